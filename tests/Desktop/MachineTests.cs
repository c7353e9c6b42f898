/*
 * Checks the desktop's log file on a real folder, and which addresses the desktop device opens and
 * when it reports success.
 */
using Pomelu.Desktop;

namespace Pomelu.Tests.Desktop;

public sealed class MachineTests
{
    [Fact]
    public void The_log_stays_bounded_and_keeps_its_newest_lines()
    {
        using var installation = new Installation();
        var folder = new DirectoryInfo(installation.Options.DataFolder);
        var terminal = new StringWriter();
        var log = new LogFile(folder.FullName, terminal);

        // About three million characters, enough to pass the size limit and make the log drop old
        // lines.
        for (int i = 0; i < 300; i++) log.Write(new LogEntry(LogKind.Info, $"{i}".PadRight(10_000, '.'), ""));
        for (int i = 0; i < 3; i++) log.Write(new LogEntry(LogKind.Exception, "Boom", "at Frame"));

        // The sum covers the whole folder. Beyond twice the limit, there is room for three of
        // these entries.
        Assert.InRange(folder.GetFiles().Sum(file => file.Length), LogFile.MaxBytes, 2 * LogFile.MaxBytes + 30_000);
        Assert.EndsWith("Exception: Boom\nat Frame\n", File.ReadAllText(Path.Combine(folder.FullName, LogFile.Name)));
        // Three equal exceptions reach the terminal as one line, without the stack; the info lines
        // don't reach it.
        Assert.Equal("Boom", terminal.ToString().Trim());
    }

    /// <summary>
    /// The address ending in "#.html" shows that the path decides, not the end of the whole
    /// address.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///opt/my%20games/content/privacy.html", true)]
    [InlineData("file:///opt/run.sh", false)]
    [InlineData("file:///opt/run.sh#.html", false)]
    [InlineData("ssh://example.org", false)]
    public void Only_pages_and_emails_are_opened(string address, bool allowed) =>
        Assert.Equal(allowed, DesktopDevice.IsPageOrEmail(new Uri(address)));

    /// <summary>
    /// The commands true and false exit at once with success and failure, and the third can't be
    /// started, so the long patience isn't used up.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("no-such-opener", false)]
    public void An_address_counts_as_opened_only_if_the_opener_took_it(string opener, bool opened)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other desktops open addresses through SDL.");
        Assert.Equal(opened, DesktopDevice.RunOpener(opener, new Uri("https://example.org/?a=$(b);c"), patienceMs: 30_000));
    }
}
