namespace Pomelu.Tests.App;

public class StartUpTests
{
    [Fact]
    public void The_splash_starts_the_second_phase_and_the_lobby_once_after_its_show() => Launch.Game(game =>
    {
        List<double> built = Listener.Record(MsgID.InitMgrCtrl, _ => Time.Now);
        List<bool> hadManagers = Listener.Record(MsgID.OpenMain, _ => Msg.Send(MsgID.GetSoundStatus) is not null);
        List<double> prompted = Listener.Record(MsgID.AutoOpenWnd, _ => Time.Now);
        game.RunUntil(() => game.IsShown("SplashWnd"));
        Assert.Null(Msg.Send(MsgID.GetSoundStatus));

        game.Run(2);
        Assert.False(game.IsShown("SplashWnd"));
        Assert.InRange(Assert.Single(built), 0.5, 0.7);
        Assert.Equal([true], hadManagers);
        Assert.InRange(Assert.Single(prompted) - built[0], 0.08, 0.12);
    });

    [Fact]
    public void An_orderly_exit_saves_the_last_second()
    {
        using var installation = new Installation();
        installation.Play(_ => PrefsMgr.SetInt("last", 7));
        Assert.Equal(7, installation.RunEngine(_ => Store.GetInt("last")));
    }
}
