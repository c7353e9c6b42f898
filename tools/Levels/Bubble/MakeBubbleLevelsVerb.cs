/*
 * Draws boards for the bubble levels, has bots play them, and writes the resulting table and level
 * archive into the content folder's cfg. Run asks Make for the whole range of levels and writes
 * nothing until it has returned, so a search that fails leaves the old files alone. Make works in
 * passes: each draws one new board for every level still open, and Tuning.RowFor, run through
 * BotPool, accepts a board by answering its table row or rejects it with null.
 */
using System.IO.Compression;
using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

internal sealed class MakeBubbleLevelsVerb : IVerb
{
    private const string TableHead =
        "Level\tOne star\tTwo stars\tThree stars\tBalls, before a fifth is added\n_ID\t_Star1\t_Star2\t_Star3\t_ActualBalls";
    private const int MaxBoardsPerLevel = 60;

    /// <summary>The date of every file in the archive, so that the same levels give the same bytes.</summary>
    private static readonly DateTimeOffset FileDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public string Name => "levels make bubble";

    public string Summary =>
        "Draws the bubble shooter's levels again from a fixed seed, and has a bot play them to set balls and stars.";

    public int Run(string[] args)
    {
        if (args.Length > 0) throw new UsageException("This takes no arguments.");

        (string File, string Row)[] levels = Make([.. Enumerable.Range(0, GameParams._MaxLv)], Console.Out);
        string folder = Path.Combine(Resources.LocateContent(), "cfg");
        string table = string.Join('\n', levels.Select(level => level.Row).Prepend(TableHead));
        File.WriteAllText(Path.Combine(folder, "poplevel.txt"), table + '\n');
        using var archive = new ZipArchive(File.Create(Path.Combine(folder, "poplevel2.zip")), ZipArchiveMode.Create);
        foreach ((int index, (string file, _)) in levels.Index())
        {
            // The position in the array serves as the level's index, which holds because Run asks
            // for 0 to _MaxLv - 1 and Make answers in the order asked.
            ZipArchiveEntry entry = archive.CreateEntry(Path.GetFileName(LevelFile.PathOf(index)) + ".txt");
            // Set before Open, because an archive in Create mode refuses a new time once writing
            // to the entry has begun.
            entry.LastWriteTime = FileDate;
            using var writer = new StreamWriter(entry.Open());
            writer.Write(file);
        }

        return 0;
    }

    /// <summary>The file and the table row of each level. A level gets new boards until one plays as it should.</summary>
    public static (string File, string Row)[] Make(int[] indices, TextWriter progress)
    {
        var designer = new Designer();
        Dictionary<int, (string, string)> made = [];
        // The indices must be distinct: the loop ends when made, which has one entry per index, is
        // as long as the array.
        for (int pass = 1; made.Count < indices.Length; pass++)
        {
            int[] open = [.. indices.Where(index => !made.ContainsKey(index))];
            if (pass > MaxBoardsPerLevel) throw new InvalidOperationException($"No board suits level {open[0] + 1}.");

            progress.WriteLine($"Trying {open.Length} boards.");
            (int Index, string File)[] boards = [.. open.Select(index => (index, designer.Next(index)))];
            string?[] rows = BotPool.Run(boards, static (bot, board) => Tuning.RowFor(bot, board.Index, board.File));
            foreach (((int index, string file), string? row) in boards.Zip(rows))
            {
                if (row is not null) made[index] = (file, row);
            }
        }

        return [.. indices.Select(index => made[index])];
    }
}
