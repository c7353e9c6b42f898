/*
 * Starts the whole game and checks the order in which it comes up and goes down. The first test
 * records bus messages with their times while the splash shows and leaves. The second plays twice
 * on one installation, so the second run can read only what the first one stored on its way out.
 */
using Pomelu.Tests.Lobby;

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
        // Nothing answers yet while the splash shows, which gives the true recorded at OpenMain
        // its meaning: the managers came in between.
        Assert.Null(Msg.Send(MsgID.GetSoundStatus));

        game.Run(2);
        Assert.False(game.IsShown("SplashWnd"));
        Assert.InRange(Assert.Single(built), 0.3, 0.45);
        Assert.Equal([true], hadManagers);
        Assert.InRange(Assert.Single(prompted) - built[0], 0.08, 0.12);
    });

    [Fact]
    public void An_orderly_exit_lands_the_coins_then_saves_the_tasks_then_writes_the_cache()
    {
        using var installation = new Installation();
        int coins = installation.Play(game =>
        {
            game.EnterLobby();
            game.Run(2);
            // The flight is still in the air when this callback returns, so the balance returned
            // lacks the 40 coins. They and the task's 3 steps reach the second run only if the
            // exit lands the flight before it saves.
            Msg.PlayLoopBeizer(Stage.Center, Vector2.Zero, Land, null, 1, null, 8);
            return Msg.GetCoins();

            static void Land()
            {
                Msg.InComeCoins(40, "gift");
                Msg.CompleteTask(TaskType.LJ_LookAds, 3);
            }
        });

        Assert.Equal((coins + 40, 3), installation.Play(game =>
        {
            game.EnterLobby();
            return (Msg.GetCoins(), LobbyProbe.FirstTask(TaskType.LJ_LookAds)._Progress);
        }));
    }
}
