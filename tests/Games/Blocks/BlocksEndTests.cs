using ELS;
using static Pomelu.Tests.Games.Blocks.BlocksTable;

namespace Pomelu.Tests.Games.Blocks;

public class BlocksEndTests
{
    private const string Offer = "VexaContinueWnd";
    private const string Result = "ElsGameOverWnd";

    [Fact]
    public void A_lost_game_offers_three_continues_then_its_result_and_a_new_game() => Launch.Game(game =>
    {
        BlocksPlayer player = game.Resume(500, FarBest, BlocksSaves.Crowded, (PoolType.Zfx3x3, 0));
        List<int> experience = Listener.Record(MsgInt.UpLv, msg => msg._Value);

        // With coins for the store the game isn't lost yet: parking the last piece brings a new tray.
        game.Run(3);
        Assert.True(player.CanPlay);
        Assert.Equal(2, game.Get<Component>(BlocksPlayer.Window).Controller("pushblock").Page);
        Node hand = UIRoot.Layer.Children.Single(node => node.Name == "Guide");
        Assert.True(hand.X > 0);

        // The hand doesn't follow the player into the shop.
        game.Tap($"{BlocksPlayer.Window}/_CoinBtn");
        Assert.True(hand.X < 0);
        game.Dismiss("ShopWnd");
        game.RunUntil(() => player.CanPlay);

        // Two blocked pieces: the one left in the tray couldn't move either, so the store isn't pointed out, and costs nothing.
        player.Leave();
        BlocksSaves.Write(500, FarBest, BlocksSaves.Crowded, (PoolType.Zfx3x3, 0), (PoolType.Zfx3x3, 0));
        game.EnterGame(BlocksPlayer.LobbyEntry);
        game.Run(1);
        Assert.False(game.CanTap("_PauseBtn"));
        Assert.Equal((1, 100), (game.Get<Component>(BlocksPlayer.Window).Controller("pushblock").Page, Msg.GetCoins()));
        game.RunUntil(() => game.IsShown("NullStep"), 2.3);
        Assert.All(BlocksPlayer.Board.Cells, cell => Assert.True(cell._Gray));

        player.PassAd(() => game.IsShown(Offer));
        game.Tap($"{Offer}/_FreeBtn");
        game.Run(2.5);
        Assert.Equal([1, 1, 1, 0], player.PieceSizes);
        Assert.DoesNotContain(BlocksPlayer.Board.Cells, cell => cell._Gray);

        // The cells of a continue are kept, and so is the count of continues.
        player.Leave();
        player.Enter();
        Assert.Equal([1, 1, 1, 0], player.PieceSizes);

        LoseAgain(Offer);
        Assert.Equal("300", game.Get<Component>(Offer).Child("_UseCoinBtn").Text);
        game.Tap($"{Offer}/_ContinueAdsBtn");
        game.WatchVideo();
        game.RunUntil(() => player.CanPlay);

        // A cell may be taken while it is still in the air.
        game.Drag(game.Get<Node>("r0").GlobalCenter, BlocksPlayer.Board[0, 0]._GlobalXY - ElsGroupUI._TouchOffSetY, 0.1);
        game.Run(2.5);
        Assert.Equal([0, 1, 1, 9], player.PieceSizes);

        new Listener().Bind(MsgID.HasVideo, _ => MsgRstBool.Get(false));
        LoseAgain(Offer);
        SetCoins(510);
        Assert.Equal("500", game.TextOf($"{Offer}/_UseCoinBtn"));
        game.Tap($"{Offer}/_UseCoinBtn");
        game.Run(2.5);
        Assert.Equal(10, Msg.GetCoins());

        // A game whose result has shown is over, even though the way home leaves the board behind it.
        LoseAgain(Result);
        game.Run(3.6);
        Assert.Equal(("501", "9000"), (game.TextOf($"{Result}/score"), game.TextOf($"{Result}/_MaxScoreLab")));
        game.Tap($"{Result}/_HomeBtn");
        player.PassAd(() => !game.IsShown(BlocksPlayer.Window));
        player.Enter();
        Assert.Equal((0, 100, 0), (BlocksPlayer.Score, Count('.'), player.PieceSizes[3]));
        Assert.Equal(10, experience.Sum());
        Assert.False(game.IsShown(Result));
        Assert.True(player.TryMove());

        LoseAgain(Offer);
        Assert.Equal("150", game.TextOf($"{Offer}/_UseCoinBtn"));

        void LoseAgain(string window)
        {
            player.Leave();
            BlocksSaves.Write(BlocksPlayer.Score, FarBest, BlocksSaves.Crowded,
                (PoolType.Zfx3x3, 0), null, null, (PoolType.Zfx3x3, 0));
            game.EnterGame(BlocksPlayer.LobbyEntry);
            player.PassAd(() => game.IsShown(window));
        }
    });

