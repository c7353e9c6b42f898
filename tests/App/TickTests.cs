namespace Pomelu.Tests.App;

/// <summary>The order of the managers' tick, as the windows see it: the bus's recycling first, then they, then the flights.</summary>
public class TickTests
{
    private const string FlyingIcon = "iconfly_Nolight";

    [Fact]
    public void A_window_keeps_its_result_until_the_next_tick_and_its_flight_sets_off_in_the_same_one() => Launch.Game(game =>
    {
        game.EnterLobby();
        var probe = new Probe();
        probe.Open();
        int coins = Msg.GetCoins();
        int flying = Flying();

        game.Step();
        Assert.Equal((false, coins), (probe.Result!._Reseted, probe.Result._I));
        Assert.Equal(flying + 1, Flying());

        game.Step();
        Assert.True(probe.Result._Reseted);
    });

    private static int Flying() => Stage.Root.Children.Count(node => node.Name == FlyingIcon);

    /// <summary>In its first tick, asks for the balance and sends one icon flying.</summary>
    private sealed class Probe : UIBase
    {
        public IMsgRst? Result { get; private set; }

        public override string _PkgName => "Game";

        public override string _WndName => "ExitWnd";

        public override bool OnUpdate(int tick)
        {
            if (Result is not null) return true;

            Result = Msg.Send(MsgID.GetCoin);
            Msg.PlayLoopBeizer(Vector2.Zero, new Vector2(360, 640), null, null, 1, null, 0);
            return true;
        }
    }
}
