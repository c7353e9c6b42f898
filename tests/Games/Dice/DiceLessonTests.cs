/*
 * Plays the two lessons of the dice game through its windows: the tutorial of a first game, and
 * the one that comes with the first seven. The tests make moves that a lesson must refuse as well
 * as the ones it waits for, then compare the board and look for hints. A refused drop leaves the
 * board as it was, so several drops in a row may place just one piece.
 */
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

public class DiceLessonTests
{
    [Fact]
    public void The_tutorial_allows_only_its_three_moves() => Launch.Game(game =>
    {
        var player = DicePlayer.Enter(game);
        player.Drop(0);
        game.Tap("DiceMain/_Super");
        Assert.Equal((DiceGame.Empty, true, false), (DiceBoards.Current, game.IsShown("Guide"), game.IsShown("DiceGameTools")));
        // Keys are column times 100 plus row: 201 is column 2, row 1, which is accepted where key
        // 0 was refused.
        player.Drop(201);

        game.GoHome();
        Assert.False(HasHints(game));
        DicePlayer.Enter(game);

        player.Turn();
        player.Drop(202);
        // Of these three drops 102 counts: the pair fills 102 and 202, and 301 is refused until
        // the next piece has been turned.
        player.Drop(102);
        player.Drop(301);
        Assert.Equal(DiceGame.Whole(". ..1 .21"), DiceBoards.Current);
        Assert.Equal(("Click to rotate", ""), (game.TextOf("_GuideTips/tex2"), PrefsMgr.GetString(DiceHistory.Key)));

        player.Turn();
        player.Turn();
        player.Drop(301);
        player.Settle();
        // The 11 points are 1 for the first die, 1 + 2 and 1 + 3 for the pairs, and 3 for merging
        // three ones.
        Assert.Equal((DiceGame.Whole(". ...2 .2.3"), 11, 1), (DiceBoards.Current, GlobalData._Score, Store.GetInt("_IsGuideA")));
        Assert.Equal((false, true), (HasHints(game), game.IsShown("引导目标")));
        game.Run(3);
        Assert.False(game.IsShown("引导目标"));
    });

    [Fact]
    public void A_tutorial_that_was_quit_starts_over_without_its_points()
    {
        // Both launches share this installation, so the second one finds the best score of 1 that
        // the first left behind.
        using var installation = new Installation();
        installation.Play(game => DicePlayer.Enter(game).Drop(201));
        installation.Play(game =>
        {
            DicePlayer.Enter(game);
            Assert.Equal((DiceGame.Empty, 0, 1), (DiceBoards.Current, GlobalData._Score, GlobalData._HigthScore));
        });
    }

    [Fact]
    public void The_first_seven_brings_two_more_to_blast_it() => DiceGame.Play((game, player) =>
    {
        MakeFirstSeven(player);

        // The gift replaces a piece that is already in the hand.
        game.Press(game.Get<Node>(DicePlayer.Slot).GlobalCenter);
        game.MoveTo(DiceDataMgr.GetPos(4));
        game.Lift();
        player.Drop(4);
        Assert.Equal((DiceGame.Whole("....7 ...1"), true), (DiceBoards.Current, HasHints(game)));

        player.Drop(300);
        game.GoHome();
        DicePlayer.Enter(game);
        Assert.True(player.TryMove());
        player.Settle();
        Assert.Equal((DiceGame.Empty, false), (DiceBoards.Current, HasHints(game)));

        DiceBoards.Arrange("66", single: 6);
        player.Drop(200);
        game.Run(1);
        Assert.False(HasHints(game));
    });

    [Fact]
    public void A_restart_ends_the_lesson_of_the_seven_with_all_its_hints() => DiceGame.Play((game, player) =>
    {
        MakeFirstSeven(player);
        game.RunUntil(() => HasHints(game));
        game.Tap("DiceMain/_Pause");
        game.Tap("VexaPauseWnd/_RestartBtn");
        game.Run(2);
        // The lesson refuses cell 4, as the test above shows, so a die that lands there proves the
        // lesson is over.
        player.Drop(4);
        Assert.Equal((1, false), (DiceDataMgr._Datas.Count, HasHints(game)));
    });

    private static void MakeFirstSeven(DicePlayer player)
    {
        Store.Delete("MergeUP7");
        DiceBoards.Arrange("..66. ...1", single: 6);
        player.Drop(400);
    }

    private static bool HasHints(HeadlessHost game) => new[] { "Guide", "_GuideTips", "_GuideJiantou" }.Any(game.IsShown);
}
