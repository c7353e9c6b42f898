namespace Dice;

/// <summary>A picked tool on its way from the tool window into the slot.</summary>
internal sealed class UIGameTool : Pooled
{
    private const float FlightSeconds = 1;

    private readonly Component _toolBtn = Packages.Create("Game", "_ToolBtn");

    /// <summary>The middle of the slot.</summary>
    public static Node _TargetCom { get; set; } = null!;

    public static void Get(Vector2 from, DiceTool tool) => PoolsMgr.Get<UIGameTool>().Play(from, tool);

    public override void Reset()
    {
        _toolBtn.RemoveFromParent();
        _toolBtn.Transition("fade").Stop();
        _toolBtn.Transition("reset").Play();
    }

    private void Play(Vector2 from, DiceTool tool)
    {
        Msg.PlaySound("结算宝箱星星");
        Stage.Root.Add(_toolBtn).Position = from;
        _toolBtn.Controller("status").Page = (int)tool - 1;
        _toolBtn.Transition("fade").Play();
        _toolBtn.TweenMove(_TargetCom.GlobalCenter, FlightSeconds).Eased(Ease.SineInOut).Then(() => PoolsMgr.Reset(this));
    }
}
