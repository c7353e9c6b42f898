namespace QuilloLevel;

/// <summary>The four tool buttons, with their stock, locks and free uses, and the refund of a tool that was never fired.</summary>
internal sealed class ToolsPanel
{
    private const float CountSeconds = 0.5f;

    private readonly Component _view;
    private readonly GameCtrl _ctrl;

    /// <summary>The tools that were paid for and now wait in the barrel and in the next slot.</summary>
    private (Tool? Current, Tool? Next) _paid;

    public ToolsPanel(Component view, GameCtrl ctrl)
    {
        (_view, _ctrl) = (view, ctrl);
        foreach (Tool tool in Tool.All) ButtonOf(tool).OnClick(() => Use(tool));
    }

    private enum Status
    {
        NoneLeft,
        InStock,
        Free,
    }

    /// <summary>Starts a level. A tool left on the last level's launcher goes back into the stock.</summary>
    public void Reset()
    {
        Refund();
        Refash(delaySeconds: 0);
    }

    /// <summary>Puts the tools that were paid for and never fired back into the stock.</summary>
    public void Refund()
    {
        _paid.Current?.Add(1);
        _paid.Next?.Add(1);
        _paid = default;
    }

    public void Refash(float delaySeconds)
    {
        foreach (Tool tool in Tool.All)
        {
            Button button = ButtonOf(tool);
            button.Touchable = GameParams._CurLv >= tool.UnlockLevel;
            button.Controller("_LockStatus").On = !button.Touchable;
            button.Controller("_Status").Page = (int)StatusOf(tool);
            button.Child("_UnlockLab").MTextFormat("关卡.{0}", tool.UnlockLevel + 1);
            RefashNum(button.Child<ProgressBar>("_NumLab"), tool.Stock, delaySeconds);
        }
    }

    public void ShowArrow(Tool tool, bool shows) => ButtonOf(tool).Controller("_ShowArrow").On = shows;

    /// <summary>Puts a tool on the launcher or, with none in stock, offers one.</summary>
    public void Use(Tool tool)
    {
        if (tool.Stock <= 0)
        {
            Msg.Send(MsgInt.OpenShopTipsWnd, Array.IndexOf(Tool.All, tool));
            return;
        }

        if (!_ctrl.Launcher.CanUseTools) return;

        _ctrl.SwitchBall(tool.Ball);
        bool costs = StatusOf(tool) != Status.Free;
        if (costs)
        {
            tool.Add(-1);
            Msg.PlaySound("QLO-游戏中选择道具");
        }

        NeedBackTools(costs ? tool : null);
        Refash(delaySeconds: 0);
    }

    public void OnSwapped() => _paid = (_paid.Next, _paid.Current);

    public void OnFired()
    {
        _paid.Current?.CountUse();
        _paid = (_paid.Next, null);
    }

    private static void RefashNum(ProgressBar bar, int value, float delaySeconds) => bar.CountTo(value, CountSeconds, delaySeconds);

    private static Status StatusOf(Tool tool) =>
        GameParams._CurLv == tool.UnlockLevel ? Status.Free : tool.Stock > 0 ? Status.InStock : Status.NoneLeft;

    /// <summary>Gives back the tool that a new pick has pushed off the launcher.</summary>
    private void NeedBackTools(Tool? picked)
    {
        _paid.Current?.Add(1);
        _paid.Current = picked;
    }

    private Button ButtonOf(Tool tool) => _view.Child<Button>(tool.Button);
}
