/*
 * Checks the task list: its tables, the progress that Msg.CompleteTask adds, the claims and the
 * milestone for every ten of them, and how a save is matched with the tables on loading. Tests of
 * tables and saves alone run on Launch.Engine without a lobby, and others play the game. The
 * TaskData objects read through LobbyProbe are the live ones: they change as the game goes on, and
 * writing to them changes the game.
 */
using static Pomelu.Tests.Lobby.LobbyProbe;

namespace Pomelu.Tests.Lobby;

public class TaskTests
{
    [Fact]
    public void The_tables_rise_step_by_step() => Launch.Engine(_ =>
    {
        Assert.True(TaskManager.GetDatas().Length >= 80);
        Assert.Distinct(TaskManager.GetDatas().Select(row => row.ID));
        Assert.All(TaskManager.GetDatas().GroupBy(row => (TaskType)row.bType), chain =>
        {
            Assert.True(Enum.IsDefined(chain.Key));
            Assert.NotNull(Packages.FindArt(Packages.Address("Game", TaskKinds.PictureOf(chain.Key))));
            // Zip pairs each row with the next of its type in table order, so a chain has to grow
            // strictly in both target and reward.
            Assert.All(chain.Zip(chain.Skip(1)), step =>
                Assert.True(step.First.IntParams < step.Second.IntParams && step.First.Reward < step.Second.Reward));
        });

        Exp[] levels = ExpManager.GetDatas();
        Assert.Equal(Enumerable.Range(1, Math.Max(100, levels.Length)), levels.Select(row => row._ID));
        Assert.All(levels, row => Assert.True(row._Exp > 0));
    });

    [Fact]
    public void A_daily_task_rests_for_the_day_at_its_target_and_is_never_renewed() => Launch.Game(game =>
    {
        game.EnterLobby();
        (TaskData tools, TaskData dailies) = (FirstTask(TaskType.Daily_Tools), FirstTask(TaskType.LJ_CompleteDaily));
        // The first task has target 3: it goes from 0 to 2 to 4 and then stands still, which
        // completes one daily. The other two are still short of their targets and count all 6.
        for (int i = 0; i < 3; i++) Msg.CompleteTask(TaskType.Daily_Tools, 2);
        Assert.Equal((4, 1), (tools._Progress, dailies._Progress));
        Assert.Equal([4, 6, 6], Tasks.Where(task => task._Type == TaskType.Daily_Tools).Select(task => task._Progress));

        game.Tap("MainWnd/_TaskBtn");
        game.Tap(game.TaskRow("Use 3 boosters")!.Child("_ClaimBtn"));
        game.Calendar.Advance(TimeSpan.FromDays(1));
        game.Run(60);
        Msg.CompleteTask(TaskType.Daily_Tools);

        // On the next day the rested task counts again, to 5, without losing its claimed mark, and
        // the unfinished one goes from 6 to 7.
        Assert.Equal((5, 2, true), (tools._Progress, dailies._Progress, tools._Claimed));
        Assert.Equal("7/10", game.TaskRow("Use 10 boosters")!.Child("bar").Text);
        Assert.Equal(1, FirstTask(TaskType.LJ_Time)._Progress);
    });

    [Fact]
    public void Launches_count_each_time_but_days_only_once()
    {
        using var installation = new Installation();
        Assert.Equal([(1, 1), (2, 1)], [Launch(), Launch()]);
        installation.Options = installation.Options with { StartTime = installation.Options.StartTime.AddDays(1) };
        Assert.Equal((3, 2), Launch());

        (int, int) Launch() => installation.Play(game =>
        {
            game.EnterLobby();
            // A daily task at its target stops for the day, so the last Daily_Login row, with the
            // highest target, is the one that shows the true number of launches.
            return (Tasks.Last(task => task._Type == TaskType.Daily_Login)._Progress, FirstTask(TaskType.LJ_Login)._Progress);
        });
    }

