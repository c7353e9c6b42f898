/*
 * Checks the rules of the dice game below its windows: which group merges next and where it lands,
 * how a saved board is read, and which pieces are dealt. The merge rules are tried on small boards
 * and then on random ones, where the group is compared with conditions worked out independently.
 * The dealing tests need the engine and a desk, set a board first because the odds depend on it,
 * and draw pieces through Next.
 */
using CsCheck;
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

public class DiceRulesTests
{
    /// <summary>
    /// Three dice must touch along their sides; a pair or a diagonal is no group. The keys start at
    /// the first die that has two equal neighbours, which is why "3333" starts at 100 and not at 0.
    /// In the last board the threes go before the fours although they lie lower.
    /// </summary>
    [Theory]
    [InlineData("11 .. 1", "")]
    [InlineData("1. .1 1.", "")]
    [InlineData("22 2.", "0 1 100")]
    [InlineData("11 11", "0 1 101 100")]
    [InlineData("3333", "100 0 200 300")]
    [InlineData("444 ... 333", "102 2 202")]
    public void The_next_group_is_a_whole_one_of_the_lowest_value(string board, string keys) =>
        Assert.Equal(keys, string.Join(' ', MergeRules.NextGroup(Board(board))));

    /// <summary>
    /// A single 3 beside the group does not attract it, but two do, because the new 3 would
    /// complete another group there. With threes on both sides the larger number wins, 3 against 2
    /// in the fourth case. In the last case both sides are equal, and the first die is taken
    /// although the newest is at 100.
    /// </summary>
    [Theory]
    [InlineData("222", 200, 200)]
    [InlineData("222 3..", 200, 200)]
    [InlineData("222 3.. 3..", 200, 0)]
    [InlineData("222 3.3 3.3 ..3", 0, 200)]
    [InlineData("222 3.3 3.3", 100, 0)]
    public void A_group_merges_towards_the_next_value_or_else_into_its_newest_die(string board, int newest, int target)
    {
        List<int> group = MergeRules.NextGroup(Board(board));
        // The newest die gets time 1 and the others 0, so only the order of the times matters.
        Assert.Equal(target, MergeRules.Target(Board(board), group, key => key == newest ? 1 : 0));
    }

    /// <summary>
    /// The second number is the highest face, the third the number of pair sites. Three free cells
    /// in a row could hold a pair in two ways, but these overlap and count as one site.
    /// </summary>
    [Theory]
    [InlineData(".", 1, 6)]
    [InlineData(".2345 3.561 56.23 123.5 3456.", 6, 0)]
    [InlineData("...45 34561 56723 12345 34561", 7, 1)]
    [InlineData("..345 34531 52123 12345 345..", 5, 2)]
    public void Pair_sites_are_counted_only_where_they_lie_apart(string board, int highest, int pairSites) =>
        Assert.Equal(new BoardStats(highest, pairSites), BoardStats.Of(Board(board)));

    /// <summary>
    /// A value is a face from 1 to 7 plus 10000 times its tag: 20005 is a 5 with STAR. Values such
    /// as 102, 8, 60001 or 0 lose just their own die, and a key without a value is skipped.
    /// Duplicate or impossible keys, an empty list or unreadable text make the whole result null,
    /// which differs from a board that has lost its last die.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":[0,204],"values":[7,20005]}""", "0=7:NONE 204=5:STAR")]
    [InlineData("""{"keys":[0,1,2,3,4,100],"values":[102,8,60001,50001,-3,0]}""", "3=1:DAILY")]
    [InlineData("""{"keys":[0,1,2],"values":[3]}""", "0=3:NONE")]
    [InlineData("""{"keys":[0],"values":[102]}""", "")]
    [InlineData("""{"keys":[0,0],"values":[1,2]}""", null)]
    [InlineData("""{"keys":[0,105],"values":[1,2]}""", null)]
    [InlineData("""{"keys":[-1],"values":[1]}""", null)]
    [InlineData("""{"keys":[],"values":[]}""", null)]
    [InlineData("""{"keys":[0,1],"val""", null)]
    [InlineData("""{"keys":null,"values":"x"}""", null)]
    public void A_saved_board_loses_its_bad_dice_and_counts_as_none_with_bad_cells(string saved, string? dice) => Assert.Equal(
        dice,
        DiceHistory.Parse(saved) is { } read ? string.Join(' ', read.Select(die => $"{die.Key}={die.Value}:{die.Tag}")) : null);

