/*
 * Points the [reports] settings at a local LogServer and compares what arrives with what the game
 * counted or logged. Receive takes the next request and returns its path, its log text and a third
 * value, so a surplus request shows up as a mismatch in a later call. Usage is counted by the day
 * in a stored record, while errors are sent as they are logged. The last two tests turn this
 * round: one has servers that never answer, the other demands that no request is made at all.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Net;
using System.Text.RegularExpressions;

namespace Pomelu.Tests.Services;

/// <summary>The usage and error reports, against a real server.</summary>
public class ReportTests
{
    [Fact]
    public void Usage_counts_launches_and_returns_by_the_day() => Launch.Engine(game =>
    {
        using var server = new LogServer();
        // The pipes part the fields of the id, and the other signs have a meaning in a web
        // request, so they arrive intact only if escaped.
        var native = new ScriptedNativeSide { DeviceId = "|a&b #+1%|c", Sign = "x|key|channel" };
        Providers.Native = native;
        // A record cut off in the middle must count as none: the start then reports launch 1.
        Store.SetString("LogMgr.Key", "{\"launches\":");
        game.Start($"[reports]\nusage = {server.Address}/");
        Assert.Equal(("/index.php/api/index/index2", Wire(1, "10"), null), server.Receive());

        // An absence of 19.9 s is no new launch. Had it been sent, the next log received would be
        // this one's, and the one after 20.1 s would count 3.
        Leave(game, 19.9);
        Leave(game, 20.1);
        Assert.Equal(Wire(2, "10"), server.Receive().Log);

        game.Calendar.Advance(TimeSpan.FromHours(4));
        Leave(game, 21);
        // Four hours on, the date is the 11th: its count starts at 1, and the total of the 10th is
        // sent once more. The two are sorted because they may arrive in either order.
        Assert.Equal([Wire(1, "11"), Wire(2, "10")], new[] { server.Receive().Log, server.Receive().Log }.Order());

        // Without a device id the return isn't counted: the record keeps the former id and
        // launches at 1.
        native.DeviceId = "||";
        Leave(game, 21);
        Assert.Equal(
            """{"device_id":"a&b #+1%","launches":1,"update_time":"2026-03-11","app_key":"key","channel":0,"""
            + $$"""
            "country":"NZ","version":"{{Runtime.Version}}"}
            """,
            Regex.Unescape(Store.GetString("LogMgr.Key")));

        static string Wire(int launches, string day) => $"a&b #+1%|{launches}|2026-03-{day}|key|0|NZ|{Runtime.Version}";
    });

    [Fact]
    public void The_device_id_is_made_once()
    {
        using var installation = new Installation();
        string first = installation.Play(_ => SDKUtils.inst.GetDeviceID());
        // Another seed would make another id, so an equal one must come from what the first run
        // stored.
        installation.Options = installation.Options with { Seed = 2 };
        Assert.Matches("^[0-9a-f]{32}[|][|]$", first);
        Assert.Equal(first, installation.Play(_ => SDKUtils.inst.GetDeviceID()));
    }

    [Fact]
    public void Errors_arrive_exactly_and_only_repeats_in_a_row_are_dropped() => Launch.Engine(game =>
    {
        const string text = "a&apkName=x #+ 100% 报错";
        using var server = new LogServer();
        game.Start($"[reports]\nerrors = {server.Address}");
        Log.Error(text);
        Log.Error(text);
        // The server answers with an error, which must neither bring the report back nor log a new
        // one.
        var report = server.Receive(HttpStatusCode.InternalServerError);
        string[] body = report.Log!.Split("\nstack trace: ");
        Assert.Equal(("/php/public/", $"Error: {text}", "Pomelu04/" + Runtime.Version), report with { Log = body[0] });
        Assert.Contains(nameof(Errors_arrive_exactly_and_only_repeats_in_a_row_are_dropped), body[1]);
        Log.Warning("Between");
        Log.Error(text);
        // The warning ended the run of repeats, so the same text is sent again. Had the second
        // call above been sent too, its copy would turn up in the next Receive, where the empty
        // text is expected.
        Assert.Equal(report, server.Receive());

        // A text that is empty still comes with the place that logged it.
        Log.Error("");
        string[] empty = server.Receive().Log!.Split("\nstack trace: ");
        Assert.Equal("Error: ", empty[0]);
        Assert.Contains(nameof(Errors_arrive_exactly_and_only_repeats_in_a_row_are_dropped), empty[1]);
        Log.Error("eglSwapBuffers: EGL_BAD_ALLOC");
        Exception thrown = Assert.Throws<InvalidOperationException>(void () => throw new InvalidOperationException("Oh"));
        Log.Exception(thrown);
        // The next request is the exception's, headed by the device lines, so the eglSwapBuffers
        // error sent none of its own before it.
        Assert.Equal(
            "device: deviceName: Headless\ndeviceModel: Headless\noperatingSystem:Headless\ngraphicsDeviceName: Headless\n\n"
            + $"Exception: InvalidOperationException: Oh\nstack trace: {thrown.StackTrace}",
            server.Receive().Log);
        game.Errors.Clear();
    });

    [Fact]
    public void A_dead_or_silent_server_costs_no_frame_and_causes_no_further_report() => Launch.Engine(game =>
    {
        using var silent = new LogServer();
        string dead = LogServer.UnusedAddress();
        game.Start($"[reports]\nusage = {dead}\nerrors = {silent.Address}");

        List<string> replies = [];
        var clock = Stopwatch.StartNew();
        Log.Error("Unheard");
        DownloadJson.DownJson(dead + "/?", replies.Add);
        DownloadJson.DownJson(silent.Address + "/?", replies.Add);
        game.Step(10);
        // Ten frames must pass well within the timeout, with at least one reply still open.
        Assert.True(clock.Elapsed.TotalSeconds < Http.TimeoutSeconds / 2 && replies.Count < 2);

        // The bound turns a reply that never comes into a failed test instead of an endless wait.
        while (replies.Count < 2 && clock.Elapsed.TotalSeconds < Http.TimeoutSeconds * 3)
        {
            Thread.Sleep(50);
            game.Step();
        }

        // A failed download still calls back, with an empty text. The error list then holds only
        // the test's own entry, as a report that fails logs nothing.
        Assert.Equal(["", ""], replies);
        Assert.True(clock.Elapsed.TotalSeconds > Http.TimeoutSeconds - 1);
        Assert.Equal("Unheard", Assert.Single(game.Errors).Text);
        game.Errors.Clear();
    });

    [Fact]
    public void With_default_settings_nothing_touches_the_network() => Launch.Engine(game =>
    {
        using var network = new NetworkWatch();
        game.Start();
        Log.Error("Kept at home");
        game.Errors.Clear();
        Msg.ShowVideo(null);
        game.WatchVideo();
        Leave(game, 21);
        game.CloseAd();
        Msg.Send(MsgStringLong.ReportScore, LeaderboardIds.Dice, 1L);
        Msg.Send(MsgString.BeginRealTimePhb, LeaderboardIds.Blocks);
        var dice = DicePlayer.Enter(game);
        game.RunUntil(dice.TryMove);
        dice.Settle();
        Assert.False(network.Touched.Wait(TimeSpan.FromSeconds(1)));

        // A control: without it, a watch that notices nothing would let the test pass.
        DownloadJson.DownJson(LogServer.UnusedAddress());
        Assert.True(network.Touched.Wait(TimeSpan.FromSeconds(20)), "The watch misses a real request.");
    });

    private static void Leave(HeadlessHost game, double seconds)
    {
        Runtime.Present = false;
        game.Run(seconds);
        Runtime.Present = true;
    }

    /// <summary>Notices the runtime's network events, but only those of work that its own test has started.</summary>
    private sealed class NetworkWatch : EventListener
    {
        /// <summary>
        /// The value flows into the tasks and threads started from the test's own context, so
        /// requests of tests that run in parallel read false and are passed over.
        /// </summary>
        private readonly AsyncLocal<bool> _isOwn = new() { Value = true };

        public ManualResetEventSlim Touched { get; } = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution" or "System.Net.Http")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (_isOwn.Value) Touched.Set();
        }
    }
}
