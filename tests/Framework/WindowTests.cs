/*
 * Drives windows through opening, closing, touches and banner requests. Probe is a window that
 * notes each of its hooks as it is called, and the tests compare that record as one string, so
 * both order and count matter. WithRoot supplies the layouts and the UIRoot that every test here
 * needs, and has it updated on the game's ticks. Messages sent by the windows are caught with
 * Listener.Record.
 */
namespace Pomelu.Tests.Framework;

public class WindowTests
{
    private const string Layouts = """
        <package>
          <component name="Plain" width="720" height="1280">
            <button name="_CoinBtn" use="CoinButton" x="100" y="20" />
          </component>
          <component name="Sideways" extends="Plain">
            <transition name="left_in" duration="0.2" />
            <transition name="right_out" duration="0.2" />
            <transition name="down_out" duration="9" />
          </component>
        </package>
        """;

    [Fact]
    public void Each_opening_builds_once_and_closes_once_the_way_it_came() => WithRoot(game =>
    {
        var window = new Probe("Sideways");
        window.Open();
        game.Run(0.3);
        window.Hide();
        window.Open();
        window.Close();
        // Allowing touches must not revive a window that is already on its way out.
        window.CanTouch();
        Assert.False(game.CanTap("_CoinBtn"));
        game.Run(0.1);
        window.Close();
        Assert.True(window._Exist);
        game.Run(0.15);
        window.Close();
        // Opening the hidden window again shows it without a second "open", because it is already
        // built. The three Close calls produce one "close".
        Assert.Equal("open show opened show close", window.TakeCalls());

        window.Open();
        window.Close();
        window.Open();
        game.Run(1);
        // Opening during the closing transition ends the old life at once, so "close" comes before
        // the second "open".
        Assert.Equal("open show close open show opened", window.TakeCalls());
        Assert.True(game.CanTap("_CoinBtn"));

        var plain = new Probe("Plain");
        plain.Open();
        plain.Close();
        // Without an opening transition, "opened" comes before "show", the reverse of the order
        // above.
        Assert.Equal("open opened show close", plain.TakeCalls());
    });

    [Fact]
    public void The_close_button_and_the_blank_close_after_a_moment_and_click() => WithRoot(game =>
    {
        List<string> sounds = Listener.Record(MsgString.PlayClipSound, msg => msg._Value);
        new Probe("Plain").Open();
        var modal = new Probe("Dialog") { ClosesOnBlank = false };
        modal.Open();
        game.Run(0.5);
        game.Tap(new Vector2(200, 50));
        game.Run(0.5);
        Assert.True(modal._IsShow);
        Assert.Empty(sounds);

        // An occluder that is switched off lets the second tap reach the button.
        modal.CanTouch();
        game.Tap("_CloseBtn");
        game.Run(0.1);
        game.Tap("_CloseBtn");
        // The close comes between 0.1 and 0.2 seconds after the first tap. The second tap falls
        // into that wait: it clicks, as the two sounds show, but leads to no second close.
        Assert.False(modal.IsClosing);
        game.Run(0.1);
        Assert.True(modal.IsClosing);
        game.Run(0.5);
        Assert.Equal("open show opened close", modal.TakeCalls());
        Assert.Equal(["通用点击（界面）", "通用点击（界面）"], sounds);

        var dialog = new Probe("Dialog");
        dialog.Open();
        game.Tap(new Vector2(200, 50));
        game.RunUntil(() => !dialog._Exist, timeoutSeconds: 0.5);
    });

    [Fact]
    public void The_coin_button_follows_the_balance_and_pulses_unless_a_flight_brings_the_gain() => WithRoot(game =>
    {
        new Listener().Bind(MsgID.GetCoin, _ => MsgRstInt.Get(100));
        List<MsgID> shops = Listener.Record(MsgID.OpenShop, msg => msg._ID);
        AppParam.SetScreen(720, 1280, topInset: 80);
        var window = new Probe("Plain");
        window.Open();
        // The layout puts the button at (100, 20), and the inset of 80 moves it down to (100,
        // 100). The reported position lies 32 further along both axes.
        Assert.Equal(("100", new Vector2(132, 132)), (game.TextOf("_CoinBtn"), window._CoinBtnPos));

        // Each balance is compared with the one before: a gain of 9 pulses, a gain of 10 is left
        // to a flight, and a loss of 29 pulses again.
        foreach ((int balance, bool pulses) in new[] { (109, true), (119, false), (90, true) })
        {
            window.Hide();
            Msg.Send(MsgInt.RefashCoin, balance);
            window.Show();
            Assert.Equal(($"{balance}", pulses), (game.TextOf("_CoinBtn"), window._CoinIcon!.IsTweening));
            game.Run(0.3);
            Assert.Equal(Vector2.One, window._CoinIcon!.Scale);
        }

        game.Tap("_CoinBtn");
        Assert.Single(shops);
    });

