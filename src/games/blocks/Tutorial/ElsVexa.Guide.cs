/*
 * Answers the tutorial's messages, which Guide.Update sends one step at a time. A screen step
 * resets the window, deals a prepared tray and lays out its board, while the two closing steps
 * deal ordinary pieces on an empty board. A pause step blocks touch and, when its time is up,
 * calls Update itself to run the next step. BindGuide must come before the first Update, which
 * moves past a step whether or not it is answered.
 */
using static ELS.ElsAddOneCtrl;

namespace ELS;

// The controller's answers to the steps of the tutorial.
public sealed partial class ElsVexa
{
    private const float GuideHandSeconds = 1.8f;
    private const float ClosingTextSeconds = 3;

    private void BindGuide()
    {
        Answer(MsgID.ElsGuide1, OnGuide1);
        Answer(MsgInt.ElsUnGuide1, msg => OnUnGuide1(msg._Value));
        Answer(MsgID.ElsGuide2_1, OnGuide2_1);
        Answer(MsgID.ElsGuide2_2, OnGuide2_2);
        Answer(MsgID.ElsGuide3, OnGuide3);
        Answer(MsgID.ElsGuideStorage, ElsStorage);
        Answer(MsgID.ElsExitGuide, ElsExitGuide);
    }

    private void OnGuide1()
    {
        ShowScreen(GuideScreen.TwoRows, "将块移动到提示位置！");
        PointAtHole();
        _Wnd._OtherPanel.HidePause();
    }

    private void OnGuide2_1() => ShowScreen(GuideScreen.ThreeColumns, "好！{0}点击旋转方块！");

    private void OnGuide2_2()
    {
        OnGuide2_1();
        Finger.Stop();
        PointAtHole();
        _Wnd._OtherPanel.OnGuide("好！{0}请将块移动到提示位置！");
    }

    private void OnGuide3()
    {
        ShowScreen(GuideScreen.Cross, "完美！请将方块移动到提示位置！");
        PointAtHole();
    }

    /// <summary>The pause between two screens, in which nothing takes a touch.</summary>
    private void OnUnGuide1(int seconds)
    {
        _Wnd._OtherPanel.TweenFadeGuide();
        Stage.Root.Touchable = false;
        Tween.After(seconds, EndGuidePause);
    }

    private void EndGuidePause()
    {
        // Touch comes back before the window is checked, so that a window closed during the pause
        // doesn't leave the stage dead.
        Stage.Root.Touchable = true;
        if (_Wnd._Exist) _Guide?.Update();
    }

    private void ElsStorage()
    {
        DealAnew(SlotCount);
        _Wnd.SlideHand(GuideScreen.PieceSlot, _Wnd.SlotCenter(StorageSlot), GuideHandSeconds);
        _Wnd._ToolsPanel.PushBlock = StorageMode.PointedOut;
        _Wnd._OtherPanel.OnGuide("存储盒！{0}暂时保存一个块！");
    }

    private void ElsExitGuide()
    {
        // Empties slots 0 to 2 only, so a piece parked during the storage step stays in slot 3.
        DealAnew(_RefashUnitNum);
        _Wnd._OtherPanel.OnGuide("移动方块到棋盘上,{0}追求更高的分数!");
        _Wnd._OtherPanel.TweenFadeGuide(ClosingTextSeconds);
        _Wnd._OtherPanel.ShowPause();
    }

    private void ShowScreen(GuideScreen screen, string text)
    {
        _Wnd.DataReset(guide: true, SlotCount);
        _Ctrl.Get3Block(screen.Tray);
        screen.LayOut(_Wnd._PanelUI);
        // Get3Block swaps the pieces without sending a message, so their views have to be
        // refreshed here.
        RefashVexaGroup();
        _Wnd.ShowGuideTip();
        _Wnd._OtherPanel.OnGuide(text);
    }

    private void PointAtHole() => _Wnd.SlideHand(GuideScreen.PieceSlot, _Wnd._PanelUI._CenterBlock, GuideHandSeconds);

    /// <summary>Empties the board and the first so many slots, and draws an ordinary tray.</summary>
    private void DealAnew(int slots)
    {
        _Wnd.DataReset(guide: false, slots);
        _Ctrl.Reset(slots);
        // NoSlot empties nothing more; the refill happens because Reset has left the tray's slots
        // null. The board is emptied first, as the refill tests its draws against it.
        _Ctrl.RefashButtom(NoSlot);
    }
}
