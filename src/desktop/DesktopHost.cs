using SkiaSharp;

namespace Pomelu.Desktop;

/// <summary>Runs the engine in a window, on the real clock, with the mouse as the finger.</summary>
internal sealed class DesktopHost(string dataFolder, Drawing drawing = Drawing.Automatic) : IDisposable
{
    public const string Title = "Pomelu";

    /// <summary>Frames a second while the game asks for no rate, or the window can't be seen.</summary>
    private const int IdleFrameRate = 20;

    /// <summary>A wait that ends a little early would have to be followed by another.</summary>
    private const double WakeMarginSeconds = 0.001;

    /// <summary>A window that has kept its new size this long is no longer being resized.</summary>
    private const double ResizeSettleSeconds = 0.25;

    /// <summary>Once rasters of this many bytes have been dropped, the C library's free pages go back to the system.</summary>
    private const long TrimBytes = 8 << 20;

    /// <summary>Texts are drawn from rasters of their own, so the shapes of letters are only needed to make those.</summary>
    private const long GlyphCacheBytes = 512 << 10;

    private static readonly SKColor Bars = new(0x07, 0x04, 0x16);

    private readonly LogFile _log = new(dataFolder, Console.Error);
    private readonly SdlAudio _audio = new();
    private readonly DesktopDevice _device = new();
    private readonly FramePacer _pacer = new(TimeProvider.System, static time => SDL_DelayNS((ulong)time.TotalNanoseconds), WaitForEvent);
    private readonly Mouse _mouse = new();
    private GameWindow? _window;
    private int _shownBadge;
    private SKSizeI? _drawnSize;
    private bool _isPictureLost;
    private double _sharpenAt = double.PositiveInfinity;
    private long _droppedTrimmed;
    private SKBitmap? _icon;

    public GameWindow Window => _window ?? throw new InvalidOperationException("The host has not been started.");

    /// <summary>Starts the engine and the game, opens the window and shows the first frame.</summary>
    /// <param name="launch">Puts the game on the scene.</param>
    /// <exception cref="WindowException">There is no display, or it has no OpenGL.</exception>
    /// <exception cref="AlreadyRunningException">Another launch has the data folder.</exception>
    public void Start(Action launch)
    {
        NativeHeap.ReturnLargeBlocks();
        Log.Written += _log.Write;
        Runtime.Start(new Platform
        {
            Wake = PushWake,
            Calendar = TimeProvider.System,
            Seed = Random.Shared.Next(),
            ContentFolder = Resources.LocateContent(),
            DataFolder = dataFolder,
            Audio = _audio,
            Device = _device,
        });
        Beside(WarmUpFonts);
        GameWindow.ConnectToDisplay();

        // Opening the window takes about as long as starting the game. The engine is the other thread's until it is joined.
        float likelyScale = GameWindow.OpeningScale;
        Thread starting = Beside(() => Guarded(() =>
        {
            launch();
            Runtime.Frame(0);
            Stage.Prepare(likelyScale);
            _icon = GameWindow.DrawIcon(Packages.GetArt("ui://mascot"));
        }));
        try
        {
            _window = new GameWindow(Title, drawing);
            if (!starting.Join(0)) ShowBlank();
        }
        finally
        {
            starting.Join();
        }

        _device.GraphicsDevice = Window.Renderer;
        Log.Info($"Drawn by {Window.Renderer}.");
        Step();
        _audio.BeginOpening();
    }

