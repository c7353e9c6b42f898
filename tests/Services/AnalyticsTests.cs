/*
 * Sends analytics messages through a running engine, then reads the data file back as JSON lines
 * to check the values and the bound on its size.
 */
using System.Text.Json;

namespace Pomelu.Tests.Services;

public class AnalyticsTests
{
    [Fact]
    public void Every_event_is_one_json_line_in_a_file_of_bounded_size() => Launch.Engine(game =>
    {
        // Quotes, a backslash, a line feed and an emoji: written raw, the line feed would split
        // this event over two lines.
        const string label = "\"过关\"\\\n😀";
        Providers.Native = new ScriptedNativeSide { Sign = "ignored|key|channel|extra" };
        game.Start();
        Msg.AnalyticsLog("InCome", label);
        Msg.Send(MsgInt.AnalyticsLvFail, 12);
        Assert.Equal(["start|key|channel", $"event|InCome|{label}", "levelFail|12"], Events());

        for (int level = 0; level < 10_000; level++) Msg.Send(MsgInt.AnalyticsLvEnter, level);
        // The lower limit keeps a cut from emptying the file.
        Assert.InRange(
            new FileInfo(new DataFile(LocalAnalytics.FileName).FullPath).Length,
            LocalAnalytics.MaxBytes / 3,
            LocalAnalytics.MaxBytes);
        Assert.Equal("levelStart|9999", Events()[^1]);
    });

    /// <summary>The values of each line, without its time.</summary>
    private static string[] Events() =>
    [
        .. File.ReadLines(new DataFile(LocalAnalytics.FileName).FullPath)
            .Select(line => string.Join('|', JsonDocument.Parse(line).RootElement.EnumerateObject().Skip(1)
                .Select(field => field.Value))),
    ];
}
