namespace Dice;

/// <summary>The meter that merged dice fill. A tap on it opens the tool window.</summary>
internal sealed class DiceCollect
{
    private const int DicePerLevel = 20;

    /// <summary>About as long as the dice take to fly in.</summary>
    private const float LevelDelaySeconds = 1;

    private const int HintTaps = 999;

    private readonly DiceGuide _guide;
    private readonly Component _MaxSuper;
    private readonly Controller _SuperModel;
    private readonly Controller _BackCol;
    private readonly BarArc300 _CollectBar;
    private int _shown;
    private bool _isHinting;

    public DiceCollect(DiceMain main)
    {
        _guide = main._Guide;
        _MaxSuper = main._Wnd.Child<Component>("_Super");
        _MaxSuper.Position = main._Wnd.Child("_ShuaXin").GlobalCenter;
        _MaxSuper.OnClick(OpenTools);
        _SuperModel = _MaxSuper.Controller("_Model");
        _CollectBar = new BarArc300(_MaxSuper.Child<Component>("bar")) { _Max = GlobalData.FullMeter };

        Component collect = main._Wnd.Child<Component>("_Collect");
        _BackCol = collect.Child<Component>("_Bg").Controller("status");
        DiceEffect._Target1 = collect.Child("_Blank1").GlobalCenter;
        DiceEffect._Target2 = collect.Child("_Blank2").GlobalCenter;
    }

    public void OnUpdate()
    {
        _SuperModel.On = GlobalData.IsMeterFull;
        if (!GameCenter.IsPlaying) HideHint();
    }

    public void Refresh()
    {
        if (_shown == Math.Min(GlobalData._CollectScore, GlobalData.FullMeter)) return;
        if (GlobalData.IsMeterFull && !GlobalData.HasPickedTool && !StaticTool._IsGuideB) ShowHint();
        Reset();
    }

    /// <summary>Shows the meter's value.</summary>
    public void Reset()
    {
        _shown = Math.Min(GlobalData._CollectScore, GlobalData.FullMeter);
        int level = Math.Max(0, _shown - 1) / DicePerLevel;
        Tween.After(LevelDelaySeconds, () => _BackCol.Page = level);
        _CollectBar.TweenValue(_shown);
    }

    /// <summary>The hint's hand is above all windows, so it must go before any other opens.</summary>
    public void HideHint()
    {
        if (!_isHinting) return;
        _isHinting = false;
        _guide.StopPointingAtMeter();
        Finger.Stop();
    }

    private void ShowHint()
    {
        if (!_MaxSuper.IsShown) return;
        _isHinting = true;
        _guide.PointAtMeter(_MaxSuper.GlobalCenter);
        Msg.PlaySound("骰子-小金猪末使用提示");
        Finger.OnTouch(_MaxSuper.GlobalCenter, null, HintTaps, 1);
    }

    private void OpenTools()
    {
        // A tool in place of one of the tutorial's pieces would leave it with no way on.
        if (!GameCenter.IsPlaying || StaticTool._IsGuideA) return;
        HideHint();
        Msg.Send(MsgID.OpenDiceTool);
    }
}