    [Fact]
    public void A_game_pays_each_step_of_its_experience_once_and_the_next_game_pays_anew() => Launch.Game(game =>
    {
        game.EnterLobby();
        var record = new ElsParams();
        int ClaimAfter(int points)
        {
            record.SetScore(points);
            return record.ClaimExperience();
        }

        Assert.Equal([0, 5, 0, 5], new[] { 299, 1, 199, 1 }.Select(ClaimAfter).ToArray());
        Assert.Equal(0, new ElsParams().ClaimExperience());
        record.Reset();
        Assert.Equal((0, 500), (record._Score, record._PreMaxScore));
        PrefsMgr.SetInt(ElsParams._ScoreKey, 500);
        Assert.Equal(10, new ElsParams().ClaimExperience());
    });

    [Fact]
    public void An_offer_that_runs_out_is_declined() => Launch.Game(game =>
    {
        game.EnterLobby();
        new Listener().Bind(MsgID.HasInterstitialVideo, _ => MsgRstBool.Get(false));
        List<bool> answers = [];
        var offer = new ElsContinueWnd();
        offer.Open();
        offer.SetCb(3, () => answers.Add(true), () => answers.Add(false));

        // Its dial ticks as soon as the whole seconds left change, not a full second later.
        List<string> sounds = Listener.Record(MsgString.PlayClipSound, msg => msg._Value);
        offer.OnUpdate(500);
        Assert.Single(sounds);

        offer.OnUpdate(99_987_500);
        game.Run(1);
        Assert.Empty(answers);
        game.Run(2);
        Assert.Equal([false], answers);
    });

    [Theory]
    [InlineData(300, 5)]
    [InlineData(FarBest, 0)]
    public void Declining_leads_home_by_way_of_any_record_and_the_result(int best, int experience) => Launch.Game(game =>
    {
        bool isRecord = best < FarBest;
        BlocksPlayer player =
            game.Resume(isRecord ? 299 : 298, best, BlocksSaves.Crowded, (PoolType.Zfx1_1, 0), (PoolType.Zfx3x3, 0));
        List<int> granted = Listener.Record(MsgInt.UpLv, msg => msg._Value);
        SetCoins(14);

        // The pause button comes too late for a game that the landing piece ends.
        player.Hold(0, 0, 0);
        game.Lift();
        game.Tap(game.Get<Node>("_PauseBtn").GlobalCenter);
        player.PassAd(() => game.IsShown(Offer));
        Assert.False(game.IsShown("VexaPauseWnd") || game.IsShown("HightScoreWnd"));

        game.Run(12);
        game.Dismiss(Offer);
        if (isRecord) game.Tap("HightScoreWnd");
        game.Tap($"{Result}/_HomeBtn");
        player.PassAd(() => !game.IsShown(BlocksPlayer.Window));
        Assert.Equal([experience], granted);
        Assert.Equal(0, PrefsMgr.GetInt(ElsContinueWnd.FreeKey));
        Assert.True(game.IsShown("MainWnd"));
    });
}
