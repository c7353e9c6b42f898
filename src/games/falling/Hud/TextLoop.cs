namespace Falling;

/// <summary>The two lines of text over the top of the board: one that stays, and a second that fades by itself.</summary>
internal sealed class TextLoop(Component window)
{
    /// <summary>An index that hides both lines.</summary>
    public const int Hidden = -1;

    private static readonly string[] _Infos =
        ["按提示滑动方块", "现在滑动这个方块", "完成一次连击吧！", "做的好!现在开始游戏吧！", FallingNoMoveWnd.TitleKey];

    private readonly Button _TopText = window.Child<Button>("_TopText");
    private readonly Button _TopText2 = window.Child<Button>("_TopText2");

    /// <summary>Shows one of the texts. <paramref name="faded"/> runs when the second line has gone.</summary>
    public void TopText(int index, bool second = false, Action? faded = null)
    {
        if (index < 0 || index >= _Infos.Length)
        {
            HideTop();
            return;
        }

        Button line = second ? _TopText2 : _TopText;
        line.Visible = true;
        line._MText = _Infos[index];
        if (second) line.Transition("_Fade").Play(faded + HideTop);
        else line.Transition("show").Play();
    }

    /// <summary>Says something on the second line for a moment, such as why a button did nothing.</summary>
    public void Tip(string key) => Say(MutilLge.GetValue(key) ?? "");

    /// <summary>As <see cref="Tip"/>, with a text already translated.</summary>
    public void Say(string text)
    {
        _TopText2.Visible = true;
        _TopText2.Text = text;
        _TopText2.Transition("_Fade").Play(() => _TopText2.Visible = false);
    }

    private void HideTop() => _TopText.Visible = _TopText2.Visible = false;
}
