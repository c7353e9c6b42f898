/*
 * Plays the ad network by hand and checks when the hub starts, which source and unit serve a
 * request, where banners stand and which callback gets the result. Most tests run through
 * WithSources, which installs two scripted sources, starts the game with Settings and hands over
 * an empty list for answers. A test then makes ads arrive or raises events on their listeners,
 * sends requests through Msg or JyUtilsAds, and steps the game so that the hub can react.
 */
namespace Pomelu.Tests.Services;

/// <summary>The hub, its slots and their units, on scripted sources.</summary>
public class AdHubTests
{
    /// <summary>
    /// Each key is a slot and each value its unit ids. Two slots list two units, so a test can fail
    /// the first and then the second.
    /// </summary>
    private const string Settings = """
        [ads]
        top_banner = top
        bottom_banner = bottom-a, bottom-b
        rectangle = big
        interstitial = inter
        video_1 = one-a, one-b
        video_2 = two
        rewarded_interstitial = rewarded
        """;

    [Fact]
    public void Nothing_starts_before_the_network_and_the_consent() => Launch.Engine(game =>
    {
        var native = new ScriptedNativeSide();
        var source = new ScriptedAdSource { IsReachable = false };
        (Providers.Native, Providers.PrimaryAds) = (native, source);
        game.Start(Settings);
        game.Run(6);
        Assert.Empty(native.CallsOf("consent"));

        // An UNKNOWN answer settles nothing: consent is asked for three times within these 11
        // seconds, no ad is requested, and a video request is answered false without waiting for a
        // step.
        source.IsReachable = true;
        ScriptedNativeSide.Answer("OkBack", "UNKNOWN");
        game.Run(11);
        List<bool> answers = [];
        Msg.ShowVideo(answers.Add);
        Assert.Equal([false], answers);
        Assert.Equal(3, native.CallsOf("consent").Length);
        Assert.Empty(source.Ads);

        // The mask is sent before consent is given and must be remembered, since the big banner is
        // expected at the bottom once consent arrives.
        Msg.Send(MsgInt.AdsPos, (int)BannerMask.BigBottom);
        ScriptedNativeSide.Answer("OkBack", "PERSONALIZED");
        game.Step(2);
        ScriptedBanner big = source.Banners.Single(banner => banner.UnitId == "big");
        Assert.Equal(AdPosition.Bottom, big.Position);
        // Once consent is given the asking stops, so the count stays at three.
        game.Run(6);
        Assert.Equal(3, native.CallsOf("consent").Length);
    });

    [Fact]
    public void The_second_source_stands_in_until_the_first_delivers() => WithSources((game, first, second, answers) =>
    {
        // Both units of the slot have to fail before the second source's video is used.
        first["one-a"].Listener.OnLoadFailed();
        first["one-b"].Listener.OnLoadFailed();
        Assert.False(Msg.HasVideo());
        ScriptedAd video = second.Latest(AdKind.Video).Arrive();
        Msg.ShowVideo(answers.Add);
        video.Listener.OnOpened();
        video.Listener.OnRewarded();
        video.Arrive();
        game.Step();
        Assert.Equal([true], answers);

        // The first call finds only the second source loaded. At the second call both are loaded
        // and the first source is preferred, hence one show each. No time passes between the
        // calls, so OnShowInterstitial is not held to the minute that Msg.ShowInterstitial keeps.
        ScriptedAd interstitial = second.Latest(AdKind.Interstitial).Arrive();
        JyUtilsAds.OnShowInterstitial(null);
        first["inter"].Arrive();
        interstitial.Arrive();
        JyUtilsAds.OnShowInterstitial(null);
        Assert.Equal((1, 1), (first["inter"].Shows, interstitial.Shows));

        Msg.Send(MsgInt.AdsPos, (int)BannerMask.Bottom);
        first.Banners.Single(banner => banner.UnitId == "bottom-a").Listener.OnLoadFailed();
        first.Banners.Single(banner => banner.UnitId == "bottom-b").Listener.OnLoadFailed();
        Assert.False(JyUtilsAds._BannerShowAds);
        ScriptedBanner standIn = second.Banners.Single();
        standIn.Listener.OnLoaded();
        game.Step();
        Assert.True(standIn.IsShown && JyUtilsAds._BannerShowAds);

        game.Run(15);
        ScriptedBanner retried = first.Banners.Where(banner => banner.UnitId == "bottom-a").ElementAt(1);
        retried.Listener.OnLoaded();
        game.Step();
        Assert.Equal((true, false), (retried.IsShown, standIn.IsShown));
    });

    [Fact]
    public void Interstitials_keep_a_minute_apart_except_after_an_absence() => WithSources((game, first, _, answers) =>
    {
        ScriptedAd ad = first["inter"].Arrive();
        // The first minute counts from the start, so 59 is refused and 61 shows. The next minute
        // counts from that show: 120 is only 59 seconds later and is refused, 122 is 61 later and
        // shows.
        foreach (double seconds in (double[])[59, 61, 120, 122])
        {
            game.RunUntil(() => Time.Real >= seconds, 100);
            int shows = ad.Shows;
            Msg.ShowInterstitial(answers.Add);
            if (ad.Shows > shows) ad.Listener.OnClosed();
            game.Step(2);
            ad = first["inter"].Arrive();
        }

        Assert.Equal([false, true, false, true], answers);

        // Both absences fall within a minute of the last show. Coming back after 9.9 seconds shows
        // nothing, while 10.1 seconds brings up an ad without any request.
        foreach ((double away, int shows) in ((double, int)[])[(9.9, 0), (10.1, 1)])
        {
            Runtime.Present = false;
            game.Run(away);
            Runtime.Present = true;
            Assert.Equal(shows, ad.Shows);
        }
    });