    /// <summary>
    /// Waits until the next frame is due, runs it, and draws it if anything changed. While nothing moves, it waits for input or
    /// for what the game says is due next, and then runs the frames that the wait put off.
    /// </summary>
    public void Step()
    {
        bool idle = Runtime.TargetFrameRate <= 0 || Window.IsOutOfSight;
        int rate = idle ? IdleFrameRate : Runtime.TargetFrameRate;
        double frame = FramePacer.FrameTime(rate).TotalSeconds;
        double due = Math.Min(Runtime.SecondsUntilDue, _audio.SecondsUntilDue);
        bool waits = due > frame;
        double seconds = waits ? _pacer.WaitForInput(TimeSpan.FromSeconds(due + WakeMarginSeconds)) : _pacer.WaitForFrame(rate);
        try
        {
            if (waits) seconds = Runtime.CatchUp(seconds, frame);
            Update(seconds);
            if (Stage.NeedsDrawing && !Window.IsOutOfSight) Draw();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>All of a frame but its drawing.</summary>
    public void Update(double seconds)
    {
        ReadEvents();
        Runtime.Frame(seconds);
        _audio.Update();
        ShowBadge();
        SharpenAfterResize();
        if (Stage.TrimIfStill()) TrimMemory();
        ShowIcon();
    }

    public void Draw()
    {
        SKCanvas canvas = Window.BeginFrame();
        SKSizeI size = canvas.DeviceClipBounds.Size;
        var box = Letterbox.Fit(size);
        if (_drawnSize is { } drawn && drawn != size) _sharpenAt = Time.Real + ResizeSettleSeconds;
        bool kept = Window.KeepsPicture && _drawnSize == size && !_isPictureLost;
        (_drawnSize, _isPictureLost) = (size, false);

        if (!kept) canvas.Clear(Bars);
        bool painted = false;
        try
        {
            Stage.Draw(canvas, box.Scale, box.Origin, kept, Window.Pixels);
            painted = true;
        }
        finally
        {
            Window.Present(kept && painted ? Stage.DrawnAreas : null);
        }

        TrimDroppedRasters();
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        Log.Written -= _log.Write;
        _audio.Dispose();
        _icon?.Dispose();
        _window?.Dispose();
        SDL_Quit();
    }

    /// <summary>
    /// Until it is first drawn, a window shows whatever happens to be in its memory. If the game is still starting, the empty
    /// picture covers that, and has the driver compile its first shader meanwhile.
    /// </summary>
    private void ShowBlank()
    {
        using var surface = SKSurface.Create(new SKImageInfo(2, 2, SKColorType.Rgba8888, SKAlphaType.Premul));
        using SKImage empty = surface.Snapshot();
        SKCanvas canvas = Window.BeginFrame();
        canvas.Clear(Bars);
        canvas.DrawImage(empty, SKRect.Create(3, 3), Painter.Sampling);
        Window.Present();
    }

    /// <summary>Loads the drawing library and a font beside the display's connection, which takes longer.</summary>
    private static void WarmUpFonts()
    {
        SKGraphics.SetFontCacheLimit(GlyphCacheBytes);
        Fonts.WarmUp();
    }

    private static Thread Beside(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true };
        thread.Start();
        return thread;
    }

    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static unsafe void WaitForEvent(TimeSpan longest) => SDL_WaitEventTimeout(null, (int)Math.Ceiling(longest.TotalMilliseconds));

    /// <summary>Puts an event of no meaning in the queue, which ends a wait for one. SDL takes it from any thread.</summary>
    private static unsafe void PushWake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>Stops after the end of a touch, so that the game has a frame between any two clicks, however quick.</summary>
    private unsafe void ReadEvents()
    {
        SDL_Event next;
        bool touchEnded = false;
        while (!touchEnded && SDL_PollEvent(&next))
        {
            bool wasDown = Input.IsDown;
            Handle(next);
            touchEnded = wasDown && !Input.IsDown;
        }

        _mouse.ReportMove();
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _mouse.Move(ToStage(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _mouse.Press(ToStage(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _mouse.Lift(ToStage(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Wheel(ToStage(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _mouse.Leave();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                _mouse.Abandon();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _isPictureLost = true;
                Stage.Invalidate();
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                Runtime.Quit();
                break;
        }

        if (Presence.Concerns(e.Type)) Runtime.Present = Presence.IsPresent(Window.Flags);
    }

    private Vector2 ToStage(float x, float y) => Letterbox.Fit(Window.PixelSize).ToStage(new Vector2(x, y) * Window.PixelDensity);

    private void ShowBadge()
    {
        if (_shownBadge == _device.Badge) return;
        _shownBadge = _device.Badge;
        Window.SetTitle(_shownBadge > 0 ? $"({_shownBadge}) {Title}" : Title);
    }

    /// <summary>
    /// Small rasters, and the work of making them, lie among the C library's small blocks, whose freed pages it keeps for
    /// itself: without this, a closed game's pictures would go on counting against the game.
    /// </summary>
    private void TrimDroppedRasters()
    {
        if (Stage.DroppedRasterBytes - _droppedTrimmed >= TrimBytes) TrimNativeHeap();
    }

    /// <summary>
    /// On a still screen, after the game has let go of what it no longer shows: the driver's spare layers, the collector's
    /// empty regions and the C library's free pages go back to the system. It takes a few tens of milliseconds, which nobody
    /// sees, since nothing moves.
    /// </summary>
    private void TrimMemory()
    {
        Window.TrimCaches();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <summary>Hands the C library's free pages back, and counts the rasters dropped so far as trimmed.</summary>
    private void TrimNativeHeap()
    {
        _droppedTrimmed = Stage.DroppedRasterBytes;
        NativeHeap.Trim();
    }

    /// <summary>Once the first picture is up, which matters more.</summary>
    private void ShowIcon()
    {
        if (_icon is null || _drawnSize is null) return;
        Window.SetIcon(_icon);
        _icon.Dispose();
        _icon = null;
    }

    private void SharpenAfterResize()
    {
        if (Time.Real < _sharpenAt) return;
        _sharpenAt = double.PositiveInfinity;
        _isPictureLost = true;
        Stage.Sharpen();
    }
}
