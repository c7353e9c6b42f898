using SkiaSharp;

namespace Pomelu.Tests.Looks;

/// <summary>
/// Watches every frame of a launch for effects drawn over a window that came up after them, and looks over each stop for a
/// wallet shown twice and for floating texts on one another. It keeps what it finds.
/// </summary>
internal sealed class FrameWatch : Behaviour
{
    /// <summary>The components of the floating texts, which must stay apart.</summary>
    private static readonly HashSet<string> FloatingTexts = ["HitTxt", "HitTxt2", "UIGreat", "UIText"];

    /// <summary>Parts raised on purpose: a lesson's arrow points through the lesson's veil at the tool that it teaches.</summary>
    private static readonly HashSet<string> RaisedOnPurpose = ["arrow"];

    /// <summary>A text that has faded this far no longer stands in the way of another.</summary>
    private const float FadedAlpha = 0.35f;

    /// <summary>Two texts may touch with their outlines.</summary>
    private const float TouchingUnits = 4;

    /// <summary>A coin button that lies this close to the one below it covers it.</summary>
    private const float SamePlaceUnits = 2;

    /// <summary>How different a pixel must be, and how many of them, for a coin button below to show through.</summary>
    private const int ChannelTolerance = 24;

    private const float ShowingShare = 0.02f;

    /// <summary>What is raised inside a window is looked for this often, since it means walking every window.</summary>
    private const int RaisedCheckFrames = 6;

    private readonly Dictionary<Node, (int Index, int Since)> _order = [];
    private readonly List<string> _faults = [];
    private int _frame;

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>Looks over the screen that a tour stops at.</summary>
    public void AtStop(HeadlessHost game, string screen)
    {
        CheckWallets(game, screen);
        CheckTexts(screen);
    }

    protected internal override void OnFrame()
    {
        _frame++;
        Node[] drawn = [.. DrawOrder()];
        var since = new int[drawn.Length];
        for (int i = 0; i < drawn.Length; i++)
        {
            // A node that is new, or that has been brought up past one that lay over it, counts from now.
            since[i] = _order.TryGetValue(drawn[i], out var before) && !drawn[..i].Any(below =>
                _order.TryGetValue(below, out var was) && was.Index > before.Index) ? before.Since : _frame;
        }

        for (int i = 0; i < drawn.Length; i++) _order[drawn[i]] = (i, since[i]);

        foreach (Node gone in _order.Keys.Except(drawn).ToList()) _order.Remove(gone);
        CheckEffects(drawn);
        if (_frame % RaisedCheckFrames == 0) CheckRaised(drawn);
    }

    private static string NameOf(Node node) => node.Name.Length > 0 ? node.Name : node.GetType().Name;

