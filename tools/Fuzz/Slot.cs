using System.Diagnostics;

namespace Pomelu.Tools;

/// <summary>What is put in a file's place for one case.</summary>
internal enum Plant
{
    Mutated,
    Sound,
    DraftLinks,
    Link,
    DanglingLink,
    Pipe,
    Folder,
    Huge,
}

/// <summary>
/// The place of one data file, and what is planted there: a link to a file of the player's that must never change, a pipe
/// with no writer, a folder, or a sparse file of gigabytes.
/// </summary>
internal sealed class Slot : IDisposable
{
    private const string VictimText = "the player's own file\n";

    /// <summary>Of a thousand cases, how many plant each thing other than content; the rest are mutated or sound content.</summary>
    private static readonly (Plant Plant, int PerThousand)[] Odds =
        [(Plant.DraftLinks, 20), (Plant.Link, 10), (Plant.DanglingLink, 5), (Plant.Pipe, 10), (Plant.Folder, 5), (Plant.Huge, 2)];

    private readonly string _victim;
    private readonly string _pipe;
    private readonly string[] _drafts;

    public Slot(string folder, string name)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, name);
        string aside = Directory.CreateTempSubdirectory("pomelu-fuzz-").FullName;
        _victim = System.IO.Path.Combine(aside, "victim");
        _pipe = System.IO.Path.Combine(aside, "pipe");
        File.WriteAllText(_victim, VictimText);
        Process.Start("mkfifo", _pipe).WaitForExit();
        _drafts = [$"{Path}.{Environment.ProcessId}.tmp", System.IO.Path.Combine(folder, "save.tmp")];
    }

    public string Folder { get; }

    public string Path { get; }

    public Plant Fill(Random random, FuzzTarget target)
    {
        Clear();
        int roll = random.Next(1000);
        Plant plant = Plant.Mutated;
        foreach ((Plant candidate, int perThousand) in Odds)
        {
            if (roll < perThousand)
            {
                plant = candidate;
                break;
            }

            roll -= perThousand;
        }

        if (plant == Plant.Mutated && roll < 100) plant = Plant.Sound;
        switch (plant)
        {
            case Plant.Mutated or Plant.Sound or Plant.DraftLinks:
                byte[] sound = target.Sound(random);
                File.WriteAllBytes(Path, plant == Plant.Sound ? sound : target.Mutate(sound, random));
                if (plant == Plant.DraftLinks)
                {
                    foreach (string draft in _drafts) File.CreateSymbolicLink(draft, _victim);
                }

                break;
            case Plant.Link:
                File.CreateSymbolicLink(Path, _victim);
                break;
            case Plant.DanglingLink:
                File.CreateSymbolicLink(Path, System.IO.Path.Combine(Folder, "nowhere", "file"));
                break;
            case Plant.Pipe:
                if (OrdinaryFile.KindOf(_pipe) is null) Process.Start("mkfifo", _pipe).WaitForExit();
                File.Move(_pipe, Path);
                break;
            case Plant.Folder:
                Directory.CreateDirectory(Path);
                File.WriteAllText(System.IO.Path.Combine(Path, "inside"), "inside");
                break;
            default:
                using (var huge = new FileStream(Path, FileMode.CreateNew))
                {
                    huge.SetLength(target.HugeBytes);
                    huge.Seek(-1, SeekOrigin.End);
                    huge.WriteByte((byte)'\n');
                }

                break;
        }

        return plant;
    }

    /// <summary>What a case did that it must not: write through a link, or replace what is not an ordinary file.</summary>
    public string? Intrusion(Plant plant)
    {
        if (File.ReadAllText(_victim) != VictimText) return "a link was written through.";
        FileKind? kind = OrdinaryFile.KindOf(Path);
        return plant switch
        {
            Plant.Link or Plant.DanglingLink when kind != FileKind.Link => "a link was replaced.",
            Plant.Pipe when kind != FileKind.Pipe => "a pipe was replaced.",
            Plant.Folder when kind != FileKind.Folder => "a folder was replaced.",
            _ when Directory.GetFiles(Folder, "*.tmp").Except(_drafts).FirstOrDefault() is { } draft => $"{draft} was left.",
            _ => null,
        };
    }

    public void Dispose()
    {
        Clear();
        Directory.Delete(System.IO.Path.GetDirectoryName(_victim)!, recursive: true);
    }

    /// <summary>Takes away what the last case planted and left, and puts the pipe back aside.</summary>
    private void Clear()
    {
        if (OrdinaryFile.KindOf(Path) == FileKind.Pipe) File.Move(Path, _pipe);
        Remove(Path);
        foreach (string path in _drafts.Concat(Directory.GetFiles(Folder, "*.damaged-*"))) Remove(path);
    }

    private static void Remove(string path)
    {
        if (OrdinaryFile.KindOf(path) == FileKind.Folder) Directory.Delete(path, recursive: true);
        else if (OrdinaryFile.KindOf(path) is not null) File.Delete(path);
    }
}
