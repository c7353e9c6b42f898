/*
 * Runs the built program in a process of its own and judges it from outside, by its exit code, its
 * two output streams, the log and the files in its data folder. Run builds the command around the
 * Installation's data folder and waits for the end. Unless a test brings an environment, the start
 * gets no further than the missing display, which ends it with code 1. The planted faults need a
 * game that really plays, so PlayingWithoutDisplay gives them dummy drivers and a startup hook
 * instead. Tests that need certain files write them before they call Run.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Pomelu.Desktop;
using Pomelu.Tests.Engine;

namespace Pomelu.Tests.Desktop;

/// <summary>The real program, as far as it gets without a display.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has an Installation of its
    /// own, disposed after it.
    /// </summary>
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

    /// <summary>
    /// Code 0 is an answered question, 2 an option that was refused, and 1 a start that failed;
    /// null stands for no option. Patterns between ^ and $ admit one line only, since a dot does
    /// not cross a line break.
    /// </summary>
    [Theory]
    [InlineData("--version", 0, @"^Pomelu \d+\.\d+\.\d+\s*$")]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--fullscreen", 2, @"^There is no option --fullscreen\..*\s*$")]
    [InlineData("--data-dir", 2, @"^--data-dir needs a folder\..*\s*$")]
    [InlineData("--drawing", 2, @"^--drawing takes gpu, auto or cpu\..*\s*$")]
    [InlineData(null, 1, @"^There is no display.*\s*$")]
    public void It_answers_without_opening_a_window(string? option, int exitCode, string pattern)
    {
        (int code, string output) = Run(option is null ? [] : [option]);
        // The text is checked before the code, so a failure shows what the program said and not
        // just a number.
        Assert.Matches(pattern, output);
        Assert.Equal(exitCode, code);
    }

    [Fact]
    public void A_second_instance_says_so_and_exits()
    {
        // The test process plays the first instance: it holds the save open until the method ends,
        // and so all through the second one's run.
        using var first = new SaveFile(_installation.Options.DataFolder);
        first.Open();

        (int code, string output) = Run([]);
        Assert.Matches(@"^The game is already running.*\s*$", output);
        // The two runs of non-blanks stand for what the log puts before the level; (?m) lets ^
        // match at any line.
        Assert.Matches(@"(?m)^\S+ \S+ Error: The game is already running", LogText());
        Assert.Equal(1, code);
    }

    [Theory]
    [InlineData(PlantedFault.OtherThread, "The game ends on a fault that nothing caught.")]
    [InlineData(PlantedFault.MainThread, "The game ends on a fault that nothing caught.")]
    [InlineData(PlantedFault.UnseenTask, "A task failed, and nothing looked at it.")]
    public void A_fault_that_nothing_caught_is_in_the_log(string place, string what)
    {
        (int code, _) = Run(["--drawing", "cpu"], PlayingWithoutDisplay(place));

        // The fault must begin the line right after the message, with its stack trace below. An
        // AggregateException wrapped round the task's fault would not match.
        string fault = $@"\S*{nameof(PlantedFault)}: planted on the {place}\n\s+at ";
        Assert.Matches($@"(?m)^\S+ \S+ Exception: {Regex.Escape(what)}\n{fault}", LogText());
        // The unseen task's launch goes on to Runtime.Quit and ends with 0. The other two faults
        // end the process, with a code that differs between platforms, so only zero is ruled out.
        if (place == PlantedFault.UnseenTask) Assert.Equal(0, code);
        else Assert.NotEqual(0, code);
    }

    [Theory]
    [InlineData(SaveFile.Name)]
    [InlineData(SaveFile.BackupName)]
    [SupportedOSPlatform("linux")]
    public void A_save_that_may_not_be_read_stays_as_it_is_and_the_game_says_why(string unreadable)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Permissions are taken away here as on Linux.");
        string folder = _installation.Options.DataFolder;
        string path = Path.Combine(folder, unreadable);
        // The backup is reached only past a main save that doesn't decode, so that case puts a
        // damaged one there first.
        if (unreadable == SaveFile.BackupName) File.WriteAllText(Path.Combine(folder, SaveFile.Name), "damaged");
        byte[] progress = SaveFormat.Encode(new() { ["JyCoin"] = 4200 });
        File.WriteAllBytes(path, progress);
        File.SetUnixFileMode(path, UnixFileMode.None);

        (int code, string output) = Run([], withoutOverridingPermissions: true);

        // The rights come back before the checks, because the comparison of the bytes below has to
        // read the file.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Matches($@"(?m)^{Regex.Escape(path)} can't be read: permission denied\. .*chown.*\s*$", output);
        Assert.Contains($"Error: {path} can't be read", LogText());
        Assert.Equal(1, code);
        Assert.Equal(progress, File.ReadAllBytes(path));
        // An unreadable save isn't taken for a damaged one. In the backup's case, the main save
        // that really is damaged stays in place too.
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    [Fact]
    public void A_save_whose_content_does_not_decode_does_not_stop_the_start()
    {
        // The backup is whole, while the main save is sealed around five bytes that the decoder
        // refuses.
        byte[] whole = SaveFormat.Encode(new() { ["JyCoin"] = 4200 });
        File.WriteAllBytes(Path.Combine(_installation.Options.DataFolder, SaveFile.BackupName), whole);
        File.WriteAllBytes(Path.Combine(_installation.Options.DataFolder, SaveFile.Name), StoreTests.Sealed([0xFF, 0xFF, 0xFF, 0xFF, 0xFF]));

        (int code, string output) = Run([]);
        // Without (?s), the dots stay on their lines, so the missing display has to be reported on
        // the line right after the save's. That shows that the start went on.
        Assert.Matches(@"save\.dat can't be read and will be set aside\. Its content doesn't decode\..*\n.*There is no display", output);
        Assert.Equal(1, code);
    }

    private string LogText() => File.ReadAllText(Path.Combine(_installation.Options.DataFolder, LogFile.Name));

    /// <summary>The game plays on a display that shows nothing, drawing on the processor, with the fault planted.</summary>
    private static Dictionary<string, string?> PlayingWithoutDisplay(string place) => new()
    {
        ["SDL_VIDEO_DRIVER"] = "dummy",
        ["SDL_AUDIO_DRIVER"] = "dummy",
        ["DOTNET_STARTUP_HOOKS"] = typeof(PlantedFault).Assembly.Location,
        [PlantedFault.Variable] = place,
    };

    /// <summary>A pipe used to hold the start in open() for ever, and a data folder that is a file let the game play unsaved.</summary>
    [Theory]
    [InlineData(SaveFile.Name, @"save\.dat is a named pipe, not an ordinary file.*Move it out of the way")]
    [InlineData(Pomelu.Desktop.LogFile.Name, @"pomelu\.log is a named pipe.*The log is kept here only\..*There is no display")]
    [InlineData("", @"is not a folder, so the game can't keep its saves there")]
    [SupportedOSPlatform("linux")]
    public void A_pipe_or_a_file_in_the_way_is_answered_at_once(string pipe, string pattern)
    {
        // An empty name stands for the third case, where the data folder itself is an ordinary
        // file; the others make a named pipe.
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are planted as on Linux.");
        string folder = _installation.Options.DataFolder, file = Path.Combine(folder, "a file");
        if (pipe.Length > 0) Process.Start("mkfifo", Path.Combine(folder, pipe)).WaitForExit();
        else File.WriteAllText(file, "");

        // A damaged save gives the log its first line.
        File.WriteAllText(Path.Combine(folder, SaveFile.BackupName), "damaged");

        (int code, string output) = Run(pipe.Length > 0 ? [] : ["--data-dir", file]);
        // With (?s) the dots cross lines, as the log's case needs: its refusal comes first and the
        // missing display later.
        Assert.Matches($"(?s){pattern}", output);
        Assert.Equal(1, code);
    }

    /// <summary>
    /// Runs the program. Without overriding permissions, it meets them as any user would, even where the tests run as the
    /// superuser.
    /// </summary>
    private (int ExitCode, string Output) Run(string[] options, Dictionary<string, string?>? environment = null,
        bool withoutOverridingPermissions = false)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Pomelu.dll");
        // The test's options come last, so a second --data-dir among them has to win over this
        // one.
        string[] command = ["dotnet", program, "--data-dir", _installation.Options.DataFolder, .. options];
        // Root passes over file modes by these two capabilities. On exec it regains what is in the
        // bounding or the inheritable set, so both are cut down.
        if (withoutOverridingPermissions && Environment.IsPrivilegedProcess)
            command = ["setpriv", "--inh-caps=-all", "--bounding-set=-dac_override,-dac_read_search", .. command];

        var start = new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The default asks SDL for a driver named none, which leaves the program without a
        // display.
        foreach ((string name, string? value) in environment ?? new() { ["SDL_VIDEO_DRIVER"] = "none" }) start.Environment[name] = value;
        using Process game = Process.Start(start)!;
        if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill();
        // All of the standard output comes before all of the error output, whatever their order in
        // time; patterns over several lines rely on that.
        return (game.ExitCode, game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd());
    }
}
