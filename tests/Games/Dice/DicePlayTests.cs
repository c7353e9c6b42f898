/*
 * Plays the dice game through its windows and checks what a player would see: merges, points,
 * sounds, dragging, turning, tools, saving and the end of a game. Most tests set a board and a
 * piece with DiceBoards, act through DicePlayer, wait until the board has settled and compare it
 * with a board written as text. Tests about quitting launch the game twice on one Installation,
 * whose store carries the game over. Reading the board before Settle would catch a chain halfway.
 */
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

public class DicePlayTests
{
    /// <summary>
    /// Boards are written row by row from the top, a dot being an empty cell, and a key is column
    /// times 100 plus row. A dropped die pays its face, and a merged one pays 1, 2, 4 and so on,
    /// doubling with the face up to 64 for a seven. So "22. 3.. 3.." with a 2 at 200 pays 2, then 3
    /// × 2 = 6, then 3 × 4 = 12. Merged sevens also clear the cells around their target, and those
    /// dice pay nothing. A row ends with the expected merge sounds.
    /// </summary>
    public static TheoryData<string, int, int, string, int, int, string> Moves => new(
        ((string Board, int Die, int Key, string After, int Points, int Collected, string Sounds)[])
        [
            ("11", 2, 200, "112", 2, 0, ""),
            ("2. 2.", 2, 101, ".. .3", 2 + 6, 3, "1"),
            ("11 1.", 1, 101, ".. .2", 1 + 4, 4, "1"),
            ("22. 3.. 3..", 2, 200, "4", 2 + 6 + 12, 6, "12"),
            (".11.. 2.... 2....", 1, 0, "3", 1 + 3 + 6, 6, "12"),
            (".11 2.. 233 ..44 ...55", 1, 0, "..... ..... ..... ...6.", 1 + 3 + 6 + 12 + 24 + 48, 15, "12344"),
            ("12345 2.776 31245 4", 7, 101, "...45 ....6 ...45 4", 7 + 192, 3, "1"),
            (".77 123 4", 7, 0, "... ..3 4", 7 + 192, 3, "1"),
            ("1234 1.34 1 5", DieValue.RowRocket, 101, "1234 . 1 5", 0, 0, ""),
            ("12 .3 21 34 45", DieValue.ColumnRocket, 1, ".2 .3 .1 .4 .5", 0, 0, ""),
            ("123 4.5 612", DieValue.Bomb, 101, "1.3 ... 6.2", 0, 0, ""),
        ]);

    [Theory]
    [MemberData(nameof(Moves))]
    public void Drops_merge_chain_score_and_blast(string board, int die, int key, string after, int points, int collected,
        string merges) => DiceGame.Play((game, player) =>
    {
        DiceBoards.Arrange(board, die);
        (int score, int meter) = (GlobalData._Score, GlobalData._CollectScore);
        // Sounds played before the drop must not count as merges.
        game.Audio.Played.Clear();
        player.Drop(key);
        player.Settle();
        game.Run(0.5);

        // Keeps the character after "merge-" of each clip, so a chain of five reads "12344": the
        // sounds rise up to the fourth merge and then stay.
        string sounds = string.Concat(game.Audio.Played.Where(sound => sound.Clip.Contains("merge-"))
            .Select(sound => sound.Clip.Split("merge-")[1][0]));
        Assert.Equal(
            (DiceGame.Whole(after), points, collected, merges),
            (DiceBoards.Current, GlobalData._Score - score, GlobalData._CollectScore - meter, sounds));
        Assert.Equal($"{GlobalData._CollectScore}/100", game.TextOf("DiceMain/_Super/bar"));

        // The score wheels roll towards the new score, so they are read later than the score
        // itself.
        game.Run(2);
        Assert.Equal($"{GlobalData._Score:00000}", game.Wheels);
    });

    [Fact]
    public void A_drag_that_is_taken_back_puts_the_piece_back_in_its_slot() => DiceGame.Play((game, player) =>
    {
        // Zero stands for a single die, and 2 makes the piece a pair of 1 and 2.
        foreach (int second in (int[])[0, 2])
        {
            DiceBoards.Arrange("1", 1);
            if (second > 0) DiceBoards.Deal(1, second);
            DiceInfo piece = FactoryMgr._Current;
            player.Hold(101);
            game.CancelTouch();
            game.Run(0.6);
            Assert.Equal((DiceGame.Whole("1"), piece, false), (DiceBoards.Current, FactoryMgr._Current, DiceDragMgr._Inst.dragging));
            Assert.True(player.CanMove);
        }
    });