    [Fact]
    public void Pieces_come_at_the_stated_odds() => Launch.Engine(_ =>
    {
        DiceBoards.Save(".");
        Component window = Packages.Create("Game", "DiceMain");
        DiceDataMgr.SetBackgrous(window.Child<Component>("_Desk"));

        Assert.Equal([1, 2], Draw("1").SelectMany(piece => piece).Distinct().Order());
        // This board has a single pair site, which is too few for a pair to be dealt.
        Assert.All(Draw("...45 34561 56123 12345 34561"), piece => Assert.Single(piece));
        Assert.DoesNotContain(7, Draw("6").SelectMany(piece => piece));

        int[][] pieces = Draw("7");
        int[][] pairs = [.. pieces.Where(piece => piece.Length == 2)];
        int[][] singles = [.. pieces.Where(piece => piece.Length == 1)];
        AssertShare(1 / 2.0, pieces, piece => piece.Length == 2);
        // With a 7 on the board the weights of a single are 16 for each face from 1 to 6 and 3 for
        // the 7, 99 in all.
        AssertShare(3 / 99.0, singles, piece => piece[0] == 7);
        Assert.DoesNotContain(pairs, pair => pair[0] == pair[1] || pair.Contains(7));
        for (int face = 1; face <= 6; face++)
        {
            AssertShare(16 / 99.0, singles, piece => piece[0] == face);
            // A pair holds two different faces out of six, so a given face is in a third of them.
            AssertShare(2 / 6.0, pairs, pair => pair.Contains(face));
        }

        GlobalData._FailIndex = 4;
        AssertShare(1 / 2.0, Draw("7"), piece => piece.Length == 2);
        // From five failures on, pairs become rarer: four fifths of a half, or 0.4.
        GlobalData._FailIndex = 5;
        AssertShare(4 / 5.0 / 2, Draw("7"), piece => piece.Length == 2);
    });

    [Fact]
    public void A_game_begins_with_a_single_and_gives_each_tag_once() => Launch.Engine(_ =>
    {
        DiceBoards.Save(".");
        DiceDataMgr.SetBackgrous(Packages.Create("Game", "DiceMain").Child<Component>("_Desk"));
        DiceBoards.Arrange("7", single: 1);
        // Chance decides when tags come, so twenty games are dealt to catch a rare early or
        // missing one.
        for (int round = 0; round < 20; round++)
        {
            GameCenter.ResetData();
            Assert.True(Next()._Single);
            (SUPER_DICE Tag, int Piece)[] tags = [.. Enumerable.Range(2, 400)
                .Select(number => (Tag: TagOf(Next()), Piece: number))
                .Where(given => given.Tag != SUPER_DICE.NONE)];

            Assert.Equal(
                [SUPER_DICE.CHEST, SUPER_DICE.STAR, SUPER_DICE.LUCKY, SUPER_DICE.REVIVE], tags.Select(given => given.Tag).Order());
            // STAR may come from the tenth piece on, the other three from the 31st.
            Assert.All(tags, given => Assert.True(given.Piece >= (given.Tag == SUPER_DICE.STAR ? 10 : 31)));
        }

        static SUPER_DICE TagOf(DiceInfo piece) => piece.Leading.Tag | piece.Trailing.Tag;
    });

    [Fact]
    public void A_merge_takes_one_whole_group_of_the_lowest_value_that_has_one_and_lands_on_one_of_its_dice() =>
        Gen.Select(Boards, Gen.Int.Array[Cells.Count]).Check(500, drawn =>
        {
            (Dictionary<int, int> cells, int[] dropTimes) = drawn;
            ValueAt board = cells.GetValueOrDefault;
            // Finds groups without using the code under test: any connected group of three or more
            // has a die with two equal neighbours, and such a die always belongs to a group of at
            // least three.
            int[] starts =
            [
                .. Cells.All.Where(key =>
                    DieValue.IsFace(board(key)) && Cells.Neighbours(key).Count(next => board(next) == board(key)) >= 2),
            ];
            List<int> group = MergeRules.NextGroup(board);
            Assert.Equal(starts.Length == 0, group.Count == 0);
            if (group.Count == 0) return;

            int value = board(group[0]);
            Assert.Equal(starts.Min(key => board(key)), value);
            Assert.Distinct(group);
            Assert.True(group.Count > MergeRules.PartnersNeeded);
            Assert.All(group, key => Assert.Equal(value, board(key)));
            // No die of the same value may touch the group from outside, or the group would not be
            // whole.
            Assert.All(group.SelectMany(Cells.Neighbours).Where(next => board(next) == value), next => Assert.Contains(next, group));
            Assert.Contains(MergeRules.Target(board, group, key => dropTimes[Cells.ReadingOrder(key)]), group);
        });

    /// <summary>Boards of dice up to a highest face, with empty cells among them; low highest faces make groups common.</summary>
    private static Gen<Dictionary<int, int>> Boards => Gen.Int[1, DieValue.Seven].SelectMany(highest =>
        Gen.Int[DieValue.None, highest].Array[Cells.Count].Select(values =>
            Cells.All.Zip(values).Where(cell => cell.Second != DieValue.None).ToDictionary(cell => cell.First, cell => cell.Second)));

    private static ValueAt Board(string text) => DiceBoards.Parse(text).GetValueOrDefault;

    /// <summary>
    /// Clearing the current piece makes the next read of _Current deal a new one.
    /// </summary>
    private static DiceInfo Next()
    {
        FactoryMgr.SetNull();
        return FactoryMgr._Current;
    }

    private static int[][] Draw(string board)
    {
        DiceBoards.Arrange(board, single: 1);
        return [.. Enumerable.Range(0, 8000).Select(_ => Next())
            .Select(piece => piece._Single ? [piece._ID1] : new[] { piece._ID1, piece._ID2 })];
    }

    /// <summary>Within four standard deviations.</summary>
    private static void AssertShare(double expected, int[][] pieces, Func<int[], bool> counts) => Assert.Equal(
        expected, (double)pieces.Count(counts) / pieces.Length, 4 * Math.Sqrt(expected * (1 - expected) / pieces.Length));
}