    private static SKRect BoundsOf(Node node)
    {
        (Vector2 from, Vector2 to) = (node.LocalToGlobal(Vector2.Zero), node.LocalToGlobal(node.Size));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    private static float ShownAlpha(Node node)
    {
        float alpha = 1;
        for (Node? at = node; at is not null; at = at.Parent) alpha *= at.Alpha;
        return alpha;
    }

    /// <summary>What lies directly on the stage and in the windows' layer, from the bottom up, as it is drawn.</summary>
    private static IEnumerable<Node> DrawOrder() => Stage.Root.Children
        .SelectMany(child => child == UIRoot.Layer ? UIRoot.Layer.Children : [child])
        .Select((node, index) => (node, index))
        .OrderBy(drawn => drawn.node.Layer).ThenBy(drawn => drawn.index)
        .Select(drawn => drawn.node);

    private static bool IsWindow(Node node) => UIRoot.inst.Windows.Any(window => window._Exist && window._Wnd == node);

    private static bool ShowsEffect(Node node) => node.IsShown && ShownAlpha(node) > 0 && !IsWindow(node) && node switch
    {
        ParticleEffect particles => particles.ParticleCount > 0,
        Component component => component.Descendants().OfType<ParticleEffect>().Any(particles => particles.ParticleCount > 0),
        _ => false,
    };

    private void CheckEffects(Node[] drawn)
    {
        for (int i = 0; i < drawn.Length; i++)
        {
            if (!ShowsEffect(drawn[i])) continue;
            foreach (Node window in drawn[..i].Where(node => node.IsShown && IsWindow(node)))
            {
                if (_order[window].Since > _order[drawn[i]].Since)
                    Add($"{NameOf(drawn[i])} is drawn over {window.Name}, which came up after it");
            }
        }
    }

    /// <summary>A part of a window that is drawn on a higher layer must not show over a window that came up after its own.</summary>
    private void CheckRaised(Node[] drawn)
    {
        Node[] windows = [.. drawn.Where(node => node.IsShown && IsWindow(node))];
        for (int i = 0; i < windows.Length - 1; i++)
        {
            foreach (Node raised in ((Component)windows[i]).Descendants().Where(node => IsRaised(node, windows[i])))
            {
                foreach (Node later in windows[(i + 1)..].Where(later => later.Layer < raised.Layer))
                    Add($"{PathOf(raised)} is drawn over {later.Name}, which came up after it");
            }
        }

        static bool IsRaised(Node node, Node window) => node.Layer > window.Layer && node.Parent!.Layer <= window.Layer
            && !RaisedOnPurpose.Contains(node.Name)
            && node.IsShown && ShownAlpha(node) > 0 && (node is not Component part
                || part.Descendants().Any(inside => inside is Label or Image && inside.IsShown && ShownAlpha(inside) > 0));
    }

    /// <summary>A window's coin button must lie where the one of a window below it lies, or else hide that one.</summary>
    private void CheckWallets(HeadlessHost game, string screen)
    {
        Node[] pills = [.. UIRoot.inst.Windows.Where(window => window._IsShow)
            .OrderBy(window => UIRoot.Layer.IndexOf(window._Wnd))
            .Select(window => window._Wnd.Find("_CoinBtn"))
            .OfType<Node>()
            .Where(pill => pill.IsShown && ShownAlpha(pill) > 0)];
        for (int upper = 1; upper < pills.Length; upper++)
        {
            for (int lower = 0; lower < upper; lower++)
            {
                (SKRect above, SKRect below) = (BoundsOf(pills[upper]), BoundsOf(pills[lower]));
                bool samePlace = Math.Abs(above.Left - below.Left) <= SamePlaceUnits && Math.Abs(above.Top - below.Top) <= SamePlaceUnits
                    && Math.Abs(above.Right - below.Right) <= SamePlaceUnits;
                if (!samePlace && ShowsThrough(game, pills[lower]))
                    Add($"{screen}: the balance shows twice, at {PathOf(pills[lower])} and at {PathOf(pills[upper])}");
            }
        }
    }

    /// <summary>Whether a node can be seen: the picture changes where it lies when it is hidden.</summary>
    private static bool ShowsThrough(HeadlessHost game, Node node)
    {
        SKRectI area = SKRectI.Round(SKRect.Intersect(BoundsOf(node), new SKRect(0, 0, Stage.Width, Stage.Height)));
        if (area.IsEmpty) return false;

        using SKBitmap shown = SKBitmap.FromImage(game.Capture());
        node.Visible = false;
        using SKBitmap hidden = SKBitmap.FromImage(game.Capture());
        node.Visible = true;

        int changed = 0;
        for (int y = area.Top; y < area.Bottom; y++)
        {
            for (int x = area.Left; x < area.Right; x++)
            {
                (SKColor a, SKColor b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
                int distance = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
                if (distance > ChannelTolerance) changed++;
            }
        }

        return changed > area.Width * area.Height * ShowingShare;
    }

    private void CheckTexts(string screen)
    {
        (string Name, SKRect Ink)[] texts = [.. Stage.Root.Descendants().OfType<Component>()
            .Where(view => FloatingTexts.Contains(view.Name) && view.IsShown && ShownAlpha(view) > FadedAlpha)
            .SelectMany(view => view.Descendants().OfType<Label>().Where(label => label.IsShown && label.Text.Length > 0))
            .Select(label => (label.Text.ReplaceLineEndings(" "), InkOf(label)))];
        for (int i = 0; i < texts.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                SKRect overlap = SKRect.Intersect(texts[i].Ink, texts[j].Ink);
                if (overlap.Width > TouchingUnits && overlap.Height > TouchingUnits)
                    Add($"{screen}: \"{texts[j].Name}\" and \"{texts[i].Name}\" lie on one another");
            }
        }
    }

    /// <summary>The box of a label's letters, on the stage: centred in the label, as the floating texts are.</summary>
    private static SKRect InkOf(Label label)
    {
        int lines = label.Text.Split('\n').Length;
        var half = new Vector2(label.NaturalWidth, label.ShownFontSize * lines) / 2;
        Vector2 middle = label.Size / 2;
        (Vector2 from, Vector2 to) = (label.LocalToGlobal(middle - half), label.LocalToGlobal(middle + half));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    private static string PathOf(Node node) => node.Parent is null || node.Parent == UIRoot.Layer || Stage.IsRoot(node.Parent)
        ? node.Name : $"{PathOf(node.Parent)}/{node.Name}";

    private void Add(string fault)
    {
        if (!_faults.Contains(fault)) _faults.Add(fault);
    }
}
