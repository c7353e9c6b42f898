/*
 * Plays the end of a dice game through the real windows: the board fills, an offer to continue
 * counts down, and the game is either revived or closed with a result. ReachOffer brings a test to
 * the offer and AwaitRevival checks the board after an accepted one, so the tests mostly alternate
 * between the two. A continue can be free, paid with coins or earned by a video, and the remaining
 * tests cover the experience granted, overlapping moves and windows opened by message. Game state
 * such as GlobalData and DiceDataMgr is static, so it is read and set directly beside the taps.
 */
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

public class DiceEndTests
{
    private const string Offer = "DiceContinueWnd";
    private const string ShopLayout = "ShopWnd";

    private static readonly string[] OfferButtons = ["_FreeBtn", "_ContinueAdsBtn", "_UseCoinBtn"];

    [Fact]
    public void A_full_board_leads_through_three_continues_to_the_result_and_a_new_game() => DiceGame.Play((game, player) =>
    {
        // Recording starts before the first move, so the single 7 expected at the end also proves
        // that the continues granted no level experience of their own.
        List<int> experience = Listener.Record(MsgInt.UpLv, msg => msg._Value);
        GlobalData.ScoreAdd(300);
        GlobalData.CollectAdd(40);

        Assert.Equal(("_FreeBtn", "150"), ReachOffer(game, player));
        game.Tap($"{Offer}/_FreeBtn");
        AwaitRevival(game, player);

        // Too few coins open the shop, where the countdown waits and the balance changes.
        Assert.Equal(("_UseCoinBtn", "300"), ReachOffer(game, player));
        game.Tap($"{Offer}/_UseCoinBtn");
        // Twelve seconds outlast the countdown of the offer, which would have expired here if the
        // open shop did not hold it.
        game.Run(12);
        // Adding the difference brings the balance to exactly 1000, whatever the player owned
        // before.
        Msg.InComeCoins(1000 - Msg.GetCoins(), "test");
        game.Dismiss(ShopLayout);
        game.Tap($"{Offer}/_UseCoinBtn");
        // A second tap at the same spot must not pay again: 1000 - 300 leaves 700.
        game.Tap(game.Get<Node>($"{Offer}/_UseCoinBtn").GlobalCenter);
        AwaitRevival(game, player);
        Assert.Equal(700, Msg.GetCoins());

        Assert.Equal(("_UseCoinBtn", "500"), ReachOffer(game, player));
        game.Tap($"{Offer}/_UseCoinBtn");
        AwaitRevival(game, player);
        Assert.Equal(200, Msg.GetCoins());

        // The three continues are used up, so this full board leads past the offer to the high
        // score.
        player.FillBoard();
        game.Tap("NullStep");
        game.RunUntil(() => game.IsShown("HightScoreWnd"), 4);
        game.Run(1);
        Assert.Equal("304", game.TextOf("HightScoreWnd/score"));
        game.Tap("HightScoreWnd");
        Assert.Equal(("304", "304"), (game.TextOf("DiceResultWnd/_Score"), game.TextOf("DiceResultWnd/_History")));
        Assert.Equal([7], experience);

        game.Tap("DiceResultWnd/_Replay");
        game.Run(3);
        Assert.Equal((DiceGame.Empty, "00000", "0/100"), (DiceBoards.Current, game.Wheels, game.TextOf("DiceMain/_Super/bar")));
        // The price starts over at 150 in the new game, but the free continue stays used.
        Assert.Equal(("_UseCoinBtn", "150"), ReachOffer(game, player));

        game.Run(9.2);
        Assert.Equal("0", game.TextOf($"{Offer}/_Number"));
        game.RunUntil(() => game.IsShown("DiceResultWnd"), 3);
        game.Run(2);
        // The second game did not beat the best score of 304, so the result opens without the high
        // score window.
        Assert.Equal((false, 1), (game.IsShown("HightScoreWnd"), GlobalData._FailIndex));
    }, withAds: false);

    [Fact]
    public void A_new_best_waits_below_the_gift_of_a_new_level() => DiceGame.Play((game, player) =>
    {
        GlobalData.ScoreAdd(1000);
        ReachOffer(game, player);
        game.Tap($"{Offer}/_NoBtn");
        game.RunUntil(() => game.IsShown("HightScoreWnd"), 4);
        game.Run(1);
        // A score of 1000 earns enough experience for a new level. Both windows are open, but the
        // gift covers the high score and takes the taps until it closes by itself.
        Assert.Equal((true, false), (game.CanTap("LevelTipWnd"), game.CanTap("HightScoreWnd")));

        game.RunUntil(() => !game.IsShown("LevelTipWnd"));
        Assert.Equal((120, true), (Msg.GetCoins(), game.CanTap("HightScoreWnd")));
    });

    [Theory]
    [InlineData(299, 0)]
    [InlineData(300, 7)]
    [InlineData(999, 7)]
    [InlineData(1000, 10)]
    public void The_result_grants_experience_by_the_score(int score, int experience) => DiceGame.Play((game, _) =>
    {
        // The whole experience, counted across levels, so that a grant that completes a level still counts whole.
        int before = Msg.Send(MsgID.GetExpInt)!._I;
        GlobalData.ScoreAdd(score);
        Msg.Send(MsgInt2Cb.OpenDiceResultWnd, 0, 0, null);
        game.RunUntil(() => game.IsShown("DiceResultWnd"));
        Assert.Equal(before + experience, Msg.Send(MsgID.GetExpInt)!._I);
    });

