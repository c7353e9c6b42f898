/*
 * Checks that a falling-block game survives leaving and relaunching, and that unusable saves are
 * turned down. Successive Play calls on one Installation share its stored data, so what the first
 * launch leaves behind is what the second one finds. Other tests store a chosen board before
 * launch, or write the raw preferences and ask RecordData.History whether they load. Board, the
 * score and the game count are then read from the running game.
 */
using Falling;
using static Pomelu.Tests.Games.FallingGames;

namespace Pomelu.Tests.Games;

public class FallingSaveTests
{
    [Fact]
    public void A_game_resumes_after_leaving_and_after_a_restart_until_it_is_given_up()
    {
        using var installation = new Installation();
        // With FallingGuide set before the first launch, an ordinary game is dealt instead of the
        // lesson.
        installation.RunEngine(_ => Store.SetInt("FallingGuide", 1));
        (int[] board, int score) = installation.Play(game =>
        {
            FallingPlayer player = FallingPlayer.Enter(game);
            int[] opening = Board();
            game.PauseAndGoHome();
            FallingPlayer.Enter(game);
            Assert.Equal(opening, Board());

            player.Move();
            player.WaitForTurn();
            return (Board(), ZiravodParam._Score);
        });

        installation.Play(game =>
        {
            FallingPlayer player = FallingPlayer.Enter(game);
            Assert.Equal(board, Board());
            // Resuming does not count as another game, so _Games is still 1; the restart below
            // raises it to 2.
            Assert.Equal((score, 1), (ZiravodParam._Score, ZiravodParam._Games));

            game.Tap("ZiravodMain/_Pause");
            game.TapThrough("VexaPauseWnd/_RestartBtn", "GameStart");
            player.WaitForTurn();
            Assert.Equal(2, ZiravodParam._Games);
            Assert.NotEqual(board, Board());
        });
    }

    [Fact]
    public void A_board_at_the_warning_resumes_with_it() => Play(() => FallingPlayer.Save(0, 0, FallingPlayer.DoomedBoard), (game, _) =>
    {
        // _Games at 0 shows that the saved board was taken up, as a newly dealt game would have
        // been counted.
        Assert.Equal((0, 10), (ZiravodParam._Games, ZiraVodMgr.Height));
        Assert.True(game.IsShown("_Warning"));
    });

    [Fact]
    public void A_board_saved_just_before_its_refill_gets_it() => Play(() => FallingPlayer.Save(0, 0, "aaa.bbbb"), (_, _) =>
    {
        Assert.Equal(0, ZiravodParam._Games);
        Assert.True(ZiraVodMgr.Height > 3);
    });

    /// <summary>
    /// FallingGuide is not set here, so the lesson runs; after one move and a relaunch its first
    /// board must be back, not the moved one.
    /// </summary>
    [Fact]
    public void An_unfinished_lesson_starts_over()
    {
        using var installation = new Installation();
        int[] preset = installation.Play(game =>
        {
            FallingPlayer player = FallingPlayer.Enter(game);
            int[] board = Board();
            player.Move();
            player.WaitForTurn();
            return board;
        });

        installation.Play(game =>
        {
            FallingPlayer.Enter(game);
            Assert.Equal(preset, Board());
        });
    }

    /// <summary>
    /// A number holds the row, two digits of column, then width and colour: 50325 is row 5, column
    /// 3, width 2, colour 5. FallingLink must be one more than the highest row, here 6, so the
    /// negative and the lost board come with a matching counter and fail for their own reason.
    /// </summary>
    [Fact]
    public void A_save_that_cannot_be_played_counts_as_none() => Launch.Engine(_ =>
    {
        (string Json, int Link, bool Loads)[] saves =
        [
            ("""{"target":[50325]}""", 6, true),
            ("""{"target":[50325,50311]}""", 6, true), // the second block of a key is ignored
            ("""{"target":[503""", 6, false),
            ("""{"target":["a"]}""", 6, false),
            ("""{"target":[]}""", 0, false),
            ("""{"target":[50325,50411]}""", 6, false), // overlap
            ("""{"target":[50725]}""", 6, false), // past the last column
            ("""{"target":[50305]}""", 6, false), // no width
            ("""{"target":[50055]}""", 6, false), // too wide
            ("""{"target":[50326]}""", 6, false), // no such colour
            ("""{"target":[-50325]}""", -4, false),
            ("""{"target":[50325]}""", 0, false), // the row counter is lost
            ("""{"target":[325,100325]}""", 11, false), // a lost game
        ];
        PrefsMgr.SetInt("FallingGuide", 1);
        // Both keys are written anew for each entry, so no case inherits a board or counter from
        // the one before.
        Assert.All(saves, save =>
        {
            PrefsMgr.SetString("Falling_Data", save.Json);
            PrefsMgr.SetInt("FallingLink", save.Link);
            Assert.Equal(save.Loads, RecordData.History());
        });
    });
}