    [Fact]
    public void A_save_loses_only_the_record_without_a_row_and_gains_the_new_rows() => Launch.Engine(_ =>
    {
        Store.SetString("TaskDataMgr", """
            {"target":[{"_TaskID":999999,"_Progress":1,"_Claimed":true,"_Time":0},
                       {"_TaskID":1301,"_Progress":170,"_Claimed":true,"_Time":0}]}
            """);
        List<TaskData> tasks = new TaskDataMgr()._Data;

        // 999999 is in no table and drops out; 1301 keeps its state and comes first, and new
        // records for the other rows follow in table order.
        Assert.Equal((1301, 170, true), (tasks[0]._TaskID, tasks[0]._Progress, tasks[0]._Claimed));
        Assert.Equal(
            TaskManager.GetDatas().Select(row => row.ID).Where(id => id != 1301), tasks.Skip(1).Select(task => task._TaskID));
    });

    /// <summary>
    /// A group of ten that has been paid is marked -1 and stays paid, even when the count falls
    /// short of it: with 19 claims after two paid groups, the last group goes back to 0 and nothing
    /// is paid.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 9, 9, 0, new[] { 9 })]
    [InlineData(new int[0], 10, 10, 50, new[] { -1, 0 })]
    [InlineData(new int[0], 23, 10, 100, new[] { -1, -1, 3 })]
    [InlineData(new[] { -1, -1, 0 }, 20, 0, 0, new[] { -1, -1, 0 })]
    [InlineData(new[] { -1, -1, 10 }, 19, 0, 0, new[] { -1, -1, 0 })]
    public void Every_ten_claims_pay_once(int[] saved, int claimed, int bar, int coins, int[] after)
    {
        var milestones = new Milestones([.. saved], claimed);
        // Progress has to be read before Collect, which changes the groups. 23 claims make groups
        // of 10, 10 and 3: the bar shows a full one, two pay 50 each and become -1, and 3 remains.
        Assert.Equal((bar, coins), (milestones.Progress, milestones.Collect()));
        Assert.Equal(after, milestones.Groups);
    }

    [Fact]
    public void Quitting_in_mid_flight_loses_neither_the_coins_nor_the_claims()
    {
        using var installation = new Installation();
        installation.Play(game =>
        {
            game.EnterLobby();
            // Nine claims are one short of a milestone. The first tap then pays 20, the second at
            // the same spot nothing, and the milestone 50, making 170.
            foreach (TaskData task in Tasks.TakeLast(9)) task._Claimed = true;
            game.Tap("MainWnd/_TaskBtn");
            Assert.False(game.CanTap("TaskWnd/_LibaoBtn"));
            Vector2 claim = game.Get<Node>("TaskWnd/_List/0/_ClaimBtn").GlobalCenter;
            game.Tap(claim);
            game.Tap(claim);
            game.Tap("TaskWnd/_LibaoBtn");
            Assert.Equal((170, "100"), (Msg.GetCoins(), game.TextOf("TaskWnd/_CoinBtn")));
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            game.Tap("MainWnd/_TaskBtn");
            Assert.Equal((170, true), (Msg.GetCoins(), FirstTask(TaskType.Daily_Login)._Claimed));
            Assert.Equal((70, "0/10"), (FirstTask(TaskType.Daily_GetCoin)._Progress, game.TextOf("TaskWnd/_Bar")));
        });
    }

    [Fact]
    public void Go_leads_to_what_the_task_asks_for_and_the_badge_follows() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.WaitForAds();
        List<int> started = Listener.Record(MsgInt.MainSelectGame, msg => msg._Value);
        game.Tap("MainWnd/_TaskBtn");
        Assert.False(game.TaskRow("Reach player level 3")!.Child("_GoToBtn").Visible);

        game.Tap(game.TaskRow("Share Pomelu with a friend")!.Child("_GoToBtn"));
        Assert.Contains("IQ of 130", game.Device.Clipboard);
        game.RunUntil(() => game.Find("TaskWnd/_RedNumLab")?.Text == "2");

        game.Tap(game.TaskRow("Watch 2 videos")!.Child("_GoToBtn"));
        game.WatchVideo();
        game.RunUntil(() => Msg.GetCoins() == 200);

        game.Tap(game.TaskRow("Score 300 in one game")!.Child("_GoToBtn"));
        game.RunUntil(() => !game.IsShown("TaskWnd"));
        Assert.Equal([(int)LobbyIndex.Dice], started);
        Assert.False(game.IsShown("MainWnd"));
    });
}
