namespace ELS;

// The marks that show where a piece can go: when it has only one place, when the player has long been idle, and in the tutorial.
internal sealed partial class ElsPanelUI
{
    /// <summary>What the idle time counts for each update, however long that took.</summary>
    private const int IdleStep = 16;

    private const int BeginnerGames = 2;
    private const int BeginnerIdleTime = 15000;
    private const int IdleTime = 40000;

    /// <summary>The games begun since the launch.</summary>
    private static int _PlayerNum;

    /// <summary>
    /// The last hint's cells. They stay here when their marks go, so a board gives no idle hint after any other.
    /// </summary>
    private readonly List<ElsUnitUI> _Tips = [];

    private int _Time;

    private static int NOUSE_TIME => _PlayerNum < BeginnerGames ? BeginnerIdleTime : IdleTime;

    public void ResetTime() => _Time = NOUSE_TIME;

    public void ClearAllTips()
    {
        foreach (ElsUnitUI cell in _Datas) cell._Tips = Tips.NONE;
    }

    /// <summary>Marks a piece's place if it has just one.</summary>
    public void OnlyOnce(StepChain chain)
    {
        if (AllConfirm(chain) is (1, { } anchor)) SetTips(chain, anchor);
    }

    /// <summary>
    /// Counts the idle time down, and at its end marks a place for the first piece that fits. The tutorial doesn't wait.
    /// </summary>
    public void TimeUpdate(ReadOnlySpan<ElsGroupUI> groups, bool isGuide)
    {
        _Time -= IdleStep;
        if (!isGuide && _Time >= 0) return;

        ResetTime();
        if (!isGuide && _Tips.Count > 0) return;

        foreach (ElsGroupUI view in groups[..ElsAddOneCtrl._RefashUnitNum])
        {
            if (view._Release || AllConfirm(view._Offset).Last is not { } anchor) continue;
            SetTips(view._Offset, anchor);
            return;
        }
    }

    private void SetTips(StepChain chain, ElsUnitUI anchor)
    {
        ClearAllTips();
        _Tips.Clear();
        SingleData(chain, anchor, _Tips);
        foreach (ElsUnitUI cell in _Tips) cell._Tips = Tips.TIPS;
    }
}
