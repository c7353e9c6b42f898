/*
 * Opens the wheel thirty times, gathers the eight prizes of each face, and compares the distinct
 * values with the full set allowed, so that both a stray prize and a missing one fail.
 */
namespace Pomelu.Tests.Lobby;

public class WheelTests
{
    private const int Sectors = 8;

    [Fact]
    public void Every_prize_is_a_multiple_of_five_from_50_to_95_and_each_of_them_comes_up() => Launch.Game(game =>
    {
        game.EnterLobby();
        List<int> prizes = [];
        for (int opening = 0; opening < 30; opening++)
        {
            Msg.Send(MsgID.OpenSpinWnd);
            game.RunUntil(() => game.IsShown("SpinWnd"));
            Component face = game.Get<Component>("SpinWnd/itemPanel");
            prizes.AddRange(Enumerable.Range(0, Sectors).Select(sector => int.Parse(face.Child($"{sector}").Text)));
            game.Dismiss("SpinWnd");
        }

        // 10 to 19 times 5 gives the ten values from 50 to 95.
        Assert.Equal(Enumerable.Range(10, 10).Select(steps => steps * 5), prizes.Distinct().Order());
    });
}