    [Fact]
    public void A_pair_turns_previews_and_lands_as_it_is_shown() => DiceGame.Play((game, player) =>
    {
        // The index is the number of turns. One turn brings the left die to the top, and the
        // fourth restores the first position.
        foreach ((int turns, string after) in new[] { "12", "1 2", "21", "2 1", "12" }.Index())
        {
            DiceBoards.Arrange(".", 1);
            DiceBoards.Deal(1, 2);
            for (int i = 0; i < turns; i++) player.Turn();
            game.Run(0.6);
            // The smallest sum of X and Y finds the left die of a lying pair and the upper die of
            // a standing one, which is the first character of the expected board in both cases.
            Node first = game.Get<Component>("_Rotate/_UIDouble/_UIDouble").Descendants()
                .Where(node => node.Name.StartsWith("_Dice"))
                .MinBy(die => die.GlobalCenter.X + die.GlobalCenter.Y)!;
            Assert.EndsWith(after[..1], first.Icon);
            player.Drop(0);
            Assert.Equal(DiceGame.Whole(after), DiceBoards.Current);
        }

        player.Settle();
        DiceBoards.Arrange("1..2 1..2 .3", 1);
        DiceBoards.Deal(1, 2);
        // At 100 the pair's 1 would join the two ones in column 0 and its 2 the two twos in column
        // 3, so four dice are marked.
        player.Hold(100);
        game.Step(2);
        Assert.Equal(4, Previewed());
        // Lower down the 1 lies over the 3 at 102. The pair cannot land there, so nothing is
        // marked.
        game.MoveTo(Input.Position + new Vector2(0, 248));
        game.Step(2);
        Assert.Equal(0, Previewed());

        // Half on a die, and then outside the window.
        game.Lift();
        player.Hold(100);
        game.MoveTo(new Vector2(-50, 300));
        game.Lift();
        game.RunUntil(() => player.CanMove);
        Assert.Equal((DiceGame.Whole("1..2 1..2 .3"), 2), (DiceBoards.Current, FactoryMgr._Current._ID2));

        static int Previewed() => DiceDataMgr._Root.Descendants().Count(node => node is { Name: "_Mask", IsShown: true });
    });

    [Fact]
    public void Tools_are_free_once_then_take_a_full_meter_and_at_last_a_video() => DiceGame.Play((game, player) =>
    {
        DiceBoards.Arrange("12.45 3", 1);
        player.PickTool(DiceTool.RowRocket);
        player.Drop(200);
        player.Settle();
        Assert.Equal((DiceGame.Whole(". 3"), 100), (DiceBoards.Current, GlobalData._FreeRocket));

        // One short of a full meter, the tool must neither be given nor cost anything.
        GlobalData._CollectScore = 99;
        game.Tap("DiceMain/_Super");
        game.Run(0.5);
        game.Tap("DiceGameTools/_Item1");
        game.Dismiss("DiceGameTools");
        Assert.Equal(99, GlobalData._CollectScore);

        (GlobalData._CollectScore, GlobalData._FreeRocket) = (150, 1);
        // The meter is emptied, not lowered by 100: 150 becomes 0.
        player.PickTool(DiceTool.Seven);
        Assert.Equal((7, 0, 0), (FactoryMgr._Current._ID1, GlobalData._CollectScore, GlobalData._FreeRocket));

        GlobalData._CollectScore = 100;
        game.Tap("DiceMain/_Super");
        game.Tap("DiceGameTools/_Item3");
        // A video closed early gives no tool, so the 7 stays in the hand and the meter stays at
        // 100.
        game.CloseAd();
        Assert.Equal((7, 100), (FactoryMgr._Current._ID1, GlobalData._CollectScore));
        game.WaitForAds();
        game.Tap("DiceGameTools/_Item3");
        game.WatchVideo();
        game.Run(1.5);
        Assert.Equal((DieValue.ColumnRocket, 0), (FactoryMgr._Current._ID1, GlobalData._CollectScore));
    });

    [Fact]
    public void A_game_resumes_after_home_and_after_a_restart_of_the_program()
    {
        using Installation installation = DiceGame.Saved("123", score: 990);
        (string Board, int Score) left = installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);

