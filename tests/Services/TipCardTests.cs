/*
 * Plays the built-in ad cards and banners as a player would, on an engine that runs without a
 * window. A test asks for an ad through Msg or JyUtilsAds, lets game time pass, taps or closes the
 * card, and checks the answers its callback collected. Since a card holds the game's clock,
 * Time.Now and tweens show whether play really stood still. The banner tests check place, idle
 * cost, legibility and what happens when a kind has no ids.
 */
namespace Pomelu.Tests.Services;

/// <summary>The shipped ad cards, by real taps.</summary>
public class TipCardTests
{
    [Fact]
    public void Watching_to_the_end_pays_once_while_the_game_stands_still() => Launch.Engine(game =>
    {
        game.Start();
        List<TaskType> reported = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);
        List<bool> answers = [];
        bool countdownRanOut = false;
        Tween.After(1, () => countdownRanOut = true);
        double clock = Time.Now;

        Msg.ShowVideo(answers.Add);
        // Comes right after the card opens and must not dismiss it: the card is still there to be
        // collected 34.8 seconds later.
        game.Tap(game.Get<Node>("TipCard/_CloseBtn").GlobalCenter);
        game.Run(4.8);
        Assert.False(game.IsShown("TipCard/_CollectBtn"));
        game.Run(30);
        // The clock has not moved and the one-second tween has not fired, though more than 34
        // seconds were run.
        Assert.Equal((clock, false, 0), (Time.Now, countdownRanOut, answers.Count));
        Assert.True(Input.NodeAt(Stage.Center)!.IsWithin(Stage.Overlay));

        // The position is read once, so the second tap lands on the same spot even if the button
        // has gone. It must not pay again.
        Vector2 collect = game.Get<Node>("TipCard/_CollectBtn").GlobalCenter;
        game.Tap(collect);
        game.Tap(collect);
        game.Run(25);
        Assert.Equal([true], answers);
        Assert.Equal(
            [TaskType.Daily_Ads, TaskType.LJ_LookAds],
            reported.Where(type => type is TaskType.Daily_Ads or TaskType.LJ_LookAds));
        Assert.True(countdownRanOut);
    });

    [Fact]
    public void No_touch_reaches_the_game_between_a_card_and_its_answer() => Launch.Engine(game =>
    {
        game.Start();
        bool answered = false;
        JyUtilsAds.OnShowInterstitial(_ => answered = true);
        game.Tap("TipCard/_CloseBtn");

        // Stops at the first moment when the centre no longer belongs to the overlay, where no
        // node at all counts as free. The answer must have come by then.
        game.RunUntil(() => Input.NodeAt(Stage.Center)?.IsWithin(Stage.Overlay) != true);
        Assert.True(answered);
    });

    /// <summary>
    /// The three kinds differ when closed early: a rewarded video gives no answer, an interstitial
    /// answers true, and an interstitial video answers false.
    /// </summary>
    [Fact]
    public void Closing_early_pays_nothing_and_videos_never_run_out() => Launch.Engine(game =>
    {
        game.Start();
        Msg.ShowVideo(_ => Assert.Fail("A video that was closed early answered."));
        game.Run(4.7);
        game.CloseAd();

        List<bool> answers = [];
        JyUtilsAds.OnShowInterstitial(answers.Add);
        game.CloseAd();
        Msg.ShowIntersVideo(answers.Add);
        game.CloseAd();
        Assert.Equal([true, false], answers);

        int paid = 0;
        for (int i = 1; i <= 8; i++)
        {
            Msg.ShowVideo(earned => paid += earned ? 1 : 0);
            game.WatchVideo();
            Assert.Equal(i, paid);
            // Pauses of 9, 18 and 0 seconds in turn, so videos are also asked for back to back.
            game.Run(i % 3 * 9);
        }
    });

    [Fact]
    public void Coming_back_to_a_card_opens_no_second_one() => Launch.Engine(game =>
    {
        game.Start();
        JyUtilsAds.OnShowInterstitial(null);
        // The player leaves for 11 seconds with the card open. One CloseAd must then be enough to
        // leave no ad and no pause behind.
        Runtime.Present = false;
        game.Run(11);
        Runtime.Present = true;
        game.CloseAd();
        game.Run(2);
        Assert.False(game.IsAdShowing || Runtime.Paused);
    });

    [Fact]
    public void Banners_lie_where_the_mask_says() => Launch.Engine(game =>
    {
        game.Start();
        // Mask 6 shows both, the rectangle at the top. Mask 8 hides the banner and moves the
        // rectangle down to 980, where its height of 300 ends at 1280.
        Msg.Send(MsgInt.AdsPos, 6);
        Assert.Equal(new Vector2(0, 1150), game.Get<Node>("TipBanner").Position);
        Assert.Equal(
            (new Vector2(180, 0), new Vector2(360, 300)),
            (game.Get<Node>("TipRectangle").Position, game.Get<Node>("TipRectangle").Size));
        Msg.Send(MsgInt.AdsPos, 8);
        Assert.Equal(new Vector2(180, 980), game.Get<Node>("TipRectangle").Position);
        Assert.False(game.IsShown("TipBanner"));
    });

    [Fact]
    public void Banners_at_rest_neither_draw_nor_allocate() => Launch.Engine(game =>
    {
        Providers.Native = new ScriptedNativeSide();
        JyUtilsAds hub = Scene.Create("main").Add<JyUtilsAds>();
        hub.OkBack("NON_PERSONALIZED");
        JyUtilsAds.OnShowBannerBtm();
        JyUtilsAds.OnShowBigBanner(AdPosition.Top);
        LgeMgr.Apply();
        game.Run(1);
        Assert.True(game.IsShown("TipBanner") && game.IsShown("TipRectangle"));
        // Draws the pending frame first, or NeedsDrawing could still be true from the banners'
        // appearance.
        game.Capture().Dispose();

        // The tuple is evaluated from left to right, so NeedsDrawing is read after the 3600 steps.
        Assert.Equal((0, false), (Allocations.InEach(3600, () => game.Step()), Stage.NeedsDrawing));
    });

    [Fact]
    public void Every_tip_stays_readable_on_the_banner_in_every_language() => Launch.Engine(_ =>
    {
        Component banner = Overlay.Create("TipBanner");
        var tip = banner.Child<Label>("tip");
        List<string> tooSmall = [];
        foreach (Language language in Language.All)
        {
            LgeMgr.SetLanguage(language.Name);
            // Add returns false at the first key that comes round again, which ends the loop after
            // the tips have had their turn in this language.
            for (HashSet<string?> seen = []; seen.Add(tip.Key); Tips.ShowNextOn(banner))
            {
                if (tip.ShownFontSize < 20) tooSmall.Add(tip.Text);
            }
        }

        Assert.Empty(tooSmall);
    });

    [Fact]
    public void A_kind_without_ids_is_off_in_both_sources() => Launch.Engine(game =>
    {
        // Settings left out of a written file are empty, not defaults, so only the rectangle has
        // an id.
        game.Start("[ads]\nrectangle = kept\nvideo_1 =");
        List<bool> answers = [];
        Msg.Send(MsgInt.AdsPos, 6);
        Msg.ShowVideo(answers.Add);
        Msg.ShowIntersVideo(answers.Add);
        JyUtilsAds.OnShowInterstitial(answers.Add);
        // Nothing was run since the requests, so each refusal must come during the call itself.
        Assert.Equal([false, false, false], answers);
        Assert.Equal((true, false, false), (game.IsShown("TipRectangle"), game.IsShown("TipBanner"), JyUtilsAds._BannerShowAds));
    });
}
