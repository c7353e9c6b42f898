namespace JyCommon;

/// <summary>Opens the pause window of the game that asks.</summary>
public sealed class PauseMgr : MessagerBase, IMgr
{
    /// <summary>By the tag of the game's controller.</summary>
    private readonly Dictionary<int, PauseWnd> _windows = new()
    {
        [1] = new ELS.ElsPauseWnd(),
        [2] = new Dice.DicePauseWnd(),
        [3] = new WaterSort.WaterPauseWnd(),
        [4] = new QuilloLevel.BubblePauseWnd(),
        [5] = new FallingPauseWindow(),
    };

    public void InitMgr() => Bind(MsgInt.OpenPauseWnd, OpenPauseWnd);

    private void OpenPauseWnd(MsgInt msg) => _windows.GetValueOrDefault(msg._Value)?.Open();
}
