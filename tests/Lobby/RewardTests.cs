/*
 * Tests what pays the player: the wheel, the playtime gift, level gifts, shop offers, the week of
 * gifts and the coins that fly to the wallet. A payment has two sides here, the balance that
 * Msg.GetCoins returns and the number on a coin button, which lags while coins are in the air.
 * Starting states come from values that RunEngine stores before Play, from messages or from an
 * advanced Calendar. A fresh wallet holds 100 coins, on which the expected sums build.
 */
using QuilloLevel;

namespace Pomelu.Tests.Lobby;

public class RewardTests
{
    /// <summary>
    /// Sectors are 45 degrees wide and sector 0 is centred on zero, from above 337.5 to 22.5. For
    /// 810 degrees, two full turns leave 90, which lies between 67.5 and 112.5 and so in sector 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(22.5f, 0)]
    [InlineData(22.6f, 1)]
    [InlineData(337.5f, 7)]
    [InlineData(337.6f, 0)]
    [InlineData(810f, 2)]
    public void A_sector_includes_its_far_edge(float degrees, int sector) => Assert.Equal(sector, Wheel.SectorAt(degrees));

    [Fact]
    public void The_coins_of_a_gift_fly_over_none_of_its_texts() => Launch.Game(game =>
    {
        game.EnterLobby();
        Msg.Send(MsgID.OpenOnlineRewardWnd);
        game.Run(1);
        game.Tap("OnlineRewardWnd/_ClaimBtn");
        FlyClear(game, "OnlineRewardWnd");
        Msg.Send(MsgInt.UpLv, 24);
        game.RunUntil(() => game.IsShown("LevelTipWnd"));
        FlyClear(game, "LevelTipWnd");
    });

    [Fact]
    public void The_wheel_pays_the_prize_under_the_pointer_once_a_day() => Launch.Game(game =>
    {
        game.EnterLobby();
        for (int day = 0; day < 5; day++)
        {
            int before = Msg.GetCoins();
            game.Tap("MainWnd/_SpinBtn");
            game.Run(0.4 * day);
            game.Tap("SpinWnd/_SpinBtn");
            game.Run(2.6);
            // Screen y grows downwards, so the smallest one belongs to the prize at the pointer.
            // It is read before the coins arrive, to be compared with what they add.
            Node topmost = game.Get<Component>("SpinWnd/itemPanel").Children.OfType<Component>()
                .MinBy(prize => prize.GlobalCenter.Y)!;
            game.RunUntil(() => Msg.GetCoins() > before);
            Assert.Equal(topmost.Text, $"{Msg.GetCoins() - before}");

            game.Dismiss("SpinWnd");
            Assert.False(game.IsShown("MainWnd/_SpinBtn"));
            game.Calendar.Advance(TimeSpan.FromDays(1));
        }
    });

    [Fact]
    public void Closing_the_wheel_keeps_the_spin_before_the_stop_and_forfeits_it_after() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.Tap("MainWnd/_SpinBtn");
        game.Dismiss("SpinWnd");
        Assert.Single(game.Audio.Loops, loop => loop.Clip is not null);

