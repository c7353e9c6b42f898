/*
 * Lets the player pick a tool and charges for it in one of three ways. The first pick costs
 * nothing, later ones use up _FreeRocket, and once that is empty a video must be watched. All ways
 * end in Grant, which stores the tool and then animates it; the selection message goes out when
 * the fade ends, just before the window closes.
 */
namespace Dice;

/// <summary>The choice of one of the three tools, which a full meter earns.</summary>
internal sealed class GameToolWnd : UIBase
{
    private Controller _Ctrl = null!;

    public override string _PkgName => "Game";

    public override string _WndName => "DiceGameTools";

    private static bool NeedsVideo => GlobalData.HasPickedTool && GlobalData._FreeRocket <= 0;

    protected override void OnOpen()
    {
        _Ctrl = _Wnd.Controller("status");
        _Wnd.Child("_TipsLabel")._MText = "任意选择一个道具";
        foreach (DiceTool tool in Enum.GetValues<DiceTool>())
        {
            Button item = ItemOf(tool);
            item.Controller("_Free").On = NeedsVideo;
            // The first pick is open whatever the meter holds; after it, the items stay locked
            // until the meter is full.
            item.Enabled = !GlobalData.HasPickedTool || GlobalData.IsMeterFull;
            item.Controller("locked").On = !item.Enabled;
            item.OnClick(Pick);
        }

        base.OnOpen();
    }

    private Button ItemOf(DiceTool tool) => _Wnd.Child<Button>($"_Item{(int)tool}");

    private void Pick()
    {
        // The page number of the "status" controller is cast straight to DiceTool, so the pages
        // must keep the order of the enum's values.
        var tool = (DiceTool)_Ctrl.Page;
        if (NeedsVideo)
        {
            Rewards.ForVideo(() => Grant(tool));
            return;
        }

        // This test must come before the flag is set, or the first pick would use up a free rocket
        // as well.
        if (GlobalData.HasPickedTool) GlobalData._FreeRocket--;
        GlobalData.HasPickedTool = true;
        Grant(tool);
    }

    /// <summary>The tool is the player's from the moment it is paid for: it is stored with the emptied meter before it flies.</summary>
    private void Grant(DiceTool tool)
    {
        // A video's reward can arrive when the window is already closing; it then changes nothing.
        if (IsClosing) return;

        DisTouch();
        GlobalData._CollectScore = 0;
        GlobalData.SlotTool = tool;
        TweenOut(tool);
    }

    private void TweenOut(DiceTool tool)
    {
        UIGameTool.Get(ItemOf(tool).Child("icon").GlobalCenter, tool);
        Msg.Send(MsgID.DiceRefreshScore);
        _Wnd.Transition("fade").Play(() =>
        {
            Msg.Send(MsgInt.SelectedDiceTool, (int)tool);
            Close();
        });
    }
}
