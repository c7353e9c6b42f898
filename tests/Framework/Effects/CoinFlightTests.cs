/*
 * Checks the curve that coin icons fly along, and the flights themselves, which are started by
 * messages in a running game. Flights are judged from outside, by the icons on the stage, the coin
 * sounds, the vibrations and the callbacks. The last test plays one installation twice, because a
 * payment made during the exit can only be proved by reading it back after a restart.
 */
namespace Pomelu.Tests.Framework;

public class CoinFlightTests
{
    private const string Icon = "iconfly_Nolight";

    [Fact]
    public void A_path_leaves_out_its_start_and_ends_on_its_end()
    {
        Vector2[] path = BezierUtils.GetBeizerList(Vector2.Zero, new Vector2(50, 100), new Vector2(100, 0), 10);
        // With 10 points, index i lies at t = (i + 1) / 10, so index 0 gives x = 2·0.9·0.1·50 +
        // 0.01·100 = 10 and y = 2·0.9·0.1·100 = 18.
        Assert.Equal([new(10, 18), new(50, 50), new(100, 0)], new[] { path[0], path[4], path[9] }.Select(Vector2.Round));
        Assert.Empty(BezierUtils.GetBeizerList(Vector2.Zero, Vector2.One, Vector2.One, -1));
    }

    [Fact]
    public void Icons_leave_one_by_one_and_the_last_to_land_calls_back() => Launch.Game(game =>
    {
        game.EnterLobby();
        Image target = Stage.Root.Add(new Image("ui://coin"));
        List<int> landedBeforeCallback = [];
        List<(int, int)> vibrations = Listener.Record(MsgInt2.SetVibrator, msg => (msg._Value1, msg._Value2));
        Msg.PlayLoopBeizer(Stage.Center, target.GlobalCenter, () => landedBeforeCallback.Add(Landed()), target, 1.6f, null, 8);

        game.Run(0.25);
        Assert.Equal(3, Stage.Root.Children.Count(child => child.Name == Icon));
        game.RunUntil(() => target.Scale.X > 1.5f, 2);
        game.Run(2);
        // The callback counts 8 coin sounds while 9 are heard in all, so it runs after the eighth
        // and before the ninth.
        Assert.Equal([8], landedBeforeCallback);
        Assert.Equal(Enumerable.Repeat((15, 170), 9), vibrations);
        Assert.Equal((9, Vector2.One, false), (Landed(), target.Scale, game.IsShown(Icon)));

        // A flight that has no way to go, and one whose window closes under it, still pay out.
        Msg.PlayLoopBeizer(Stage.Center, Stage.Center, () => landedBeforeCallback.Add(0), null, 1, "ui://gift", 0);
        Msg.Send(MsgCbVec2Img.Get(
            MsgID.PlayBeizer, Stage.Center, Vector2.Zero, () => landedBeforeCallback.Add(0), target, 1, null, 0));
        target.Dispose();
        game.Run(2);
        Assert.Equal((3, 9 + 1 + 21), (landedBeforeCallback.Count, Landed()));

        int Landed() => game.Audio.Played.Count(sound => sound.Clip.Contains("reward/coin"));
    });

    [Fact]
    public void Flights_in_the_air_pay_out_once_at_the_exit_and_the_payment_is_saved()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            game.EnterLobby();
            Fly(Pay);
            game.Run(0.9);
            // This callback starts a further flight during the exit, so the exit must also finish
            // flights that begin while it is finishing others. Together with the first flight that
            // makes 2 payments.
            Fly(() => Fly(Pay));
            Assert.Equal(0, PrefsMgr.GetInt("paid", 0));

            static void Fly(Action landed) => Msg.PlayLoopBeizer(Stage.Center, Vector2.Zero, landed, null, 1.6f, null, 8);

            static void Pay() => PrefsMgr.SetInt("paid", PrefsMgr.GetInt("paid", 0) + 1, false);
        });

        Assert.Equal(2, installation.Play(_ => PrefsMgr.GetInt("paid", 0)));
    }
}
