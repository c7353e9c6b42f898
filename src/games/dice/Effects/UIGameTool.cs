/*
 * Flies a pooled tool button from a given point to the slot in one second, fading as it goes, and
 * returns it to the pool on arrival. _TargetCom must be set before the first Get, as its centre is
 * read when the flight starts.
 */
namespace Dice;

/// <summary>A picked tool on its way from the tool window into the slot.</summary>
internal sealed class UIGameTool : Pooled
{
    private const float FlightSeconds = 1;

    private readonly Component _ToolBtn = Packages.Create("Game", "_ToolBtn");

    /// <summary>The middle of the slot.</summary>
    public static Node _TargetCom { get; set; } = null!;

    public static void Get(Vector2 from, DiceTool tool) => PoolsMgr.Get<UIGameTool>().Play(from, tool);

    public override void Reset()
    {
        _ToolBtn.RemoveFromParent();
        _ToolBtn.Transition("fade").Stop();
        _ToolBtn.Transition("reset").Play();
    }

    private void Play(Vector2 from, DiceTool tool)
    {
        Msg.PlaySound("结算宝箱星星");
        Stage.Root.Add(_ToolBtn).Position = from;
        // Pages count from 0 and tools from 1, so Seven shows page 0 and ColumnRocket page 2.
        _ToolBtn.Controller("status").Page = (int)tool - 1;
        _ToolBtn.Transition("fade").Play();
        _ToolBtn.TweenMove(_TargetCom.GlobalCenter, FlightSeconds).Eased(Ease.SineInOut).Then(() => PoolsMgr.Reset(this));
    }
}
