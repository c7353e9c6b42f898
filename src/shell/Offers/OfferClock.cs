namespace JyCommon;

/// <summary>
/// The countdown of a continue offer. It stands still while the player is answering or shopping, marks the seconds, and runs
/// out once; the offer then gives a last chance through <see cref="OfferLastChance"/>.
/// </summary>
/// <param name="lengthMs">How long the offer lasts.</param>
/// <param name="marks">How the seconds are marked, which the offers of the games do each in their own way.</param>
/// <param name="second">Runs at each mark, with the seconds to show.</param>
/// <param name="ranOut">Runs in the tick in which the time has run out.</param>
public sealed class OfferClock(int lengthMs, OfferClock.Marks marks, Action<int> second, Action ranOut)
{
    private const int SecondMs = 1000;

    /// <summary>The milliseconds left; below 0 before the first start.</summary>
    private int _left = -1;

    /// <summary>The milliseconds to the next mark, for <see cref="Marks.AfterEachSecondOfTicks"/>.</summary>
    private int _toMark;

    /// <summary>The seconds that the last mark showed, for <see cref="Marks.AsWholeSecondsChange"/>.</summary>
    private int _shown;

    public enum Marks
    {
        /// <summary>
        /// A mark after every 1000 ms of ticks, what a tick has beyond them dropped, showing the seconds begun that are left, so
        /// that the first shows one less than the length. The time has run out at 0.
        /// </summary>
        AfterEachSecondOfTicks,

        /// <summary>
        /// A mark whenever the whole seconds left change, the first at the first tick. The last shows 0, and the time has run out
        /// below it.
        /// </summary>
        AsWholeSecondsChange,
    }

    /// <summary>Shows the milliseconds left as they fall, if set.</summary>
    public ProgressBar? Bar { get; set; }

    private bool IsRunning => marks == Marks.AfterEachSecondOfTicks ? _left > 0 : _left >= 0;

    /// <summary>
    /// Offers the rewarded interstitial of an offer whose time has run out, if one is ready, and tells whether it earned the
    /// continue; without one, at once that it did not.
    /// </summary>
    /// <param name="countsForAdTasks">
    /// Whether the video counts toward the tasks of watching ads, as those shown through the bus do. Some offers ask the ad hub
    /// directly, and theirs don't.
    /// </param>
    public static void OfferLastChance(bool countsForAdTasks, Action<bool> answered)
    {
        if (!Msg.HasIntersVideo()) answered(false);
        else if (countsForAdTasks) Msg.ShowIntersVideo(answered);
        else JyUtilsAds.OnShowInterVideo(answered);
    }

    /// <summary>Plays a window's "BtnShow" so many times over, to have the player look at the buttons.</summary>
    public static void Beckon(Component offer, int times)
    {
        if (times > 0) offer.Transition("BtnShow").Play(() => Beckon(offer, times - 1));
    }

    /// <summary>Starts again from the full length.</summary>
    public void Start()
    {
        (_left, _toMark, _shown) = (lengthMs, SecondMs, 0);
        Bar?.Value = lengthMs;
    }

    /// <summary>Counts a tick down, unless the offer is closing or the shop is open over it.</summary>
    public void Tick(UIBase offer, int tick)
    {
        if (!IsRunning || offer.IsClosing || Msg.Send(MsgID.OpendShop)?._B == true) return;

        _left -= tick;
        Bar?.Value = _left;
        if (Mark(tick) is { } shown) second(shown);
        if (!IsRunning) ranOut();
    }

    /// <summary>The seconds to show if a mark falls in this tick.</summary>
    private int? Mark(int tick)
    {
        if (marks == Marks.AsWholeSecondsChange) return _left / SecondMs == _shown ? null : _shown = _left / SecondMs;

        _toMark -= tick;
        if (_toMark > 0) return null;
        _toMark = SecondMs;
        return (int)Math.Ceiling((double)_left / SecondMs);
    }
}
