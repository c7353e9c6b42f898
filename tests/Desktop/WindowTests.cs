/*
 * Checks the pieces between the window and the stage one by one, without opening a window: the fit
 * of the stage, the changed pixels, the kind of driver, the mouse, the pace of frames and the
 * player's presence. Most are plain calculations from sizes, names or flags. The mouse needs a
 * running engine, as its touches travel through Stage.Root to a component. The pacer gets a
 * ManualClock and a sleep that moves that clock, so its test takes no real time.
 */
using Pomelu.Desktop;
using SDL;
using SkiaSharp;

namespace Pomelu.Tests.Desktop;

public sealed class WindowTests
{
    /// <summary>
    /// The smaller of the two ratios to the 720 × 1280 stage is the scale, and the rest is halved.
    /// For 1000 × 640 that is 0.5, a stage 360 wide and 320 on the left. For 363 × 640 the rest is
    /// 3, and its half, 1.5, becomes 2.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 0, 0, 1)]
    [InlineData(1000, 640, 320, 0, 0.5)]
    [InlineData(1440, 3000, 0, 220, 2)]
    [InlineData(363, 640, 2, 0, 0.5)]
    public void The_stage_fits_in_the_middle_on_whole_pixels(int width, int height, float left, float top, float scale)
    {
        var box = Letterbox.Fit(new SKSizeI(width, height));
        Assert.Equal(new Letterbox(new Vector2(left, top), scale), box);
        // ToStage undoes the fit: the stage's far corner in the window comes back as exactly the
        // stage's size.
        Assert.Equal(Stage.Size, box.ToStage(new Vector2(left, top) + Stage.Size * scale));
    }

    [Fact]
    public void What_changed_is_shown_in_whole_pixels_inside_the_window()
    {
        SKRect[] changed =
        [
            new(10.5f, 20.25f, 30.75f, 40f), // part pixels count whole
            new(-8, 700, 40, 1300), // cut at the window's edges
            new(800, 0, 900, 50), // beside the window: left out
            new(5, 5, 5, 9), // no pixels
        ];
        // Find writes into the caller's buffer and returns how many it wrote, so there is room for
        // one result per change and only that many are read.
        Span<SKRectI> pixels = stackalloc SKRectI[changed.Length];

        int count = ChangedPixels.Find(changed, new SKSizeI(720, 1280), pixels);

        // Left and top go down, right and bottom go up: 10.5 to 30.75 becomes 10 to 31. The second
        // is cut from -8 to 0 and from 1300 to 1280.
        Assert.Equal([new SKRectI(10, 20, 31, 40), new SKRectI(0, 700, 40, 1280)], pixels[..count].ToArray());
    }

    /// <summary>
    /// The Radeon's name holds LLVM too, so that word alone can't mark a software driver.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49, 6.1.0)", false)]
    [InlineData("Apple M1", false)]
    public void Drivers_that_draw_on_the_processor_are_told_from_graphics_cards(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, GlScreen.IsSoftware(renderer));

    [Fact]
    public void The_finger_stays_on_the_stage() => Launch.Engine(_ =>
    {
        var heard = new List<string>();
        // It reaches from -100 to 900, past both sides of the stage, so a press beside the stage
        // would still hit it if the mouse let it through.
        Component wide = Stage.Root.Add(new Component { Position = new Vector2(-100, 0), Size = new Vector2(1000, 200) });
        wide.TouchBegan += _ => heard.Add("began");
        wide.TouchEnded += touch => heard.Add($"ended at {touch.Position.X}{(touch.IsCancelled ? " in vain" : "")}");
        wide.Clicked += _ => heard.Add("clicked");
        var mouse = new Mouse();

        // Begins each touch with an empty record, presses at the given x, lets the caller end it
        // and returns what was heard, in order.
        string Touch(float from, Action end)
        {
            heard.Clear();
            mouse.Press(new Vector2(from, 50));
            end();
            return string.Join(", ", heard);
        }

        Assert.Equal("began, ended at 10, clicked", Touch(10, () => mouse.Lift(new Vector2(10, 50))));
        // A press beside the stage begins no touch, so the lift on the stage is not heard either.
        Assert.Equal("", Touch(-10, () => mouse.Lift(new Vector2(10, 50))));

        // Let go outside the window, a touch takes back what it did, there where the finger was last seen.
        Assert.Equal("began, ended at 10 in vain", Touch(10, () => mouse.Lift(new Vector2(800, 50))));
        // Here the finger was seen moving out, so its last place is the stage's edge, 720; without
        // the move above it stayed at 10.
        Assert.Equal("began, ended at 720 in vain", Touch(10, () =>
        {
            mouse.Move(new Vector2(800, 50));
            mouse.Lift(new Vector2(800, 50));
        }));
        // The press that follows puts the finger at 10, so Abandon reports 10 and not the 20 of
        // this move.
        mouse.Move(new Vector2(20, 50));
        Assert.Equal("began, ended at 10 in vain", Touch(10, mouse.Abandon));
    });

