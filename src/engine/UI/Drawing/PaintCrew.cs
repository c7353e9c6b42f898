using System.Runtime.ExceptionServices;
using SkiaSharp;

namespace Pomelu.Engine;

/// <summary>
/// Threads that paint bands of the damage beside the main thread, each with a painter of its own and a canvas over the same
/// pixels. A band is drawn as any damaged area is, clipped to whole rows, so no two threads touch the same pixel.
/// </summary>
internal sealed class PaintCrew
{
    private readonly Member[] _members;
    private (nint Address, int Width, int Height, int RowBytes) _aim;
    private int _started;

    public PaintCrew(int size) => _members = [.. Enumerable.Range(0, size).Select(_ => new Member())];

    /// <summary>How many bands it paints besides the main thread's.</summary>
    public int Size => _members.Length;

    /// <summary>Sets the members to paint the bands after the first, which the caller paints meanwhile.</summary>
    /// <param name="surveyed">The painter that surveyed the frame.</param>
    /// <param name="pixels">The memory of the caller's canvas.</param>
    /// <param name="cover">The picture that hides all behind it, if any.</param>
    /// <param name="edges">The first row of each band, and the row after the last.</param>
    public void Start(Painter surveyed, SKPixmap pixels, Image? cover, ReadOnlySpan<float> edges)
    {
        Aim(pixels);
        _started = edges.Length - 2;
        for (int i = 0; i < _started; i++) _members[i].Start(surveyed, cover, edges[i + 1], edges[i + 2]);
    }

    /// <summary>Waits for the bands, and throws what painting one threw.</summary>
    public void Finish()
    {
        for (int i = 0; i < _started; i++) _members[i].Join();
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
        private readonly Painter _painter = new();
        private readonly AutoResetEvent _go = new(false);
        private readonly AutoResetEvent _done = new(false);
        private SKSurface? _surface;
        private Painter? _surveyed;
        private Image? _cover;
        private float _top, _bottom;
        private Exception? _fault;

        public Member() => new Thread(Work) { Name = "Painting", IsBackground = true }.Start();

        public void Aim(SKImageInfo info, nint address, int rowBytes)
        {
            _surface?.Dispose();
            _surface = SKSurface.Create(info, address, rowBytes);
        }

        public void Start(Painter surveyed, Image? cover, float top, float bottom)
        {
            (_surveyed, _cover, _top, _bottom, _fault) = (surveyed, cover, top, bottom, null);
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
                    _painter.PaintBand(_surveyed!, _surface!.Canvas, _cover, _top, _bottom);
                }
                catch (Exception fault)
                {
                    _fault = fault;
                }
                finally
                {
                    (_surveyed, _cover) = (null, null);
                    _done.Set();
                }
            }
        }
    }
}