        // The button can be tapped again only because a wheel closed unspun keeps the day's turn.
        // Once the inner button has been pressed, closing uses the turn up without a payment: 100
        // coins remain and the button is gone.
        game.Tap("MainWnd/_SpinBtn");
        game.Tap("SpinWnd/_SpinBtn");
        game.Dismiss("SpinWnd");
        game.Run(6);
        Assert.Equal((100, false), (Msg.GetCoins(), game.IsShown("MainWnd/_SpinBtn")));
    });

    /// <summary>
    /// The gift is worth 50 coins, or 150 with the video, on top of the first 100.
    /// </summary>
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 250)]
    public void The_playtime_gift_pays_once_and_starts_over_at_the_claim(bool video, int coins)
    {
        using var installation = new Installation();
        installation.RunEngine(_ => Store.SetInt("OnlineBtn", 2000));
        installation.Play(game =>
        {
            game.EnterLobby();
            game.WaitForAds();
            Assert.False(game.CanTap("MainWnd/_OnlineTimeBtn"));
            game.Tap("MainWnd/_OnlineTimeBtn");
            UIBase gift = UIRoot.inst.GetLast()!;
            game.Tap(video ? "OnlineRewardWnd/_LookAdsBtn" : "OnlineRewardWnd/_ClaimBtn");
            if (video) game.WatchVideo();
            // Closing right after the claim, and once more during the closing, must not pay a
            // second time.
            gift.Close();

            // Once the coins have landed, the window is on its way out and pays nothing more.
            game.RunUntil(() => gift.IsClosing);
            gift.Close();
            game.Run(4);

            Assert.Equal(coins, Msg.GetCoins());
            Assert.True(game.CanTap("MainWnd/_List/0"));
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            // The ten minutes start over at the claim, and the few seconds played since then leave
            // 09:5x on the label.
            Assert.StartsWith("09:5", game.TextOf("MainWnd/_OnlineTimeBtn"));
        });
    }

    [Fact]
    public void A_lobby_that_waits_while_still_counts_down_and_saves_as_one_that_runs_every_frame()
    {
        const int RestSeconds = 70;
        (string Countdown, string Saved, long Wakes) everyFrame = Rest(waits: false), waiting = Rest(waits: true);
        Assert.Equal((everyFrame.Countdown, everyFrame.Saved), (waiting.Countdown, waiting.Saved));

        // Of 4200 frames: one as the countdown changes, one to see that nothing goes on changing, and the hand's after 30 s.
        Assert.InRange(waiting.Wakes, RestSeconds, RestSeconds * 3);

        static (string, string, long) Rest(bool waits)
        {
            using var installation = new Installation();
            (string countdown, long wakes) = installation.Play(game =>
            {
                game.EnterLobby();
                game.Run(2);
                (game.WaitsWhileStill, long before) = (waits, game.Wakes);
                game.Run(RestSeconds);
                // One more frame brings the label and the save up to the end of the rest, which a
                // waiting game may have slept through.
                Runtime.Wake();
                game.Step();
                return (game.TextOf("MainWnd/_OnlineTimeBtn"), game.Wakes - before);
            });
            Dictionary<string, object> saved = SaveFormat.Decode(File.ReadAllBytes(Path.Combine(installation.Options.DataFolder, "save.dat")));
            return (countdown, string.Join('\n', saved.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key}={pair.Value}")), wakes);
        }
    }

    [Fact]
    public void Quitting_with_the_gift_open_pays_it()
    {
        using var installation = new Installation();
        // A stored 0 makes the gift ready at once. Play ends with the window still open, and the
        // store must then hold 100 + 50.
        installation.RunEngine(_ => Store.SetInt("OnlineBtn", 0));
        installation.Play(game => game.Tap("MainWnd/_OnlineTimeBtn"));
        Assert.Equal(150, installation.RunEngine(_ => Store.GetInt("JyCoin")));
    }

    [Fact]
    public void A_gift_left_open_by_a_crash_is_paid_once_at_the_next_start()
    {
        using var installation = new Installation();
        int coins = installation.Play(game =>
        {
            game.EnterLobby();
            Msg.Send(MsgID.OpenOnlineRewardWnd);
            game.Run(2);

            // Nothing that the orderly exit does reaches the disk after this.
            Store.Close();
            return Msg.GetCoins();
        });

        Func<HeadlessHost, int> coinsAtStart = game =>
        {
            game.EnterLobby();
            return Msg.GetCoins();
        };
        // The tuple runs the two launches one after the other: the first pays the 50 owed, and the
        // second must find nothing left to pay.
        Assert.Equal((coins + 50, coins + 50), (installation.Play(coinsAtStart), installation.Play(coinsAtStart)));
    }

    [Fact]
    public void Gift_buttons_share_the_countdown_and_guide_only_once() => Launch.Game(game =>
    {
        game.EnterLobby();
        // Both buttons go by the same stored countdown. The second one offers its guide only after
        // an update has seen the 0, and then a single time.
        PrefsMgr.SetInt("OnlineBtn", 0);
        Component view = Packages.Create("Game", "OnlineButton");
        var other = new OnlineBtn(view);
        Assert.False(other.GuideOnline());

        other.OnUpdate(16);
        Assert.Equal((true, false), (other.GuideOnline(), other.GuideOnline()));

        game.Tap("MainWnd/_OnlineTimeBtn");
        other.OnUpdate(16);
        other.OnUpdate(16);
        Assert.Equal((0, "09:59"), (view.Controller("_ClaimStatus").Page, view.Text));
    });

    [Fact]
    public void A_countdown_that_was_above_an_hour_keeps_its_hours()
    {
        var label = new TextNode();
        var time = new TimeUI();

        // 3,700,000 - 1000 = 3,699,000 ms, which is 1 hour, 1 minute and 39 seconds. In the second
        // call 16 ms are more than the 10 left, so the result stops at 0, and the label keeps its
        // hours because the same TimeUI has shown them before.
        Assert.Equal((3_699_000, "01:01:39"), (time.OnUpdate(label, 3_700_000, 1000), label.Text));
        Assert.Equal((0, "00:00:00"), (time.OnUpdate(label, 10, 16), label.Text));
    }

    [Fact]
    public void One_gain_may_cross_several_levels_and_each_pays_its_gift() => Launch.Game(game =>
    {
        game.EnterLobby();
        List<int> reported = Listener.Record(MsgInt.AnalyticsLvSuccess, msg => msg._Value);
        // Enough for two whole levels and half of the third, hence level 3 at 0.5. Both reports
        // carry the level reached in the end, not 2 and then 3.
        int gain = ExpManager.GetSumExp(2) + ExpManager.GetSingleData(3)!._Exp / 2;

        Msg.Send(MsgInt.UpLv, gain);
        Assert.Equal((3, 0.5f, gain), (Msg.Send(MsgID.GetLv)!._I, Msg.Send(MsgID.GetExp)!._F, Msg.Send(MsgID.GetExpInt)!._I));
        Assert.Equal([3, 3], reported);
        Assert.Equal(3, LobbyProbe.FirstTask(TaskType.UpLevel)._Progress);

        // The gifts are in the wallet with the levels; the coin button counts them as they land.
        game.RunUntil(() => game.IsShown("LevelTipWnd"));
        Assert.Equal(
            ("Player level 3 reached!", 140, "100"), (game.TextOf("LevelTipWnd/_DescLab"), Msg.GetCoins(), game.TextOf("MainWnd/_CoinBtn")));
        game.Run(5);
        Assert.Equal((140, "140", false), (Msg.GetCoins(), game.TextOf("MainWnd/_CoinBtn"), game.IsShown("LevelTipWnd")));
        // A band includes its upper end: level 20 still gets 20 coins and level 21 gets 30.
        Assert.Equal([20, 30, 30, 50, 50, 100], new[] { 20, 21, 40, 41, 60, 61 }.Select(LevelTipsWnd.GiftFor));
    });

    [Fact]
    public void The_shop_gives_what_each_offer_shows_for_one_video() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.Tap("MainWnd/_CoinBtn");
        string[] offers = ["_Item0", "_Item1", "_Item2", "_Item3", "_Panel"];
        int[] expected = Stock();
        // Stock lists its counts in the order of offers, so index picks the one entry an offer may
        // change. The sums carry on from offer to offer, which also shows that the others stay as
        // they were.
        foreach ((int index, string offer) in offers.Index())
        {
            game.WaitForAds();
            game.Tap($"ShopWnd/{offer}/_LookAdsBtn");
            game.WatchVideo();
            game.Run(3);
            expected[index] += offer == "_Panel" ? 200 : 1;
            Assert.Equal(expected, Stock());
        }

        static int[] Stock() =>
            [GameParams._BomNum, GameParams._ArbNum, GameParams._FireNum, GameParams._LightNum, Msg.GetCoins()];
    });

    [Fact]
    public void The_week_of_gifts_pays_one_prize_a_day_and_begins_again() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.WaitForAds();
        int bottles = PrefsMgr.GetInt("WaterSort.AddKey");
        for (int day = 1; day <= 8; day++)
        {
            Msg.Send(MsgID.OpenSignWnd);
            game.Tap(day == 8 ? "SignWnd/_LookAdsBtn" : "SignWnd/_ClaimBtn");
            if (day == 8) game.WatchVideo();
            Assert.False(game.IsShown("SignWnd/_ClaimBtn"));
            game.Dismiss("SignWnd");
            game.Run(3);
            game.Calendar.Advance(TimeSpan.FromDays(1));
        }

        // Seven claims bring 710 coins; the eighth day begins the week again with 50, paid twice
        // for the video.
        Assert.Equal((100 + 710 + 2 * 50, bottles + 3), (Msg.GetCoins(), PrefsMgr.GetInt("WaterSort.AddKey")));
    });

    // Coins that a window credits while its flight is in the air wait for its next flight, and another window's wait for its own.
    [Fact]
    public void A_flight_shows_what_its_window_credited_before_it_took_off()
    {
        using var installation = new Installation();
        string shown = installation.RunEngine(_ =>
        {
            (object first, object second) = (new(), new());
            CoinsInFlight.Hold(first, 10);
            CoinsInFlight.Hold(second, 5);
            int took = CoinsInFlight.TakeOff(first);
            CoinsInFlight.Hold(first, 3);
            // Shown leaves out whatever is credited but not landed: 100 - 10 - 5 - 3 = 82. Landing
            // the first 10 gives 92, and the later 3 need a flight of their own to give 95, with
            // the 5 of the other window still held back.
            List<string> log = [$"{took} {CoinsInFlight.Shown(100)} {CoinsInFlight.IsFlying(first)}"];
            CoinsInFlight.Land(first, took);
            log.Add($"{CoinsInFlight.Shown(100)} {CoinsInFlight.IsFlying(first)}");
            took = CoinsInFlight.TakeOff(first);
            CoinsInFlight.Land(first, took);
            log.Add($"{took} {CoinsInFlight.Shown(100)} {CoinsInFlight.IsFlying(second)}");
            return string.Join(", ", log);
        });
        Assert.Equal("10 82 True, 92 False, 3 95 False", shown);
    }

    [Fact]
    public void The_goods_fly_in_and_the_caller_hears_of_it_once() => Launch.Game(game =>
    {
        game.EnterLobby();
        List<bool> answers = [];
        Msg.Send(MsgCallBackBoolStr.OpenShowCoin, answers.Add, "免费金币");
        game.RunUntil(() => !game.IsShown("ShowCoinWnd"));
        Assert.Equal([true], answers);
    });

    private sealed class TextNode : Node
    {
        public override string Text { get; set; } = "";
    }

    /// <summary>Runs until a window has gone, and fails when a flying coin comes over the letters of one of its texts.</summary>
    private static void FlyClear(HeadlessHost game, string window)
    {
        const float CoinRadius = 30;
        int flown = 0;
        for (Component? shown; (shown = game.Find(window) as Component) is not null; game.Step())
        {
            Label[] texts = [.. shown.Descendants().OfType<Label>().Where(text => text.IsShown && text.Text.Length > 0)];
            foreach (Node coin in Stage.Root.Children.Where(node => node is { Name: "iconfly_Nolight", IsShown: true }))
            {
                flown++;
                foreach (Label text in texts)
                {
                    Vector2 middle = text.GlobalCenter;
                    // Letters may be narrower than their box, so the smaller width counts, widened
                    // by the coin's radius. Letters 80 wide in a box 200 by 40 give a half size of
                    // 70 by 50, and a coin centred closer than that on both axes touches them.
                    Vector2 half = new Vector2(Math.Min(text.NaturalWidth, text.Width), text.Height) / 2 + new Vector2(CoinRadius);
                    Vector2 apart = Vector2.Abs(coin.GlobalCenter - middle);
                    Assert.False(apart.X < half.X && apart.Y < half.Y, $"{window}: a coin at {coin.GlobalCenter} over \"{text.Text}\"");
                }
            }
        }

        // Without a coin in the air, or with the window missing from the start, the loop would
        // have checked nothing, so that counts as a failure.
        Assert.True(flown > 0);
    }
}