    [Theory]
    [InlineData(60, 60)]
    [InlineData(240, 60)]
    [InlineData(20, 20)]
    public void Frames_keep_their_rate_though_sleep_overruns_and_do_not_rush_after_a_stall(int asked, int rate)
    {
        var clock = new ManualClock();
        // Each sleep lasts a millisecond longer than asked, as a real one may.
        var pacer = new FramePacer(clock, time => clock.Elapsed += time + TimeSpan.FromMilliseconds(1), _ => { });
        pacer.WaitForFrame(asked);
        clock.Elapsed += TimeSpan.FromHours(1);
        // A late frame gets all the time that passed, 3600 seconds, with no sleep on top.
        Assert.Equal(3600, pacer.WaitForFrame(asked));

        double seconds = 0;
        for (int frame = 0; frame < rate; frame++)
        {
            clock.Elapsed += TimeSpan.FromMilliseconds(5);
            seconds += pacer.WaitForFrame(asked);
        }

        // Uncorrected overruns would make 60 frames last 1.06 seconds; rushing after the stall
        // would make them last 0.3, the 5 ms of work alone. The case of 240 shows that the rate
        // stops at 60.
        Assert.Equal(1, seconds, tolerance: 0.002);
    }

    [Fact]
    public void The_player_is_away_only_while_the_window_is_minimised_or_hidden()
    {
        // What a window goes through, with its flags after each event, and whether the game takes the player for present.
        (SDL_EventType Event, SDL_WindowFlags Flags, bool IsPresent)[] life =
        [
            (SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST, 0, true),
            (SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS, true),
            (SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED, SDL_WindowFlags.SDL_WINDOW_MINIMIZED, false),
            (SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED, SDL_WindowFlags.SDL_WINDOW_MINIMIZED, false),
            (SDL_EventType.SDL_EVENT_WINDOW_RESTORED, 0, true),
            (SDL_EventType.SDL_EVENT_WINDOW_HIDDEN, SDL_WindowFlags.SDL_WINDOW_HIDDEN, false),
            (SDL_EventType.SDL_EVENT_WINDOW_SHOWN, 0, true),
            (SDL_EventType.SDL_EVENT_WINDOW_OCCLUDED, SDL_WindowFlags.SDL_WINDOW_OCCLUDED, true),
        ];

        bool isPresent = true;
        foreach ((SDL_EventType type, SDL_WindowFlags flags, bool expected) in life)
        {
            // An event that doesn't concern presence leaves the last answer as it was.
            if (Presence.Concerns(type)) isPresent = Presence.IsPresent(flags);
            // The event's type is compared along with the answer so that a failure names the row.
            Assert.Equal((type, expected), (type, isPresent));
        }
    }

    /// <summary>
    /// Time stands still unless the test or the pacer's sleep moves it.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        public TimeSpan Elapsed { get; set; }

        /// <summary>
        /// One unit of the timestamp is one tick, so Elapsed passes through without rounding.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Elapsed.Ticks;
    }
}
