/*
 * Checks the services between the game and its platform: screen inset, badge, vibration, links,
 * mail, clipboard, prices, purchases and idle dimming. Each test runs in Launch.Engine, which
 * hands it a headless host. Where a native side matters, a ScriptedNativeSide is installed before
 * the start; Answer then plays its replies and CallsOf returns the calls it received. The other
 * tests look at what the host's device was asked to open, at its clipboard and at the windows
 * shown.
 */
namespace Pomelu.Tests.Services;

public class BridgeTests
{
    /// <summary>
    /// An inset of 80 that arrives after 0.05 s leaves 1280 - 80 = 1200. After 0.2 s the fall-back
    /// of 1280 already stands, and an answer without a third field changes nothing.
    /// </summary>
    [Theory]
    [InlineData("720|1280|80", 0.05, 1200)]
    [InlineData("720|1280|80", 0.2, 1280)]
    [InlineData("720|1280", 0.05, 1280)]
    public void The_inset_counts_only_if_it_beats_the_fall_back(string answer, double after, int usableHeight) => Launch.Engine(game =>
    {
        Providers.Native = new ScriptedNativeSide();
        MainScript.Launch();
        game.Run(after);
        ScriptedNativeSide.Answer("GetFitHeight", answer);
        game.Run(0.1);
        Assert.True(game.IsShown("SplashWnd"));
        Assert.Equal(usableHeight, AppParam.GUIBaseHeight);
    });

    [Fact]
    public void The_badge_the_start_up_ad_and_vibration_have_their_gates() => Launch.Engine(game =>
    {
        var native = new ScriptedNativeSide();
        Providers.Native = native;
        Store.SetInt("OpenScreenNum", 2);
        game.Start();
        SDKUtils.inst.SetAbOpen(true);
        Assert.Equal(["startUpAd False", "startUpAd False", "startUpAd True"], native.CallsOf("startUpAd"));

        foreach ((string version, int count) in
            ((string, int)[])[("new", 1), ("23", 2), ("24", 2), ("24", 3), ("?", 3), ("?", 0)])
        {
            ScriptedNativeSide.Answer("ResultOsVersion", version);
            SDKUtils.inst.SetBadger(count);
        }

        // Only 24 with 3 and ? with 0 get through. The count 2 at version 24 repeats the count
        // just given at 23, and so stays unsent although 23 showed nothing either.
        Assert.Equal(["badge 3", "badge 0"], native.CallsOf("badge"));

        Msg.Send(MsgInt2.SetVibrator, 15, 170);
        Msg.Send(MsgInt.OpenVibrator, 2);
        Msg.Send(MsgInt2.SetVibrator, 3, 140);
        Assert.Equal(["vibrate 15 170"], native.CallsOf("vibrate"));
        Assert.Equal((false, 2), (Msg.Send(MsgID.VibratorStatus)!._B, PrefsMgr.GetInt("OpenVibrator")));
    });

    [Fact]
    public void The_desktop_opens_only_web_mail_and_our_privacy_page() => Launch.Engine(game =>
    {
        game.Start("[links]\nstore_page = https://example.org/pomelu");
        Assert.Equal(
            (true, "pomelu", "US"),
            (OsVersion.HasFullEffects, SDKUtils.inst._PackageName, SDKUtils.inst.GetCountryCode()));

        SDKUtils.inst.JumpAppStore();
        SDKUtils.inst.JumpAppStoreUrl(AppParam._PrivacyURL);
        SDKUtils.inst.SendEmail("help@example.org", "Q&A", "a\n&bcc=x", "No mail");
        Assert.False(game.IsShown("Notice"));
        // All are refused, so the list of opened addresses stays at three. The last one begins
        // with the permitted privacy address but resolves to another file.
        foreach (string address in
            (string[])["file:///etc/passwd", "/bin/sh", "--help", "ssh://example.org", AppParam._PrivacyURL + "/../x"])
            SDKUtils.inst.JumpAppStoreUrl(address);
        // The escapes %26 and %0A keep the ampersand and line feed inside the body, where a raw
        // &bcc= would add a recipient.
        Assert.Equal(
            ["https://example.org/pomelu", AppParam._PrivacyURL, "mailto:help@example.org?subject=Q%26A&body=a%0A%26bcc%3Dx"],
            game.Device.Opened.Select(address => address.AbsoluteUri));
        Assert.Equal(Path.Combine(Runtime.Platform.ContentFolder, "privacy.html"), game.Device.Opened[1].LocalPath);
        Assert.Equal("No app here can open that", game.TextOf("Notice"));

        game.Device.CanOpen = false;
        SDKUtils.inst.SendEmail("help@example.org", "", "", "No mail");
        Assert.Equal("No mail", game.TextOf("Notice"));
        // With no recipient the text differs from the caller's "No mail", which is kept for a
        // device that can't open the address.
        SDKUtils.inst.SendEmail("", "", "", "No mail");
        Assert.Contains("available yet", game.TextOf("Notice"));
        SDKUtils.inst.Clipboard("Share", "Try this");
        Assert.Equal(("Try this", "Copied to the clipboard"), (game.Device.Clipboard, game.TextOf("Notice")));
        game.Run(3);
        Assert.False(game.IsShown("Notice"));
    });