    [Fact]
    public void A_video_or_the_last_chance_continues_only_when_watched_to_its_end() => DiceGame.Play((game, player) =>
    {
        List<TaskType> tasks = Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);
        // Marks the free continue as used, so that the offer comes with the video button.
        PrefsMgr.SetInt("DiceContinueWnd:Free", 1);
        Assert.Equal("_ContinueAdsBtn", ReachOffer(game, player).Button);
        game.Tap($"{Offer}/_ContinueAdsBtn");
        // A video closed early leaves the offer open, so the same button can be tapped again.
        game.CloseAd();
        game.Tap($"{Offer}/_ContinueAdsBtn");
        game.WatchVideo();
        AwaitRevival(game, player);

        ReachOffer(game, player);
        // Letting the countdown run out starts a video without a tap, and watching it still
        // revives the board.
        game.Run(9);
        game.WatchVideo();
        AwaitRevival(game, player);

        game.WaitForAds();
        ReachOffer(game, player);
        game.Run(9);
        game.CloseAd();
        game.RunUntil(() => game.IsShown("DiceResultWnd"), 3);

        // The last chance here counts toward no task of watching ads: only the video asked for does.
        Assert.Equal(1, tasks.Count(type => type == TaskType.Daily_Ads));
    });

    [Fact]
    public void The_countdown_waits_for_a_shown_shop_and_not_for_the_page_that_a_shop_tab_left_behind() =>
        DiceGame.Play((game, player) =>
        {
            game.GoHome();
            game.Tap("MainWnd/_ShopBtn");
            game.Tap("ShopWnd/_HomeBtn");
            // Entering again gives a new player for the new visit. The shop page opened from the
            // lobby is left behind, and the countdown must not take it for an open shop.
            player = DicePlayer.Enter(game);
            Assert.Equal("_FreeBtn", ReachOffer(game, player).Button);
            var countdown = game.Get<ProgressBar>($"{Offer}/_Number");
            double start = countdown.Value;

            // The dial counts the seconds begun that are left, so half a second in it still shows the first.
            game.Run(0.5);
            Assert.Equal("9", countdown.Text);
            game.Run(1.5);
            // The bar counts in milliseconds. Two seconds have passed since start was read, with
            // half a second of leeway either way.
            Assert.InRange(start - countdown.Value, 1500, 2500);

            Msg.Send(MsgID.OpenShop);
            game.RunUntil(() => game.IsShown(ShopLayout));
            double held = countdown.Value;
            // Ten seconds are more than the countdown has left, so an unchanged value shows that
            // it stood still rather than ran slowly.
            game.Run(10);
            Assert.Equal((held, "_FreeBtn"), (countdown.Value, OfferButtons.Single(game.IsShown)));
        });

    [Fact]
    public void Moves_that_overlap_announce_a_full_board_once_and_only_if_it_stays_full() => DiceGame.Play((game, player) =>
    {
        List<MsgID> notices = Listener.Record(MsgID.OpenDiceNullStep, _ => MsgID.OpenDiceNullStep);
        foreach ((int lastDie, int expected) in new[] { (DieValue.RowRocket, 0), (2, 1) })
        {
            // Empties the first two cells of the top row. Drop takes column * 100 + row, so 0 and
            // 100 are exactly these two.
            DiceBoards.Arrange(".." + DiceBoards.NearlyFull[2..], single: 1);
            player.Drop(0);
            DiceBoards.Deal(lastDie);
            // Follows without a wait, while the first move is still under way. The row rocket
            // clears the top row, so the board does not stay full and no life is lost. The 2
            // leaves it full, which sends one notice and takes one of three lives.
            player.Drop(100);
            game.Run(3.5);
            Assert.Equal((expected, 3 - expected), (notices.Count, GlobalData._Life));
        }
    });

    [Fact]
    public void The_spare_windows_answer_their_messages() => DiceGame.Play((game, _) =>
    {
        int praised = 0;
        Msg.Send(MsgInt2Cb.DiceMaskOpen, 0, 0, () => praised++);
        game.Tap("_GoodWnd");
        Assert.Equal(1, praised);

        Msg.InComeCoins(700 - Msg.GetCoins(), "test");
        Msg.Send(MsgInt2Cb.OpenShuffleShop, 900, 0, null);
        game.Tap("ShuffleShop/_Buy");
        // The purchase takes 600 of the 700 coins.
        Assert.Equal((100, 10), (Msg.GetCoins(), GlobalData._ShuffleCount));

        // The refusal has to come first, because it must find the saved die still there, and the
        // consent then clears it.
        foreach ((string answer, int dice) in new[] { ("_No", 1), ("_Yes", 0) })
        {
            Msg.Send(MsgID.OpenReplayWnd);
            game.Tap($"ReplayWnd/{answer}");
            game.Run(3);
            Assert.Equal((dice, true), (DiceDataMgr._Datas.Count, GlobalData._Start));
        }
    });

    /// <summary>Fills the board, and gives what the offer shows in its first frame.</summary>
    private static (string Button, string Price) ReachOffer(HeadlessHost game, DicePlayer player)
    {
        player.FillBoard();
        game.RunUntil(() => game.IsShown(Offer), 4);
        // Single fails unless exactly one of the three buttons is shown. The price is read from
        // the coin button even while that button is hidden.
        return (OfferButtons.Single(game.IsShown), game.Get<Component>(Offer).Child("_UseCoinBtn").Text);
    }

    private static void AwaitRevival(HeadlessHost game, DicePlayer player)
    {
        game.RunUntil(() => !DiceDataMgr.IsFull, 2);
        // Nine of the 25 dice are gone from the data at once, but the player stays locked until
        // the clearing has played out. Three seconds later the nodes on screen match the data.
        Assert.Equal((16, false), (DiceDataMgr._Datas.Count, player.CanMove));
        game.Run(3);
        Assert.Equal((16, true), (DiceDataMgr._Root.Children.Count, player.CanMove));
    }
}
