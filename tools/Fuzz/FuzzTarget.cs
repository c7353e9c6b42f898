using System.Text;
using System.Text.Json;

namespace Pomelu.Tools;

/// <summary>One kind of file that the game reads, and what the game must make of whatever lies in its place.</summary>
internal abstract class FuzzTarget
{
    /// <summary>Bytes that readers treat specially, or that make text odd: ends of lines, separators, a bidi override.</summary>
    private static readonly byte[][] Awkward =
        ["\0"u8.ToArray(), "\n"u8.ToArray(), "\r"u8.ToArray(), "\t"u8.ToArray(), "="u8.ToArray(), "["u8.ToArray(), "]"u8.ToArray(),
         "#"u8.ToArray(), [0xFF], [0xC3], "\u202E"u8.ToArray(), "-9223372036854775809"u8.ToArray(), "\"\\"u8.ToArray()];

    public static FuzzTarget[] All { get; } = [new SaveTarget(), new SettingsTarget(), new ScoresTarget(), new EventsTarget()];

    public abstract string Name { get; }

    public abstract string FileName { get; }

    public virtual long HugeBytes => 3L << 30;

    /// <summary>Where the file lies: a folder other than the launch's own data folder, for a file that the launch holds.</summary>
    public virtual string FolderIn(string dataFolder) => dataFolder;

    /// <summary>A file of this kind as the game would write it.</summary>
    public abstract byte[] Sound(Random random);

    /// <summary>Runs the game's reader, and its writer, on what lies in the file's place, and says what is wrong, or null.</summary>
    public abstract string? Check(HeadlessHost game, Slot slot, Plant plant, Random random);

    /// <summary>A few random cuts, flips, insertions and copies.</summary>
    public virtual byte[] Mutate(byte[] sound, Random random)
    {
        List<byte> bytes = [.. sound];
        for (int edits = random.Next(1, 9); edits > 0; edits--)
        {
            int at = random.Next(bytes.Count + 1), length = Math.Min(bytes.Count - at, random.Next(1, 64));
            switch (random.Next(6))
            {
                case 0 when at < bytes.Count:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes.InsertRange(at, Awkward[random.Next(Awkward.Length)]);
                    break;
                case 2:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, random.Next(10) == 0 ? 70_000 : 64)).Select(_ => (byte)random.Next(256)));
                    break;
                case 3:
                    bytes.RemoveRange(at, length);
                    break;
                case 4:
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                default:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
            }
        }

        return [.. bytes];
    }

    private const string Letters = "ab 柚😀\t\"\\\u202E\n";

    protected static string Text(Random random) =>
        string.Concat(Enumerable.Range(0, random.Next(12)).Select(_ => Letters[random.Next(Letters.Length)]));

    /// <summary>Steps the game until its background work is done and answered, and no step has begun more.</summary>
    protected static void Settle(HeadlessHost game, Func<bool> busy)
    {
        while (busy() || Background.IsBusy)
        {
            game.Step();
            Thread.Yield();
        }
    }
}

/// <summary>save.dat: mutations whose checksum is mostly made to hold again, so that they reach the decoder.</summary>
internal sealed class SaveTarget : FuzzTarget
{
    public override string Name => "save";

    public override string FileName => SaveFile.Name;

    public override string FolderIn(string dataFolder) => Directory.CreateDirectory(Path.Combine(dataFolder, "fuzzed")).FullName;

    public override byte[] Sound(Random random) => SaveFormat.Encode(
        Enumerable.Range(0, random.Next(8)).ToDictionary(key => $"key{key}", key => key % 2 == 0 ? random.Next(int.MinValue, int.MaxValue) : (object)Text(random)));

    public override byte[] Mutate(byte[] sound, Random random)
    {
        byte[] bytes = base.Mutate(sound, random);
        if (random.Next(4) == 0 || bytes.Length < sizeof(ulong)) return bytes;

        ulong hash = 0xcbf29ce484222325;
        foreach (byte next in bytes.AsSpan(0, bytes.Length - sizeof(ulong))) hash = (hash ^ next) * 0x100000001b3;
        System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(bytes.Length - sizeof(ulong)), hash);
        return bytes;
    }

    public override string? Check(HeadlessHost game, Slot slot, Plant plant, Random random)
    {
        // The last case's save, kept aside, would load in place of a huge file.
        if (plant == Plant.Huge) File.Delete(Path.Combine(slot.Folder, SaveFile.BackupName));
        using var file = new SaveFile(slot.Folder);
        Dictionary<string, object> values;
        try
        {
            values = file.Open();
        }
        catch (UnusableFolderException) when (plant is Plant.Link or Plant.DanglingLink or Plant.Pipe or Plant.Folder)
        {
            return null;
        }

        if (plant is Plant.Link or Plant.DanglingLink or Plant.Pipe or Plant.Folder) return "it started on what is no save.";
        if (values.Values.FirstOrDefault(value => value is not (int or string)) is { } odd) return $"it read a {odd.GetType().Name}.";
        if (plant == Plant.Huge && values.Count > 0) return "it read a huge file as a save.";

        values["fuzzed"] = random.Next();
        file.Write(values);
        file.Dispose();
        using var again = new SaveFile(slot.Folder);
        return again.Open().Count == values.Count ? null : "what it wrote reads back otherwise.";
    }
}