    [Fact]
    public void The_video_that_loaded_earlier_plays_and_a_tie_goes_to_the_first_slot() => WithSources((game, first, _, _) =>
    {
        (ScriptedAd one, ScriptedAd two) = (first["one-a"], first["two"]);
        // In the first round two arrives first but with no gap, so the tie goes to one. In the
        // others the gap is two seconds and the earlier arrival wins.
        foreach ((ScriptedAd early, ScriptedAd late, int gap, ScriptedAd winner) in
            ((ScriptedAd, ScriptedAd, int, ScriptedAd)[])[(two, one, 0, one), (two, one, 2, two), (one, two, 2, one)])
        {
            early.Arrive();
            game.Run(gap);
            late.Arrive();
            Msg.ShowVideo(null);
            // Playing an ad uses it up, so the winner is the one that is no longer loaded.
            Assert.Equal((winner != one, winner != two), (one.IsLoaded, two.IsLoaded));
        }

        one.Listener.OnOpened();
        Msg.ShowVideo(null);
        Assert.False(two.IsLoaded);
    });

    /// <summary>
    /// The bits read 1 for top, 2 for big at the top, 4 for bottom and 8 for big at the bottom.
    /// Thus 6 shows bottom-a and big together, while 10 asks for big at both ends and the bottom
    /// wins. The mask sent before must leave nothing behind.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(0, 1, "top Top")]
    [InlineData(1, 6, "bottom-a Bottom, big Top")]
    [InlineData(6, 8, "big Bottom")]
    [InlineData(8, 2, "big Top")]
    [InlineData(2, 10, "big Bottom")]
    [InlineData(10, 4, "bottom-a Bottom")]
    public void Masks_place_the_banners(int before, int mask, string shown) => WithSources((_, first, _, _) =>
    {
        foreach (ScriptedBanner banner in first.Banners) banner.Listener.OnLoaded();
        Msg.Send(MsgInt.AdsPos, before);
        Msg.Send(MsgInt.AdsPos, mask);
        Assert.Equal(shown.Split(", ").Order(), first.Banners.Where(banner => banner.IsShown)
            .Select(banner => $"{banner.UnitId} {banner.Position}").DefaultIfEmpty("").Order());
    });

    [Fact]
    public void A_result_goes_only_to_the_latest_request_and_only_if_it_is_of_its_kind() => WithSources((game, first, _, answers) =>
    {
        ScriptedAd video = first["two"].Arrive();
        first["inter"].Arrive();
        JyUtilsAds.OnShowInterstitial(_ => Assert.Fail("A replaced callback was called."));
        Msg.ShowVideo(answers.Add);
        // The interstitial's close belongs to a request that ShowVideo has replaced, so it must
        // not answer the video's. The video then closes without a reward, and no answer comes
        // within the two seconds either.
        first["inter"].Listener.OnClosed();
        video.Listener.OnOpened();
        video.Listener.OnClosed();
        game.Run(2);
        Assert.Empty(answers);

        first["rewarded"].Arrive();
        // No video is ready, so this request is answered without an ad, and its callback places a
        // new request from inside that answer. Clearing the old callback must not wipe out the new
        // one.
        Msg.ShowVideo(_ => Msg.ShowIntersVideo(answers.Add));
        first["rewarded"].Listener.OnRewarded();
        first["rewarded"].Listener.OnClosed();
        game.Run(1);
        Assert.Equal([true], answers);
    });

    [Fact]
    public void An_ad_that_fails_to_show_answers_false() => WithSources((game, first, _, answers) =>
    {
        (string, Action<Action<bool>>)[] kinds =
            [("two", Msg.ShowVideo), ("rewarded", Msg.ShowIntersVideo), ("inter", JyUtilsAds.OnShowInterstitial)];
        foreach ((string unit, Action<Action<bool>> show) in kinds)
        {
            first[unit].Arrive();
            show(answers.Add);
            first[unit].Listener.OnShowFailed();
            game.Step();
        }

        Assert.Equal([false, false, false], answers);
        Assert.False(Msg.HasVideo() || Msg.HasIntersVideo());

        answers.Clear();
        first["inter"].Arrive();
        JyUtilsAds.OnShowInterstitial(answers.Add);
        // No listener event follows this show. The request stays open for 62 steps and is answered
        // false on the 63rd, so a caller is not left waiting.
        game.Step(62);
        Assert.Empty(answers);
        game.Step();
        Assert.Equal([false], answers);
    });

    [Fact]
    public void A_video_that_loads_in_the_first_second_is_ready() => Launch.Engine(game =>
    {
        var source = new ScriptedAdSource();
        Providers.PrimaryAds = source;
        var slot = new VideoMgr(["early"]);
        // The slot is driven here without the hub, so the condition itself calls Update on each
        // check until the ad has been requested.
        game.RunUntil(() => slot.Update() == AdResult.Nothing && source.Ads.Count > 0, 0.5);
        source["early"].Arrive();
        Assert.True(slot.IsLoaded);
    });

    private static void WithSources(
        Action<HeadlessHost, ScriptedAdSource, ScriptedAdSource, List<bool>> play) => Launch.Engine(game =>
    {
        // The sources are installed before Start, so that they are in place when the hub begins to
        // load.
        ScriptedAdSource first = new(), second = new();
        (Providers.PrimaryAds, Providers.BackupAds) = (first, second);
        game.Start(Settings);
        play(game, first, second, []);
    });
}
