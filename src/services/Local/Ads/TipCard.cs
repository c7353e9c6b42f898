/*
 * Takes over the overlay with the next tip and reports once closed whether a reward was earned. A
 * rewarded card moves from Counting to Earned when its tween ends, and the layout's "state"
 * controller is the only record of that. All three buttons lead to Close, so the page reached
 * decides the result, not the button.
 */
namespace JyCommon;

/// <summary>The full-screen card. A rewarded one counts down, and earns its reward only if it is still open at zero.</summary>
internal sealed class TipCard
{
    public const string Layout = "TipCard";
    public const int CountdownSeconds = 5;

    private readonly Component _card = Overlay.TakeOver(Layout);
    private readonly Action<bool> _closed;
    private readonly Tween? _countdown;
    private int _secondsShown;

    private TipCard(bool rewarded, Action<bool> closed)
    {
        _closed = closed;
        Tips.ShowNextOn(_card);
        _card.Child("_CloseBtn").OnClick(Close);
        _card.Child("_ContinueBtn").OnClick(Close);
        _card.Child("_CollectBtn").OnClick(Close);
        if (!rewarded) return;

        State = Page.Counting;
        ShowTimeLeft(CountdownSeconds);
        _countdown = Tween.Value(CountdownSeconds, 0f, CountdownSeconds, ShowTimeLeft).Eased(Ease.Linear).For(_card)
            .Then(() => State = Page.Earned);
    }

    private enum Page
    {
        Plain,
        Counting,
        Earned,
    }

    private Page State { get => (Page)_card.Controller("state").Page; set => _card.Controller("state").Page = (int)value; }

    /// <summary><paramref name="closed"/> learns whether a reward was earned.</summary>
    public static void Show(bool rewarded, Action<bool> closed) => _ = new TipCard(rewarded, closed);

    private void ShowTimeLeft(float seconds)
    {
        var ring = _card.Child<ProgressBar>("ring");
        ring.Value = ring.Max * seconds / CountdownSeconds;

        // Rounds up, so 4.2 seconds left reads 5 with the ring at 84% of its maximum, and 0
        // appears only at the very end. The text is set only when the whole number changes, not on
        // each tween step.
        int whole = (int)MathF.Ceiling(seconds);
        if (whole != _secondsShown) ring.Text = (_secondsShown = whole).ToString();
    }

    private void Close()
    {
        // Stopped first, because State is read only when the overlay calls back; a countdown still
        // running could reach Earned in between.
        _countdown?.Kill();
        Overlay.Close(_card, () => _closed(State == Page.Earned));
    }
}