/// <summary>settings.ini: every setting keeps a value, and an address stays an address.</summary>
internal sealed class SettingsTarget : FuzzTarget
{
    private static readonly string[] Keys =
        ["leaderboards.player_name", "leaderboards.file", "ads.video_1", "analytics.app_key", "store.products"];

    private static readonly string[] Addresses = ["links.privacy_page", "links.store_page", "reports.usage", "reports.errors"];

    public override string Name => "settings";

    public override string FileName => SettingsFile.Name;

    public override byte[] Sound(Random random)
    {
        using var builtIn = typeof(SettingsFile).Assembly.GetManifestResourceStream(SettingsFile.Name)!;
        using var reader = new StreamReader(builtIn);
        string text = reader.ReadToEnd();
        return Encoding.UTF8.GetBytes(random.Next(2) == 0 ? text : text.Replace("player_name =", $"player_name = {Text(random).Replace('\n', ' ')}"));
    }

    public override string? Check(HeadlessHost game, Slot slot, Plant plant, Random random)
    {
        SettingsFile settings = SettingsFile.Load();
        if (Keys.FirstOrDefault(key => settings[key] is null) is { } missing) return $"{missing} has no value.";
        return Addresses.Select(key => settings[key]).FirstOrDefault(value =>
            value.Length > 0 && !(Uri.TryCreate(value, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https")) is { } odd
            ? $"an address is {odd}."
            : null;
    }
}

/// <summary>The shared leaderboard file: a ranking stays a ranking, and only score lines are written back.</summary>
internal sealed class ScoresTarget : FuzzTarget
{
    private const string Board = "board1";
    private int _score;

    /// <summary>One for the run, as the game has one for a launch: a file that fails it is tried again, and would be by each.</summary>
    private ScoreFile? _scores;

    public override string Name => "leaderboard";

    public override string FileName => "leaderboards.tsv";

    public override byte[] Sound(Random random) => Encoding.UTF8.GetBytes(string.Concat(
        Enumerable.Range(0, random.Next(200)).Select(_ => $"board{random.Next(4)}\tplayer{random.Next(300)}\t{random.NextInt64(-1000, 1_000_000)}\n")));

    public override string? Check(HeadlessHost game, Slot slot, Plant plant, Random random)
    {
        ScoreFile scores = _scores ??= new ScoreFile(slot.Path, "fuzzer");
        long mine = 1_000_000_000L + ++_score;
        scores.Report(Board, "fuzzer", mine);
        Settle(game, () => scores.IsBusy);
        scores.Ranking(Board);
        Settle(game, () => scores.IsBusy);

        List<ScoreEntry> ranking = [.. scores.Ranking(Board)];
        if (ranking.Where((entry, index) => entry.Rank != index + 1 || (index > 0 && ranking[index - 1].Value < entry.Value)).Any())
            return "the ranking is out of order.";
        if (ranking.DistinctBy(entry => entry.PlayerId).Count() != ranking.Count) return "a player ranks twice.";
        if (ranking.Count > ScoreFile.MaxRows + 1) return "the ranking is not bounded.";
        if (!ranking.Exists(entry => entry is { PlayerId: "fuzzer" } && entry.Value == mine)) return "the report is not ranked.";
        if (plant is not (Plant.Mutated or Plant.Sound or Plant.DraftLinks or Plant.Huge)) return null;

        string[] lines = File.ReadAllLines(slot.Path);
        if (lines.FirstOrDefault(line => line.Split('\t') is not [_, _, var score] || !long.TryParse(score, out _)) is { } odd)
            return $"it wrote back \"{string.Concat(odd.Take(40))}\", which is no score.";
        return lines.Contains($"{Board}\tfuzzer\t{mine}") ? null : "the report was not written.";
    }
}

/// <summary>analytics.jsonl: it stays bounded, and what the game adds is JSON.</summary>
internal sealed class EventsTarget : FuzzTarget
{
    public override string Name => "analytics";

    public override string FileName => LocalAnalytics.FileName;

    public override byte[] Sound(Random random) => Encoding.UTF8.GetBytes(string.Concat(
        Enumerable.Range(0, random.Next(random.Next(8) == 0 ? 4000 : 40)).Select(n => $"{{\"time\":\"2026-03-09T10:00:00Z\",\"type\":\"event\",\"name\":\"n{n}\",\"label\":\"l\"}}\n")));

    public override string? Check(HeadlessHost game, Slot slot, Plant plant, Random random)
    {
        var analytics = new LocalAnalytics();
        analytics.Event("fuzz", Text(random));
        analytics.FinishLevel(Text(random));
        if (plant is not (Plant.Mutated or Plant.Sound or Plant.DraftLinks or Plant.Huge)) return null;

        long length = new FileInfo(slot.Path).Length;
        if (length > LocalAnalytics.MaxBytes + 1024) return $"it is {length} bytes long.";
        string last = File.ReadLines(slot.Path).Last();
        using var json = JsonDocument.Parse(last);
        return json.RootElement.GetProperty("type").GetString() == "levelFinish" ? null : "its last line is not the last event.";
    }
}
