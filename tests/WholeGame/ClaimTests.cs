/*
 * Plays the game without a screen up to the moment before a reward or a purchase, copies the save
 * on the disk between the frames that follow, and starts a new game from each distinct copy. The
 * two theories share this scheme, one for claims that pay coins and one for continues that cost
 * them. A scenario is a record of delegates that prepare the save, lead up to the tap and judge
 * the outcome. KeepSave makes the copies in temporary folders, StartFrom restarts from them, and
 * the tests delete them in their finally blocks.
 */
using Falling;
using Pomelu.Tests.Games.Bubble;

namespace Pomelu.Tests.WholeGame;

/// <summary>
/// A reward and the claim that earns it reach the disk together: a hard stop at any frame between the tap and the landing of the
/// coins leaves either no claim, or the claim and its coins.
/// </summary>
public class ClaimTests
{
    /// <summary>What a save that a hard stop left says: whether the claim is booked, and how much a start from it pays.</summary>
    private sealed record Claim(
        string Name,
        Action<Installation> Setup,
        Action<HeadlessHost> Prepare,
        Action<HeadlessHost> Tap,
        double Seconds,
        Func<bool> IsBookedOnDisk,
        int UnclaimedGain = 0)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Seconds is how long the frames after the tap are watched, and must reach past the write that
    /// books the claim. IsBookedOnDisk runs in a restarted engine before any game is played, so it
    /// may read only the Store and no state of the game.
    /// </summary>
    private static readonly Claim[] Claims =
    [
        new("a task", _ => { }, OpenTasks, game => game.Tap("TaskWnd/_List/0/_ClaimBtn"), 2,
            () => Store.GetString("TaskDataMgr").Contains("\"_Claimed\":true", StringComparison.Ordinal)),
        new("the gift for ten tasks", _ => { }, game =>
            {
                game.EnterLobby();
                // Marking the last ten tasks in memory stands in for claiming them one by one, so
                // the coins of those claims do not mix with the gift's.
                foreach (TaskData task in Lobby.LobbyProbe.Tasks.TakeLast(10)) task._Claimed = true;
                game.Tap("MainWnd/_TaskBtn");
            }, game => game.Tap("TaskWnd/_LibaoBtn"), 2,
            () => Store.GetString("_JsonLevelReward") is { Length: > 2 }),
        new("the wheel", _ => { }, game =>
            {
                game.EnterLobby();
                game.Tap("MainWnd/_SpinBtn");
            }, game => game.Tap("SpinWnd/_SpinBtn"), 5, () => Store.GetInt("SpinKey") != 0),
        new("the playtime gift tripled by a video", installation => installation.RunEngine(_ => Store.SetInt("OnlineBtn", 0)), game =>
            {
                game.EnterLobby();
                game.WaitForAds();
                game.Tap("MainWnd/_OnlineTimeBtn");
                game.Tap("OnlineRewardWnd/_LookAdsBtn");
                // Until the video's reward is collected the gift stays owed, and a start from such
                // a save pays 50 by itself. That is the UnclaimedGain of this row.
                WatchUntilCollect(game);
            }, CollectVideo, 2, () => Store.GetInt("OnlineGiftOwed") == 0, UnclaimedGain: 50),
        new("the third of three shop videos", installation => installation.RunEngine(_ => Store.SetInt("ShopWnd2.Key", 2)), game =>
            {
                // The setup has counted two videos already, so this one completes the three, and
                // the counter's return to 0 is the booking.
                game.EnterLobby();
                game.WaitForAds();
                Msg.Send(MsgID.OpenShop);
                game.Tap("ShopWnd/_LookAds3");
                WatchUntilCollect(game);
            }, CollectVideo, 2, () => Store.GetInt("ShopWnd2.Key") == 0),
        new("the gift of a new level", _ => { }, game => game.EnterLobby(), _ => Msg.Send(MsgInt.UpLv, 1_000), 3,
            () => Store.GetInt("ExpSys_CurLv") > 1),
        new("a star gift of the level map", _ => { }, game =>
            {
                game.EnterLobby();
                // Three stars on each of levels 0 to 14 make 45, without a game being played.
                for (int level = 0; level < 15; level++) QuilloLevel.GameParams._LvMgr.SetStar(level, 3);
                Msg.Send(MsgID.OpenBubbleLevelWnd);
            }, game => game.Tap("LevelWnd/_LibaoBtn"), 2, () => Store.GetInt("StarRewardWnd") > 0),
        new("the gift of a tenth level, booked with the win",
            installation => installation.RunEngine(_ => Store.SetInt("LevelMgr._MaxLv", 19)), game =>
            {
                game.EnterLobby();
                // The setup stores 19 under LevelMgr._MaxLv, and winning level 19 raises it to 20,
                // which is the booking looked for. The tap of this row is the whole game played
                // out.
                new BubblePlayer(game).Start(BubbleGame.OneShot, level: 19);
            }, game => new BubblePlayer(game).PlayOut(), 6, () => Store.GetInt("LevelMgr._MaxLv") == 20),
    ];

