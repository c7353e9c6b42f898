namespace JyCommon;

/// <summary>
/// The base of the games' pause windows. It wires those buttons that the layout has, so a game chooses its buttons by its
/// layout, and says here only what restarting and leaving mean.
/// </summary>
public abstract class PauseWnd : UIBase
{
    private PauseStatus _PauseStatus;

    public override string _PkgName => "Game";

    public override string _WndName => "PauseWnd";

    public override BannerMask _CanShowAdsBanner => BannerMask.BigBottom;

    public override void ChangeLge() => SetTitle("暂停[大]");

    protected override void OnOpen()
    {
        Wire("_ContinueBtn", () => CloseWith(PauseStatus.None));
        Wire("_PhbBtn", ShowLeaderboard);
        Wire("_ShareBtn", () => Msg.Send(MsgID.OnShare));
        RestartBtn();
        HomeBtn();
        Switches.Wire(_Wnd);
        base.OnOpen();
    }

    /// <summary>The game's own leaderboard, at which the leaderboard button opens the screen.</summary>
    protected virtual string? Leaderboard => null;

    protected override void OnShow() => _PauseStatus = PauseStatus.None;

    protected override void OnClose()
    {
        if (_PauseStatus == PauseStatus.None) Msg.Send(MsgID.Play);
        else if (_PauseStatus == PauseStatus.Restart) Msg.ShowInterstitial(_ => OnRestart());
        else Msg.ShowInterstitial(_ => OnHome());
        base.OnClose();
    }

    protected virtual void RestartBtn() => Wire("_RestartBtn", () => CloseWith(PauseStatus.Restart));

    protected virtual void HomeBtn() => Wire("_HomeBtn", () => CloseWith(PauseStatus.Home));

    /// <summary>Runs after the window and its interstitial, with the game still paused.</summary>
    protected virtual void OnRestart() => Msg.Send(MsgID.LaunchRestart);

    /// <inheritdoc cref="OnRestart"/>
    protected virtual void OnHome() => Msg.Send(MsgID.LaunchClose);

    protected void CloseWith(PauseStatus status)
    {
        _PauseStatus = status;
        Close();
    }

    private void ShowLeaderboard()
    {
        if (Leaderboard is { } board) Msg.Send(MsgString.OpenSourcePhb, board);
        else Msg.Send(MsgID.OpenSourcePhb);
    }

    protected void Wire(string button, Action click) => _Wnd.Find(button)?.OnClick(click);
}