    [Fact]
    public void The_newest_built_shown_window_with_a_say_picks_the_banner() => WithRoot(game =>
    {
        List<BannerMask> asked = Listener.Record(MsgInt.AdsPos, msg => (BannerMask)msg._Value);
        Probe[] windows = [.. new[] { BannerMask.Top, BannerMask.BigBottom, BannerMask.BigTop, BannerMask.NoSay }
            .Select(mask => new Probe("Plain") { Banner = mask })];
        game.Run(0.3);
        Assert.Empty(asked);

        foreach (Probe window in windows) window.Open();
        windows[2].Hide();
        // Opening the first window again must not make it the newest, since it was built first.
        // With the third hidden and the fourth having no say, the second decides.
        windows[0].Open();
        game.Run(0.3);
        Assert.Equal([BannerMask.BigBottom], asked.Distinct());
    });

    [Fact]
    public void The_banner_is_asked_for_on_the_first_tick_past_each_100_ms() => WithRoot(game =>
    {
        new Probe("Plain") { Banner = BannerMask.Top }.Open();
        game.Run(0.5);
        List<double> times = Listener.Record(MsgID.AdsPos, _ => Time.Now);
        game.Run(3);
        // A request waits for the first tick past 100 ms, so a gap can exceed that by about one
        // tick. Over 3 seconds, gaps of 0.118 and 0.1 give about 25 and 30 requests.
        Assert.All(times.Zip(times.Skip(1), (earlier, later) => later - earlier), gap => Assert.InRange(gap, 0.099, 0.118));
        Assert.InRange(times.Count, 25, 31);
    });

    [Fact]
    public void Idleness_is_announced_until_the_next_touch() => WithRoot(game =>
    {
        List<double> times = Listener.Record(MsgID.NoClicksForLongTime, _ => Math.Round(Time.Now, 1));
        new Probe("Plain").Open();
        game.Run(33);
        game.Tap(Stage.Center);
        game.Run(29);
        // The announcement comes after 30 seconds and again 2.2 seconds later. The tap at 33
        // restarts the wait, and the 29 seconds that follow are too short for another.
        Assert.Equal([30, 32.2], times);
    });

    private static void WithRoot(Action<HeadlessHost> play) => Fixture.WithFile($"UI/{Fixture.Package}/windows.xml", Layouts, game =>
    {
        Scene.Create("main").Add<TimeMgr>();
        var root = new UIRoot();
        root.InitMgr();
        // The root does not tick by itself here, so without this its timed work, such as the
        // banner requests, would not run.
        TimeMgr.AddEvent(TimeState.Index, (tick, _) => root.OnUpdate(tick));
        play(game);
    });

    private sealed class Probe(string layout) : UIBase
    {
        private readonly List<string> _calls = [];

        public BannerMask Banner { get; init; }

        public bool ClosesOnBlank { get; init; } = true;

        public override string _PkgName => Fixture.Package;

        public override string _WndName => layout;

        public override BannerMask _CanShowAdsBanner => Banner;

        protected override bool _CanCloseForBlank => ClosesOnBlank;

        /// <summary>
        /// Taking the record also empties it, so each assertion sees just the calls since the last
        /// one.
        /// </summary>
        public string TakeCalls()
        {
            string calls = string.Join(' ', _calls);
            _calls.Clear();
            return calls;
        }

        protected override void OnOpen() => _calls.Add("open");

        protected override void OnShow() => _calls.Add("show");

        protected override void OnOpened() => _calls.Add("opened");

        protected override void OnClose()
        {
            _calls.Add("close");
            base.OnClose();
        }
    }
}