    [Theory]
    [InlineData("", true, true)]
    [InlineData("https://example.org/pomelu", false, true)]
    [InlineData("https://example.org/pomelu", true, false)]
    public void A_press_on_rate_tells_what_failed_and_asks_no_more_once_a_store_page_is_set(
        string storePage, bool canOpen, bool isTold) =>
        Launch.Engine(game =>
        {
            game.Start($"[links]\nstore_page = {storePage}");
            game.Device.CanOpen = canOpen;
            Msg.Send(MsgID.SendGood);
            // CanReview answers true in all three rows; only the notice depends on whether the
            // page opened.
            Assert.Equal((true, isTold), (Msg.Send(MsgID.CanReview)!._B, game.IsShown("Notice")));
        });

    [Fact]
    public void A_pack_shows_its_own_price_and_a_confirmed_purchase_grants_once() => Launch.Engine(game =>
    {
        game.Start("[store]\nproducts = a, b, c\nprices = $1, $2, $3");
        Assert.Equal(["", "$1", "$2", "$3", ""], Enumerable.Range(-1, 5).Select(SDKUtils.inst.GetPrice));
        // Ids and prices come in pairs, in any order: x is no product, b and a find their own
        // places, and c, left without a price, loses its $3.
        ScriptedNativeSide.Answer("InitPrices", "x|$9|b|$5|a|$4|c");
        Assert.Equal(["$4", "$5", ""], Enumerable.Range(0, 3).Select(SDKUtils.inst.GetPrice));
        Assert.Equal(["Init Billing =0", "InitPrices报错：x|$9|b|$5|a|$4|c"], game.Errors.Select(error => error.Text));
        game.Errors.Clear();

        List<int> granted = [];
        foreach (int pack in (int[])[1, 2, 7]) BillingData.Pay(pack, _ => granted.Add(pack));
        game.Step();
        // The answer names product c, index 2, so the callbacks waiting for packs 1 and 7 must
        // stay silent.
        ScriptedNativeSide.Answer("PayResult", "c");
        Assert.Equal([2], granted);
    });

    [Fact]
    public void Four_idle_minutes_dim_the_screen_until_the_briefest_click() => Launch.Engine(game =>
    {
        game.Start();
        game.Run(100);
        game.Tap(new Vector2(360, 1270));
        // By now 339 s have run, but only 239 since the tap, which shows that a tap restarts the
        // four minutes.
        game.Run(239);
        Assert.False(game.IsShown("Veil"));
        game.Run(2);
        Assert.Equal((true, 0), (game.IsShown("Veil"), Runtime.TargetFrameRate));

        game.Run(250);
        game.Tap(new Vector2(360, 1270));
        Assert.Equal((false, 60), (game.IsShown("Veil"), Runtime.TargetFrameRate));
        // The veil stayed up for over 250 s, longer than another idle period, yet one event was
        // logged.
        Assert.Single(new DataFile(LocalAnalytics.FileName).Read()!.Split('\n'), line => line.Contains("\"Brightness\""));
    });
}
