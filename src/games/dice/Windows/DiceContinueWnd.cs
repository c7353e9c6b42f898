/*
 * Offers a revival on a full board and routes the answer. SetValue hands over the continues left,
 * which set the price, and the callback for a refusal. OnAnswered then either revives or runs that
 * callback.
 */
namespace Dice;

/// <summary>The offer to clear nine cells of a full board.</summary>
internal sealed class DiceContinueWnd : TimedContinueWnd
{
    private const float ClearDelaySeconds = 1;

    private Action? _Cbv;

    protected override string _Key => "DiceContinueWnd:Free";

    protected override string Description => "清除9个骰子并保留分数";

    protected override (string Left, string Right) Ornaments => ("3sanzi2", "3sanzi4");

    protected override string TickSound => "通用-倒计时";

    public void SetValue(int continuesLeft, Action? declined)
    {
        SetPrice(continuesLeft);
        _Cbv = declined;
    }

    protected override void OnGranted() => GameCenter.GrantRevival();

    protected override void OnAnswered(bool continues)
    {
        // Reviving waits one second, while a refusal calls back at once.
        if (continues) Tween.After(ClearDelaySeconds, GameCenter.Revive);
        else _Cbv?.Invoke();
    }
}
