using System.Diagnostics;

namespace Pomelu.Tests.Desktop;

/// <summary>The real program, as far as it gets without a display.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly Installation _installation = new();

    public void Dispose() => _installation.Dispose();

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
        Assert.Matches(pattern, output);
        Assert.Equal(exitCode, code);
    }

    [Fact]
    public void A_second_instance_says_so_and_exits()
    {
        using var first = new SaveFile(_installation.Options.DataFolder);
        first.Open();

        (int code, string output) = Run([]);
        Assert.Matches(@"^The game is already running.*\s*$", output);
        Assert.Equal(1, code);
    }

    private (int ExitCode, string Output) Run(string[] options)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Pomelu.dll");
        using Process game = Process.Start(new ProcessStartInfo(
            "dotnet", [program, "--data-dir", _installation.Options.DataFolder, .. options])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = "none" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        if (!game.WaitForExit(TimeSpan.FromSeconds(60))) game.Kill();
        return (game.ExitCode, game.StandardOutput.ReadToEnd() + game.StandardError.ReadToEnd());
    }
}
