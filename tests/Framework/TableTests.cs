/*
 * Reads small tab-separated tables through a manager and row type declared at the end. The rows
 * are checked from plain text and again after packing, and both must give the same result.
 */
namespace Pomelu.Tests.Framework;

public class TableTests
{
    private const string Table =
        "captions\r\n\r\nID\t\tName\tUnknown\tWeight\tKind\r1\t\"a\"\"b\"\tx\t0.5\tLJ_Time\n2\t\"\"\n1\t\t\t\t13\nabc\t最后\n";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rows_are_read_by_column_name_and_a_bad_cell_costs_only_itself(bool packed) =>
        Fixture.WithFile("cfg/sample.txt", Table, game =>
        {
            string folder = Path.Combine(Runtime.Platform.ContentFolder, "cfg");
            // Packing runs twice because a folder that is already packed must come through
            // unchanged in meaning.
            for (int i = 0; packed && i < 2; i++) Assert.Equal(0, Verbs.Run(["pack", folder]));
            Assert.Equal(packed, !Resources.LoadText("cfg/sample")!.Contains('\t'));

            Assert.Equal(
                [(1, "a\"b", 0.5f, TaskType.LJ_Time), (2, "\"", 0, 0), (1, "", 0, TaskType.LJ_UseCoin), (0, "最后", 0, 0)],
                Samples.GetDatas().Select(row => (row.ID, row.Name, row.Weight, row.Kind)));
            // Two rows have the key 1, and the later one is found.
            Assert.Same(Samples.GetDatas()[2], Samples.GetSingleData(1));
            Assert.Null(Samples.GetSingleData(9));

            // The blank line is not counted: captions are row 1, the header is row 2, and the four
            // data rows are 3 to 6.
            Assert.Equal("A table cell can't be read: Row=6 Column=1 Name=ID Want=Int32 Get=abc", Assert.Single(game.Errors).Text);
            game.Errors.Clear();
        });

    [Fact]
    public void An_empty_table_is_an_error_but_not_a_missing_one() => Fixture.WithFile("cfg/sample.txt", "captions\nID\n", game =>
    {
        Assert.Empty(ThemeManager.GetDatas());
        Assert.Empty(game.Errors);
        Assert.Null(Samples.GetSingleData(1));
        Assert.EndsWith("sample", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
    });

    /// <summary>
    /// Holds both fields and properties, since columns must fill either by name.
    /// </summary>
    private sealed class Sample : TableBase
    {
        public int ID = 0;
        public string Name = "";

        public float Weight { get; set; }

        public TaskType Kind { get; set; }

        public override int Key() => ID;
    }

    private sealed class Samples() : TableBaseManager<Samples, Sample>("sample");
}