    public static TheoryData<string> Names => [.. Claims.Select(claim => claim.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hard_stop_at_any_frame_leaves_a_claim_paid_or_not_made(string name)
    {
        // The theory carries only names, so two rows of the same name would make Single throw.
        Claim claim = Claims.Single(claim => claim.Name == name);
        using var installation = new Installation();
        claim.Setup(installation);
        (List<string> saves, int reward) = installation.Play(game =>
        {
            claim.Prepare(game);

            // Whatever led up to the tap is on the disk before it, and the tap comes just before the next write.
            JustBeforeAFlush(game);
            int before = Msg.GetCoins();
            // This copy from before the tap becomes starts[0], the balance without the claim that
            // the others are measured against.
            List<string> kept = [KeepSave(null)];
            claim.Tap(game);
            for (double seconds = 0; seconds < claim.Seconds; seconds += game.FrameLength)
            {
                // A copy is taken before each step, so it shows what the frames so far have left
                // on the disk.
                kept.Add(KeepSave(kept[^1]));
                game.Step();
            }

            // A frame that wrote nothing repeats the last path, so Distinct leaves one folder for
            // each change, in order of time. The reward is measured in the run that was never
            // stopped.
            return (kept.Distinct().ToList(), Msg.GetCoins() - before);
        });

        try
        {
            // With a reward of zero, a paid and an unpaid claim would give the same balance and
            // the comparison below would prove nothing.
            Assert.True(reward > 0);
            (bool Booked, int Coins)[] starts = [.. saves.Select(save => StartFrom(installation.Options, save, claim.IsBookedOnDisk))];
            // The run has to begin before the booking and end after it, or the copies would not
            // span the moment under test.
            Assert.False(starts[0].Booked);
            Assert.True(starts[^1].Booked);
            // If starts[0] has 150 coins and the unclaimed gain is 50, the balance beneath is 100.
            // With a reward of 150, an unbooked save must then start with 150 and a booked one
            // with 250.
            int coins = starts[0].Coins - claim.UnclaimedGain;
            Assert.All(starts, start => Assert.Equal(coins + (start.Booked ? reward : claim.UnclaimedGain), start.Coins));
        }
        finally
        {
            foreach (string save in saves) Directory.Delete(save, recursive: true);
        }
    }

    /// <summary>
    /// A game lost with a continue to buy: what the save needs, how the offer is reached from the lobby, and, started again from
    /// a save, whether the game plays on, the offer aside.
    /// </summary>
    private sealed record Continue(string Name, Action Setup, Action<HeadlessHost> Lose, Func<HeadlessHost, bool> PlaysOn)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Lose begins in the lobby and ends with the offer's coin button ready to tap. PlaysOn begins
    /// at a fresh launch, so it has to find its own way into the game.
    /// </summary>
    private static readonly Continue[] Continues =
    [
        new("block puzzle", () => Store.SetInt(ELS.ElsContinueWnd.FreeKey, 1), game =>
            {
                BlocksSaves.Write(500, 9000, BlocksSaves.Crowded, (PoolType.Zfx3x3, 0), null, null, (PoolType.Zfx3x3, 0));
                game.Run(1.1);
                game.EnterGame(BlocksPlayer.LobbyEntry);
                new BlocksPlayer(game).PassAd(() => game.CanTap("VexaContinueWnd/_UseCoinBtn"));
            }, game =>
            {
                var player = new BlocksPlayer(game);
                game.EnterGame(BlocksPlayer.LobbyEntry);
                // Either outcome ends the wait, so a save without the continue gives false and not
                // a timeout.
                player.PassAd(() => player.CanPlay || game.IsShown("VexaContinueWnd"));
                // One more second gives an offer time to appear over a board that already takes
                // moves.
                game.Run(1);
                return player.CanPlay && !game.IsShown("VexaContinueWnd");
            }),
        new("falling blocks", () =>
            {
                Store.SetInt("FallingContinue:Free", 1);
                FallingPlayer.Save(100, 500, FallingPlayer.DoomedBoard);
            }, game =>
            {
                FallingPlayer.Enter(game).Lose();
                game.RunUntil(() => game.CanTap("DiceContinueWnd/_UseCoinBtn"));
            }, game =>
            {
                var player = new FallingPlayer(game);
                game.EnterGame(FallingPlayer.LobbyEntry);
                game.RunUntil(() => player.CanMove || game.IsShown("DiceContinueWnd"), timeoutSeconds: 10);
                return player.CanMove && ZiravodParam._Games == 0;
            }),
    ];

    public static TheoryData<string> ContinueNames => [.. Continues.Select(game => game.Name)];

    [Theory]
    [MemberData(nameof(ContinueNames))]
    public void A_hard_stop_after_a_continue_bought_with_coins_leaves_the_coins_or_the_continue(string name)
    {
        Continue lost = Continues.Single(game => game.Name == name);
        using var installation = new Installation();
        installation.RunEngine(_ =>
        {
            lost.Setup();
            // The price is not known here; 600 has to cover it, and is also the balance expected
            // of the first copy.
            Store.SetInt("JyCoin", 600);
        });
        List<string> saves = installation.Play(game =>
        {
            game.EnterLobby();
            new Listener().Bind(MsgID.HasVideo, _ => MsgRstBool.Get(false));
            lost.Lose(game);
            JustBeforeAFlush(game);

            List<string> kept = [KeepSave(null)];
            // Only the window of the lost game is there, so a null from Find leads on to the other
            // one.
            game.Tap(game.Find("VexaContinueWnd/_UseCoinBtn") ?? game.Get<Node>("DiceContinueWnd/_UseCoinBtn"));
            for (double seconds = 0; seconds < 5; seconds += game.FrameLength)
            {
                kept.Add(KeepSave(kept[^1]));
                game.Step();
            }

            return kept.Distinct().ToList();
        });

        try
        {
            (int Coins, bool PlaysOn)[] starts = [.. saves.Select(save => StartFrom(installation.Options, save, game =>
            {
                // PlaysOn comes first because it takes the game from its launch to the board, and
                // the balance is wanted as it stands after that.
                bool playsOn = lost.PlaysOn(game);
                return (Msg.GetCoins(), playsOn);
            }))];
            Assert.Equal((600, false), starts[0]);
            Assert.True(starts[^1] is ( < 600, true), $"{starts[^1]}");
            // Coins gone without a continue, or a continue with all 600 coins left, matches
            // neither end and fails.
            Assert.All(starts, start => Assert.Contains(start, new[] { starts[0], starts[^1] }));
        }
        finally
        {
            foreach (string save in saves) Directory.Delete(save, recursive: true);
        }
    }

    /// <summary>Runs until the write of the next second is a tenth of a second away.</summary>
    private static void JustBeforeAFlush(HeadlessHost game)
    {
        // The first run lets earlier changes reach the disk. The mark then makes sure that
        // something is pending, so the moment when Pending empties is the moment of a write, and
        // 0.9 seconds later the next one is 0.1 seconds off.
        game.Run(1.1);
        PrefsMgr.SetInt("flush mark", 1);
        game.RunUntil(() => !PrefsMgr.Pending.Any());
        game.Run(0.9);
    }

    private static void OpenTasks(HeadlessHost game)
    {
        game.EnterLobby();
        game.Tap("MainWnd/_TaskBtn");
    }

    private static void WatchUntilCollect(HeadlessHost game)
    {
        game.RunUntil(() => game.IsAdShowing);
        // CollectVideo taps the card's button next, so the countdown has to run out here.
        game.Run(TipCard.CountdownSeconds);
    }

    private static void CollectVideo(HeadlessHost game) => game.Tap($"{TipCard.Layout}/_CollectBtn");

    /// <summary>
    /// Waits for the disk, and copies the save as it is there, which is what a hard stop now would leave. A save like the last one
    /// is not copied again.
    /// </summary>
    private static string KeepSave(string? last)
    {
        string folder = Runtime.Platform.DataFolder;
        // The store is closed only while its file is compared and copied; it must be open again
        // before the game's next step.
        Store.Close();
        string save = Path.Combine(folder, "save.dat");
        bool isNew = last is null || !File.ReadAllBytes(save).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(last, "save.dat")));
        // A null here never gets out, since a null last makes isNew true and kept is then
        // replaced.
        string kept = last!;
        if (isNew)
        {
            kept = Directory.CreateTempSubdirectory("pomelu-kill-").FullName;
            File.Copy(save, Path.Combine(kept, "save.dat"));
        }

        Store.Open(folder);
        return kept;
    }

