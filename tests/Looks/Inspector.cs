using System.Collections.Concurrent;
using SkiaSharp;

namespace Pomelu.Tests.Looks;

/// <summary>Looks over screens set in <see cref="MarkedTexts"/>, and keeps its findings. Launches may share one.</summary>
internal sealed class Inspector
{
    private const float SmallestReadable = 20;

    /// <summary>Captions are set at the smallest size itself, and may give up half a unit of it.</summary>
    private const float Tolerance = 0.5f;

    private static readonly string[] NameLabels = ["/LanguageChoice/title", "/BoardRow/name"];

    private readonly ConcurrentDictionary<string, bool> _measured = [];
    private readonly ConcurrentDictionary<string, bool> _keys = [];
    private readonly ConcurrentDictionary<string, bool> _faults = [];

    /// <summary>The keys that have been measured in some box.</summary>
    public ICollection<string> Keys => _keys.Keys;

    public string[] Faults => [.. _faults.Keys.Order(StringComparer.Ordinal)];

    public void LookOver()
    {
        MeasureTexts(Stage.Root);
        MeasureTexts(Stage.Overlay);
        CheckBanners();
    }

    /// <summary>Measures every text below a node, hidden or not, in every language, and leaves them as they were.</summary>
    private void MeasureTexts(Component root)
    {
        (Label Label, string? Key, string Marked)[] texts = [.. root.Descendants().OfType<Label>()
            .Where(label => label.Text.Length > 0 && (label.Parent is not Row || label.IsUnhidden))
            .Select(label => (label, label.Key, label.Text))];
        var unseen = texts.Where(text => _measured.TryAdd(Fingerprint(text.Label), true)).ToList();
        foreach (string key in unseen.SelectMany(text => MarkedTexts.KeysIn(text.Marked))) _keys[key] = true;
        foreach (var text in unseen.Where(text => !HoldsNames(text.Label) && WordsOfCode(text.Marked).Any(char.IsLetter)))
            _faults[$"{PathOf(text.Label)} shows words that no locale file holds: {text.Marked.ReplaceLineEndings(" ")}"] = true;

        foreach (Language language in Language.All)
        {
            Locale.Use(language.Code, MutilLge.GetValue);
            foreach (var text in texts) text.Label.Text = MarkedTexts.Translate(text.Marked, language);
            foreach (var text in unseen) Measure(text.Label, language);

            // Numbers and names read the same in the other languages.
            unseen.RemoveAll(text => !MarkedTexts.KeysIn(text.Marked).Any());
        }

        foreach (var text in texts) (text.Label.Text, text.Label.Key) = (text.Marked, text.Key);
        LgeMgr.Apply();
    }

    /// <summary>Finds the controls of which a finger could reach some part but for a banner that lies on it.</summary>
    private void CheckBanners()
    {
        IEnumerable<Node> banners = Stage.Overlay.Children
            .Where(card => card is { IsShown: true, Name: "TipBanner" or "TipRectangle" });
        foreach (Node banner in banners.Select(card => ((Component)card).Find("card") ?? card))
        {
            foreach (Node control in Stage.Root.Descendants().Where(IsControl))
            {
                var covered = SKRect.Intersect(BoundsOf(banner), BoundsOf(control));
                var middle = new Vector2(covered.MidX, covered.MidY);
                if (covered.Width * covered.Height > 0 && Stage.Root.HitTest(middle)?.IsWithin(control) is true)
                    _faults[$"{PathOf(control)} lies under {PathOf(banner)}"] = true;
            }
        }

        // What spans the screen is a backdrop or a playing field, which may run on beneath.
        static bool IsControl(Node node) =>
            node.IsShown && (node is Button || node.IsClickable || node.Draggable) && node.Width < Stage.Width;
    }

    private static string WordsOfCode(string marked) => MarkedTexts.Unmarked(marked).Replace(Runtime.Device.UserName, "");

    /// <summary>Names of languages and of players read the same in every language.</summary>
    private static bool HoldsNames(Label label) => NameLabels.Any(PathOf(label).EndsWith);

    private static SKRect BoundsOf(Node node)
    {
        (Vector2 from, Vector2 to) = (node.LocalToGlobal(Vector2.Zero), node.LocalToGlobal(node.Size));
        return new SKRect(from.X, from.Y, to.X, to.Y).Standardized;
    }

    private static string PathOf(Node node) => node.Parent is null || Stage.IsRoot(node.Parent) ? node.Name
        : node.Name.Length == 0 ? PathOf(node.Parent) : $"{PathOf(node.Parent)}/{node.Name}";

    /// <summary>A row shares its width among its children, so they all count.</summary>
    private static string Fingerprint(Label label) => $"{PathOf(label)} {label.FontSize} {label.Text} " + (label.Parent is Row row
        ? $"{row.Width} {string.Join(' ', row.Children.Select(child => $"{child.IsUnhidden}{child.Text}{child.Icon}"))}"
        : $"{label.Size}");

    private void Measure(Label label, Language language)
    {
        (label.Parent as Row)?.Arrange();
        string? fault = label.ShownFontSize < SmallestReadable - Tolerance ? $"shows at size {label.ShownFontSize:0.#}"
            : label.Width == 0 ? "has no box"
            : null;
        if (fault is not null) _faults[$"{PathOf(label)} ({language.Code}) {fault}: {label.Text.ReplaceLineEndings(" ")}"] = true;
    }
}
