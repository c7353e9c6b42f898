using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// Threads that paint bands of the damage beside the main thread, each with a painter of its own and a canvas over the same
/// pixels. A band is drawn as any damaged area is, clipped to whole rows, so no two threads touch the same pixel. The bands
/// are taken in turn by whichever thread is free, the main thread's among them.
/// </summary>
internal sealed class PaintCrew
{
    private readonly Member[] _members;
    private float[] _edges = [];
    private (nint Address, int Width, int Height, int RowBytes) _aim;
    private Painter? _surveyed;
    private Image? _cover;
    private int _bands;
    private int _taken;
    private int _started;

    public PaintCrew(int size) => _members = [.. Enumerable.Range(0, size).Select(_ => new Member(this))];

    /// <summary>Sets out the bands, and wakes as many members as there are bands for, besides the caller.</summary>
    /// <param name="surveyed">The painter that surveyed the frame.</param>
    /// <param name="pixels">The memory of the caller's canvas.</param>
    /// <param name="cover">The picture that hides all behind it, if any.</param>
    /// <param name="edges">The first row of each band, and the row after the last.</param>
    public void Start(Painter surveyed, SKPixmap pixels, Image? cover, ReadOnlySpan<float> edges)
    {
        Aim(pixels);
        if (_edges.Length < edges.Length) _edges = new float[edges.Length];
        edges.CopyTo(_edges);
        (_surveyed, _cover, _bands, _taken) = (surveyed, cover, edges.Length - 1, 0);
        _started = Math.Min(_members.Length, _bands - 1);
        for (int i = 0; i < _started; i++) _members[i].Start();
    }

    /// <summary>Paints bands that no other thread has taken, until none are left.</summary>
    public void Share(Painter painter, SKCanvas canvas)
    {
        for (int band = Interlocked.Increment(ref _taken) - 1; band < _bands; band = Interlocked.Increment(ref _taken) - 1)
            painter.PaintBand(_surveyed!, canvas, _cover, _edges[band], _edges[band + 1]);
    }

    /// <summary>Waits for the bands, and throws what painting one threw.</summary>
    public void Finish()
    {
        for (int i = 0; i < _started; i++) _members[i].Join();
        (_surveyed, _cover) = (null, null);
        for (int i = 0; i < _started; i++) _members[i].ThrowIfFailed();
    }

    /// <summary>The members' canvases follow the window's pixels, which move when its size changes.</summary>
    private void Aim(SKPixmap pixels)
    {
        (nint Address, int Width, int Height, int RowBytes) aim = (pixels.GetPixels(), pixels.Width, pixels.Height, pixels.RowBytes);
        if (aim == _aim) return;
        _aim = aim;
        foreach (Member member in _members) member.Aim(pixels.Info, aim.Address, aim.RowBytes);
    }

    /// <summary>Its events are the system's: waiting for them allocates nothing, where the slim ones' may.</summary>
    private sealed class Member
    {
        private readonly PaintCrew _crew;
        private readonly Painter _painter = new();
        private readonly AutoResetEvent _go = new(false);
        private readonly AutoResetEvent _done = new(false);
        private SKSurface? _surface;
        private Exception? _fault;

        public Member(PaintCrew crew)
        {
            _crew = crew;
            new Thread(Work) { Name = "Painting", IsBackground = true }.Start();
        }

        public void Aim(SKImageInfo info, nint address, int rowBytes)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(info, address, rowBytes);
        }

        public void Start()
        {
            _fault = null;
            _go.Set();
        }

        public void Join() => _done.WaitOne();

        public void ThrowIfFailed()
        {
            if (_fault is { } fault) ExceptionDispatchInfo.Throw(fault);
        }

        private void Work()
        {
            while (true)
            {
                _go.WaitOne();
                try
                {
                    _crew.Share(_painter, _surface!.Canvas);
                }
                catch (Exception fault)
                {
                    _fault = fault;
                }
                finally
                {
                    _done.Set();
                }
            }
        }
    }
}