    /// <summary>Reads whether the save has the claim, then starts the game on it and tells the balance in the lobby.</summary>
    private static (bool Booked, int Coins) StartFrom(HeadlessOptions options, string save, Func<bool> isBooked)
    {
        using Installation restart = CopyOf(options, save);
        // The claim is read before Play, because the start itself may pay an owed gift and so
        // change what the save says.
        bool booked = restart.RunEngine(_ => isBooked());
        return (booked, restart.Play(game =>
        {
            game.EnterLobby();
            return Msg.GetCoins();
        }));
    }

    /// <summary>Starts the game on a copy of a save.</summary>
    private static T StartFrom<T>(HeadlessOptions options, string save, Func<HeadlessHost, T> play)
    {
        using Installation restart = CopyOf(options, save);
        return restart.Play(play);
    }

    /// <summary>
    /// The caller owns the installation that is returned and has to dispose of it.
    /// </summary>
    private static Installation CopyOf(HeadlessOptions options, string save)
    {
        var copy = new Installation();
        // The options of the first run are carried over except for the folder, so the restart
        // writes to its own copy and the kept save stays as it was.
        copy.Options = options with { DataFolder = copy.Options.DataFolder };
        File.Copy(Path.Combine(save, "save.dat"), Path.Combine(copy.Options.DataFolder, "save.dat"));
        return copy;
    }
}