            // Home and back again while a long chain is still running.
            DiceBoards.Arrange(".11 2.. 233 ..44 ...55", single: 1);
            // This chain pays 1 + 3 + 6 + 12 + 24 + 48 = 94, which takes the score from 990 to
            // 1084 although the player leaves in the middle.
            player.Drop(0);
            game.GoHome();
            DicePlayer.Enter(game);
            player.Settle();
            Assert.Equal((DiceGame.Whole(". . . ...6"), 1084), (DiceBoards.Current, GlobalData._Score));

            // Steps the game until six moves have been made, since TryMove fails while the game is
            // not ready for one.
            for (int moves = 0; moves < 6; game.Step()) moves += player.TryMove() ? 1 : 0;
            player.Settle();
            return (DiceBoards.Current, GlobalData._Score);
        });

        installation.Play(game =>
        {
            game.EnterLobby();
            Assert.Contains(game.Get<Component>("MainWnd/_List/1").Descendants(), node => node.Text.EndsWith($" {left.Score}"));
            DicePlayer.Enter(game);
            Assert.Equal((left.Board, $"{left.Score:00000}"), (DiceBoards.Current, game.Wheels));

            game.Tap("DiceMain/_Pause");
            game.Tap("VexaPauseWnd/_RestartBtn");
            game.Run(4);
            Assert.Equal((DiceGame.Empty, "00000"), (DiceBoards.Current, game.Wheels));
            Assert.Equal($"{left.Score}", game.TextOf("DiceMain/_Best"));
            Assert.True(new DicePlayer(game).TryMove());
        });
    }

    /// <summary>
    /// The third board has one free cell, so the drop fills it and only the pending merge makes
    /// room again. Its 2 appears at 100, the middle die, although the new die lay at 0: after a
    /// relaunch the newest die no longer decides.
    /// </summary>
    [Theory]
    [InlineData(".11 2.. 233 ..44 ...55", 0, ". . . ...6", 1 + 3 + 6 + 12 + 24 + 48)]
    [InlineData(".11 2.. 233 ..44 ...55", 0.8, ". . . ...6", 1 + 3 + 6 + 12 + 24 + 48)]
    [InlineData(".1145 34561 56123 12345 34561", 0, ".2.45 34561 56123 12345 34561", 1 + 3)]
    public void A_chain_cut_short_by_quitting_plays_on_from_where_it_was(string board, double seconds, string after, int points)
    {
        using Installation installation = DiceGame.Saved(board, score: 500);
        installation.Play(game =>
        {
            var player = DicePlayer.Enter(game);
            DiceBoards.Deal(1);
            player.Drop(0);
            game.Run(seconds);
            // Proves that the program was quit in time: the die has paid its point, but the chain
            // has not yet paid all of its points.
            Assert.InRange(GlobalData._Score, 501, 500 + points - 1);
        });

        installation.Play(game =>
        {
            DicePlayer.Enter(game).Settle();
            Assert.Equal((DiceGame.Whole(after), 500 + points), (DiceBoards.Current, GlobalData._Score));
        });
    }

    [Fact]
    public void A_board_that_was_saved_full_is_a_new_game()
    {
        using Installation installation = DiceGame.Saved(DiceBoards.NearlyFull.Replace('.', '1'), score: 500);
        installation.Play(game =>
        {
            DicePlayer.Enter(game);
            // The score of 500 is not lost with the board but becomes the best score.
            Assert.Equal((DiceGame.Empty, 0, 500), (DiceBoards.Current, GlobalData._Score, GlobalData._HigthScore));
        });
    }

    [Fact]
    public void A_hasty_player_reaches_the_result_and_leaves_no_die_behind() => Launch.Game(game =>
    {
        var player = DicePlayer.Enter(game);
        while (!game.IsShown("DiceResultWnd"))
        {
            // Ends the loop with the board in the message if the game hangs, as nothing else would
            // stop it.
            Assert.True(Time.Now < 1800, $"Stuck at {DiceBoards.Current}");
            if (game.CanTap("DiceContinueWnd/_NoBtn")) game.Tap("DiceContinueWnd/_NoBtn");
            else if (!player.TryMove()) game.Step();
        }

        Assert.Empty(DiceDataMgr._Root.Children);
    });

    [Fact]
    public void A_resting_game_neither_draws_nor_allocates() => DiceGame.Play((game, player) =>
    {
        DiceBoards.Arrange("22.7", single: 2);
        player.Drop(200);
        game.Run(5);
        // Drawing once clears what the last animations left to draw. NeedsDrawing is read after
        // the 120 steps, so it also covers them.
        game.Capture().Dispose();

        Assert.Equal((0, false), (Allocations.InEach(120, () => game.Step()), Stage.NeedsDrawing));
    });
}
