/*
 * Checks that earned coins and changed tasks are both in the store within 1.1 seconds while an
 * advertisement pauses the game.
 */
namespace Pomelu.Tests.WholeGame;

public class SuddenEndTests
{
    [Fact]
    public void Coins_and_tasks_are_stored_together_within_a_second_even_behind_an_advertisement() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.WaitForAds();
        game.Run(2);
        string tasks = Store.GetString("TaskDataMgr");

        Msg.InComeCoins(25, "");
        Msg.ShowVideo(null);
        // The balance was 100, so 125 means the new coins are stored.
        game.RunUntil(() => Store.GetInt("JyCoin") == 125, timeoutSeconds: 1.1);
        Assert.True(Runtime.Paused);
        Assert.NotEqual(tasks, Store.GetString("TaskDataMgr"));
    });
}
