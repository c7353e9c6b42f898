namespace Pomelu.Tests.App;

public class StartUpTests
{
    [Fact]
    public void TheSplashHandsOverOnceAfterItsShow() => Launch.Game(game =>
    {
        game.RunUntil(() => game.IsShown("SplashWnd"));
        Assert.Null(Msg.Send(MsgID.GetSoundStatus));
        game.RunUntil(() => !game.IsShown("SplashWnd"), timeoutSeconds: 1);
        Assert.True(Msg.Send(MsgID.GetSoundStatus)!._B);
    });
}
