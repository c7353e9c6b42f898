/*
 * Plays falling blocks to a lost game and follows what comes next: a free, paid or video offer to
 * continue, the result window, and a replay or the way home. The tests start from a saved board
 * that is about to lose, with the store filled before the launch so that they can choose the
 * offers left. Lose ends the game, and WaitForTurn returns once it can be played again. The last
 * test checks how a new best score is celebrated.
 */
using Falling;
using static Pomelu.Tests.Games.FallingGames;

namespace Pomelu.Tests.Games;

public class FallingEndTests
{
    /// <summary>
    /// Under these settings the offers consist of the free one and the paid ones, with no video in
    /// between.
    /// </summary>
    private const string NoRewardedAds = "[ads]\nvideo_1 =\nvideo_2 =\nrewarded_interstitial =";

    [Fact]
    public void A_lost_game_has_four_offers_then_its_result_and_a_replay() => Play(
        () =>
        {
            FallingPlayer.Save(100, 50000, FallingPlayer.DoomedBoard);
            // Exactly enough for the paid offers: 300 + 500 + 500.
            Store.SetInt("JyCoin", 1300);
        },
        (game, player) =>
        {
            foreach (int price in new[] { 0, 300, 500, 500 })
            {
                player.Lose();
                // The saved game is already gone while the offer is still open.
                Assert.Equal(("", 0), (PrefsMgr.GetString("Falling_Data"), PrefsMgr.GetInt("FallingLink")));
                (int coins, int previewRow) = (Msg.GetCoins(), ZiraVodMgr._Link - 1);
                // Continuing clears the five rows above the preview row and keeps the rest. With
                // the counter at 10 the preview row is 9, so rows 4 to 8 go.
                int kept = ZiraVodMgr.Blocks().Count(block => block.Y < previewRow - 5 || block.Y == previewRow);

                game.Tap(price == 0 ? "DiceContinueWnd/_FreeBtn" : "DiceContinueWnd/_UseCoinBtn");
                Assert.Equal(coins - price, Msg.GetCoins());
                int count = ZiraVodMgr._Data.Count;
                // The blocks go some time after the tap, so the test waits for their number to
                // change before it counts them.
                game.RunUntil(() => ZiraVodMgr._Data.Count != count);
                Assert.Equal(kept, ZiraVodMgr._Data.Count);
                Assert.DoesNotContain(UIGrid._Root.Children, view => view.Grayed);
                player.WaitForTurn();
            }

            player.Lose();
            game.RunUntil(() => game.IsShown("_ResultWnd"), timeoutSeconds: 4);
            game.Run(2);
            game.Tap(new Vector2(20, 600));
            game.Run(1);
            Assert.Equal($"{ZiravodParam._Score}", game.TextOf("_ResultWnd/_Score"));

            game.TapThrough("_ResultWnd/_Replay", "GameStart");
            player.WaitForTurn();
            Assert.Equal((1, 3), (ZiravodParam._Games, ZiravodParam._Revive));
            Assert.InRange(ZiraVodMgr._Link, 4, 20);
        },
        NoRewardedAds);

    [Fact]
    public void The_last_offer_of_a_resumed_game_costs500_waits_for_the_shop_and_runs_out() => Play(
        () =>
        {
            FallingPlayer.Save(100, 500, FallingPlayer.DoomedBoard);
            Store.SetInt("_ReviveCount", 0);
            // A 1 means that the free offer has been used, so the game must ask for coins.
            Store.SetInt("FallingContinue:Free", 1);
        },
        (game, player) =>
        {
            player.Lose();
            game.RunUntil(() => game.IsShown("DiceContinueWnd"));
            Assert.Equal("500", game.TextOf("_UseCoinBtn"));
            Assert.False(game.IsShown("_FreeBtn") || game.IsShown("_ContinueAdsBtn"));

            game.Tap("DiceContinueWnd/_UseCoinBtn");
            // The offer runs out by itself when nobody answers, but it must still be there after
            // 12 seconds behind the shop.
            game.Run(12);
            game.Dismiss("ShopWnd");
            Assert.True(game.IsShown("DiceContinueWnd"));

            game.RunUntil(() => game.IsShown("_ResultWnd"));
            game.TapThrough("_ResultWnd/_Home", "MainWnd");
            Assert.Contains("500", game.TextOf($"MainWnd/_List/{FallingPlayer.LobbyEntry}/_BestBtn"));
            FallingPlayer.Enter(game);
            Assert.Equal(1, ZiravodParam._Games);
        },
        NoRewardedAds);

    /// <summary>
    /// Here the video starts without an offer window. Watching it to the end continues the game and
    /// marks the free offer as used.
    /// </summary>
    [Fact]
    public void The_last_chance_continues_and_uses_up_the_free_offer() =>
        Play(() => FallingPlayer.Save(0, 0, FallingPlayer.DoomedBoard), (game, player) =>
        {
            player.Lose();
            game.RunUntil(() => game.IsAdShowing);
            game.WatchVideo();
            player.WaitForTurn();
            Assert.Equal(1, PrefsMgr.GetInt("FallingContinue:Free"));
        });

    [Fact]
    public void A_video_continues_only_when_watched_and_a_dismissed_last_chance_ends_the_game() => Play(
        () =>
        {
            FallingPlayer.Save(600, 600, FallingPlayer.DoomedBoard);
            Store.SetInt("FallingContinue:Free", 1);
        },
        (game, player) =>
        {
            List<int> experience = Listener.Record(MsgInt.UpLv, msg => msg._Value);
            player.Lose();
            game.Tap("DiceContinueWnd/_ContinueAdsBtn");
            game.CloseAd();
            // Closing the video early does not continue the game, and the countdown of the offer
            // goes on.
            game.RunUntil(() => game.TextOf("DiceContinueWnd/_Number") == "2");
            game.Tap("DiceContinueWnd/_ContinueAdsBtn");
            game.Run(3);
            // The countdown stood still during the three seconds of video.
            Assert.Equal("2", game.TextOf("DiceContinueWnd/_Number"));
            game.WatchVideo();
            player.WaitForTurn();

            player.Lose();
            game.RunUntil(() => game.IsAdShowing);
            game.CloseAd();
            game.RunUntil(() => game.IsShown("_ResultWnd"), timeoutSeconds: 4);
            game.Run(2);
            Assert.Equal(1, game.Get<Node>("_ResultWnd/record").Alpha);
            Assert.Empty(experience);
        });

    [Fact]
    public void A_new_game_celebrates_its_best_once_from_a_thousand() => Play(() => Store.SetInt("FallingGuide", 1), (game, player) =>
    {
        List<int> celebrated = Listener.Record(MsgID.OpenZiravodNewScore, _ => ZiravodParam._MaxScore);
        List<long> reported = Listener.Record(MsgStringLong.ReportScore, msg => msg._ValueLong);
        // A step adds 40 points here, so the score passes 960, 1000 and 1040. All three beat the
        // old best and are reported, but only the one that reaches 1000 is celebrated.
        ZiravodParam._Score = 920;
        for (int pass = 0; pass < 3; pass++) ZiravodParam.AddSrcoe(1);
        Assert.Equal([1000], celebrated);
        Assert.Equal([960, 1000, 1040], reported);

        game.Tap(Stage.Center);
        game.Run(2.5);
        Assert.True(game.IsShown("HightScoreWnd"));
        // The window keeps the score that was celebrated, although the game has reached 1040 by
        // now.
        Assert.Equal("1000", game.TextOf("HightScoreWnd/score"));
        player.WaitForTurn();
    });
}
