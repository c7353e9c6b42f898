/*
 * Plants obstacles in a data folder before the store opens it, then checks that saving works
 * around them or that opening is refused with a cause. The first test runs the whole engine, while
 * the second opens a SaveFile directly on a thread of its own. Both keep a file outside the data
 * folder as the target of links, and compare its text at the end to prove that nothing wrote
 * through to it.
 */
using System.Diagnostics;

namespace Pomelu.Tests.Engine;

/// <summary>What another user or program may leave in the data folder: links, pipes, folders and files in the saves' places.</summary>
public sealed class PlantedFileTests : IDisposable
{
    private readonly Installation _installation = new();
    private readonly string _outside = Path.Combine(Path.GetTempPath(), $"pomelu-victim-{Guid.NewGuid():N}");

    private string Folder => _installation.Options.DataFolder;

    public void Dispose()
    {
        _installation.Dispose();
        File.Delete(_outside);
    }

    /// <summary>The save's drafts used to be "save.tmp", a name that anyone could plant a link or an obstacle under.</summary>
    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    public void A_planted_draft_is_passed_by_and_nothing_is_written_through_a_link(string planted)
    {
        File.WriteAllText(_outside, "the player's own file");
        string draft = Path.Combine(Folder, "save.tmp");
        if (planted == "link") File.CreateSymbolicLink(draft, _outside);
        else Directory.CreateDirectory(draft);

        _installation.RunEngine(game =>
        {
            Store.SetInt("coins", 5);
            game.Step();
            // The save may reach the disk some time after the step, so the test polls for it while
            // the engine still runs.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Folder, SaveFile.Name)), TimeSpan.FromSeconds(20)));
            Assert.False(Store.IsFailing);
        });

        Assert.Equal("the player's own file", File.ReadAllText(_outside));
        Assert.Equal(5, _installation.RunEngine(_ => Store.GetInt("coins")));
        // The planted entry must still be there, and it must be the only one: drafts that the
        // store made itself may not stay behind.
        Assert.Equal([draft], Directory.GetFileSystemEntries(Folder, "*.tmp"));
    }

    /// <summary>
    /// The first value picks the obstacle in the test's switch. The second is a regular expression
    /// for the message, hence the escaped dots.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "pipe", @"save\.dat is a named pipe, not an ordinary file" },
        { "device", @"save\.dat is a device, not an ordinary file" },
        { "folder", @"save\.dat is a folder, not an ordinary file" },
        { "link", @"save\.dat is a link, not an ordinary file" },
        { "backup folder", @"save\.bak is a folder, not an ordinary file" },
        { "data folder a file", @"is not a folder, so the game can't keep its saves there" },
        { "long path", "longer than the system allows" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_hold_saves_refuses_the_start_at_once_and_says_why(string planted, string cause)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes and devices are planted as on Linux.");
        File.WriteAllText(_outside, "the player's own file");
        string folder = Folder, save = Path.Combine(folder, SaveFile.Name);
        switch (planted)
        {
            case "pipe":
                Process.Start("mkfifo", save).WaitForExit();
                break;
            case "device":
                // With -a, cp copies the device node itself and not what can be read from it.
                Process.Start("cp", ["-a", "/dev/null", save]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(save);
                break;
            case "link":
                File.CreateSymbolicLink(save, _outside);
                break;
            case "backup folder":
                Directory.CreateDirectory(Path.Combine(folder, SaveFile.BackupName));
                break;
            case "data folder a file":
                folder = _outside;
                break;
            default:
                // Each name of 250 characters is within Linux's limit of 255, but 17 of them make
                // over 4250, past the 4096 allowed for a path.
                folder = Path.Combine([folder, .. Enumerable.Repeat(new string('d', 250), 17)]);
                break;
        }

        Exception? refusal = null;
        // Opening a named pipe can block until another side opens it. On a background thread, such
        // a hang fails the Join below after ten seconds and can't keep the test process alive.
        var opening = new Thread(() =>
        {
            using var file = new SaveFile(folder);
            refusal = Record.Exception(() => file.Open());
        })
        { IsBackground = true };
        opening.Start();
        Assert.True(opening.Join(TimeSpan.FromSeconds(10)), "The start waits.");
        Assert.Matches(cause, Assert.IsType<UnusableFolderException>(refusal).Message);
        Assert.Equal("the player's own file", File.ReadAllText(_outside));
        // A refusal must leave the obstacle alone, not set it aside as a damaged save. This looks
        // in the installation's own folder, even where the case opened another path.
        Assert.Empty(Directory.GetFiles(Folder, "*.damaged-*"));
    }
}
