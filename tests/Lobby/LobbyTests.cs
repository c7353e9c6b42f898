/*
 * Plays the lobby on a headless game by taps on window paths, and compares what the windows show
 * with the wallet, the stored values and the messages sent. The test bodies are callbacks:
 * Launch.Game gives a test one run, while an Installation lets successive Play and RunEngine calls
 * work on one store, so that a value saved by one is found by the next. Every game callback enters
 * the lobby first, and a listener has to be bound before the tap or call whose messages it
 * collects.
 */
namespace Pomelu.Tests.Lobby;

public class LobbyTests
{
    /// <summary>
    /// Single(game.IsShown) over these names throws unless exactly one page is showing, so each
    /// look-up of the current tab also checks that no two pages overlap.
    /// </summary>
    private static readonly string[] TabPages = ["ShopWnd", "MainWnd", "TaskWnd"];

    [Fact]
    public void A_first_visit_played_by_taps_is_found_again_after_restarts()
    {
        using var installation = new Installation();
        int coins = installation.Play(game =>
        {
            game.EnterLobby();
            Assert.Equal("100", game.TextOf("MainWnd/_CoinBtn"));

            game.Tap("MainWnd/_SpinBtn");
            game.Tap("SpinWnd/_SpinBtn");
            game.Tap("SpinWnd/_SpinAdsBtn");
            game.WatchVideo();
            game.RunUntil(() => !game.IsShown("SpinWnd"));
            // The wallet starts at 100, and the spin and the video each add 50 to 95 coins: 100 +
            // 2 * 50 = 200 up to 100 + 2 * 95 = 290.
            Assert.InRange(Msg.GetCoins(), 200, 290);
            Assert.False(game.IsShown("MainWnd/_SpinBtn"));

            int before = Msg.GetCoins();
            game.Tap("MainWnd/_TaskBtn");
            game.Tap(game.TaskRow("Visit the grove")!.Child("_ClaimBtn"));
            game.RunUntil(() => Msg.GetCoins() == before + 20);

            game.Tap("TaskWnd/_ShopBtn");
            WatchForTheBigOffer(game, "1/3");
            // A video that is closed instead of watched must not count: the label reads 1/3 before
            // it and 2/3 after the next full one.
            game.Tap("ShopWnd/_LookAds3");
            game.CloseAd();
            WatchForTheBigOffer(game, "2/3");

            game.Tap("ShopWnd/_HomeBtn");
            game.Tap("MainWnd/_SettingBtn");
            game.Tap("SettingWnd/_MusicBtn");
            game.Tap("SettingWnd/_VibBtn");
            game.Tap("SettingWnd/_LanguageBtn");
            game.Tap("LanguageWnd/_List/10");
            Assert.Equal("Einstellungen", game.TextOf("SettingWnd/_BtmPanel/title"));
            Assert.Equal(LgeMgr._CurLGImgURL, game.Get<Node>("SettingWnd/_LanguageBtn").Icon);
            Assert.Equal("Rekord 0", game.TextOf("MainWnd/_List/2/_BestBtn"));
            return Msg.GetCoins();
        });

        installation.Play(game =>
        {
            game.EnterLobby();
            Assert.Equal($"{coins}", game.TextOf("MainWnd/_CoinBtn"));
            Assert.False(game.IsShown("MainWnd/_SpinBtn"));

            game.Tap("MainWnd/_SettingBtn");
            string[] switches = ["_SoundBtn", "_MusicBtn", "_VibBtn"];
            Assert.Equal([true, false, false], switches.Select(name => game.Get<Button>($"SettingWnd/{name}").Selected));
            game.Dismiss("SettingWnd");

            game.Tap("MainWnd/_TaskBtn");
            // The saved language applies to the look-up too, so rows are found by their German
            // text. A claimed task has no row any more, and the two launches so far have brought
            // the opening task to 2 of 3.
            Assert.Null(game.TaskRow("Besuche den Hain"));
            Assert.Equal("2/3", game.TaskRow("Öffne Pomelu 3-mal")!.Child("bar").Text);

            game.Tap("TaskWnd/_ShopBtn");
            // The count outlives the restart: this third video turns 2/3 into 0/3 and pays the 800
            // coins.
            WatchForTheBigOffer(game, "0/3");
            game.Run(4);
            Assert.Equal(coins + 800, Msg.GetCoins());
        });

        static void WatchForTheBigOffer(HeadlessHost game, string count)
        {
            game.WaitForAds();
            game.Tap("ShopWnd/_LookAds3");
            game.WatchVideo();
            Assert.Equal(count, game.TextOf("ShopWnd/_LookAds3"));
        }
    }

    [Theory]
    [InlineData(0, "OpenBubble")]
    [InlineData(1, "OpenDiceWnd")]
    [InlineData(2, "blocks-best StartVexaAddOne")]
    [InlineData(3, "water-level OpenWaterSort")]
    [InlineData(4, "OpenZiravod")]
    [InlineData(5, "")]
    public void An_entry_starts_its_game_and_is_marked_as_the_last_played(int index, string sent) => Launch.Game(game =>
    {
        game.EnterLobby();
        List<string> heard = [];
        var listener = new Listener();
        // The handler notes a string message by its value and any other by its id, in the order of
        // arrival. Tile 2 thus yields "blocks-best" followed by "StartVexaAddOne", and tile 5,
        // which starts nothing, leaves the list empty.
        foreach (MsgID id in LobbyEntry.Games.Select(entry => entry.Start).Append(MsgID.BeginRealTimePhb))
        {
            listener.Bind(id, msg =>
            {
                heard.Add(msg is MsgString board ? board._Value : $"{id}");
                return null;
            });
        }

        Component tile = game.Get<Component>($"MainWnd/_List/{index}");
        game.Tap(tile);

        bool isGame = sent != "";
        Assert.Equal(sent, string.Join(' ', heard));
        Assert.Equal((isGame, isGame), (!game.IsShown("MainWnd"), tile.Controller("_LastStatus").On));
        // Tile 5 writes no lastStatus, so the read falls back to the default of -1; the games
        // store their own index, 0 to 4.
        Assert.Equal(isGame ? index : -1, PrefsMgr.GetInt("lastStatus", -1));
    });

    [Fact]
    public void The_shop_has_the_tab_bar_as_a_page_and_the_close_button_over_a_window() => Launch.Game(game =>
    {
        game.EnterLobby();
        // Seven taps cover the six moves between two different pages, and the second Shop covers a
        // tap on the tab that is already open.
        foreach (string tab in new[] { "Shop", "Shop", "Task", "Home", "Task", "Shop", "Home" })
        {
            game.Tap($"{TabPages.Single(game.IsShown)}/_{tab}Btn");
            Assert.Equal(tab == "Home" ? "MainWnd" : $"{tab}Wnd", TabPages.Single(game.IsShown));
            Assert.False(game.IsShown("ShopWnd/_CloseBtn") || game.CanTap("ShopWnd/_CoinBtn"));
        }

        Assert.False(Msg.Send(MsgID.OpendShop)!._B);

        // The hidden page is older than this window, whose large banner would cover the offers.
        game.Tap("MainWnd/_ExitBtn");
        Msg.Send(MsgID.OpenShop);
        Assert.Equal("ShopWnd", UIRoot.inst.GetLast()!._WndName);
        Assert.False(game.IsShown("ShopWnd/_Bottom"));
        Assert.True(Msg.Send(MsgID.OpendShop)!._B);
        game.Dismiss("ShopWnd");
        Assert.False(Msg.Send(MsgID.OpendShop)!._B);

        game.Tap("ExitWnd/NOBtn");
        game.Tap("MainWnd/_ShopBtn");
        game.Tap("ShopWnd/_TaskBtn");
        game.Dismiss("TaskWnd");
        game.RunUntil(() => game.CanTap("MainWnd/_List/0"));
        Assert.False(Runtime.QuitRequested);
    });

    [Fact]
    public void The_wallet_spends_only_what_it_holds_and_reports_what_moved() => Launch.Game(game =>
    {
        game.EnterLobby();
        List<(TaskType, int)> reports =
            Listener.Record(MsgTaskType.CompleteTask, msg => (msg._Value, msg._Value2));

        // From 100 coins, a price of 101 is refused and reports nothing, while the exact balance
        // may be spent down to 0; the 7 earned then make up the whole wallet.
        Assert.False(Msg.UseCoin(101));
        Assert.True(Msg.UseCoin(100));
        Msg.InComeCoins(7, "test");

        Assert.Equal([(TaskType.LJ_UseCoin, 100), (TaskType.Daily_GetCoin, 7)], reports);
        Assert.Equal("7", game.TextOf("MainWnd/_CoinBtn"));
    });

    /// <summary>
    /// The texts are a record cut off in the middle, a list with a null and the same task twice,
    /// and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, "{\"target\":[{\"_TaskID\":10")]
    [InlineData(int.MaxValue, "{\"target\":[null,{\"_TaskID\":101,\"_Progress\":2147483647},{\"_TaskID\":101}]}")]
    [InlineData(7, "[10,10,\"x\"]")]
    public void Damaged_saves_still_give_a_working_lobby(int number, string text)
    {
        using var installation = new Installation();
        installation.RunEngine(_ =>
        {
            const string Keys = "JyCoin lastStatus SpinKey OnlineBtn ShopWnd2.Key ExpSys_CurLv ExpSys_CurExp AutoFirst";
            foreach (string key in Keys.Split()) Store.SetInt(key, number);
            Store.SetString("TaskDataMgr", text);
            Store.SetString("_JsonLevelReward", text);
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            Msg.InComeCoins(5, "test");
            Msg.Send(MsgInt.UpLv, 5);
            // Adding 5 must not wrap around at int.MaxValue, and a stored int.MinValue must not
            // leave a debt: either way at least the 5 new coins are there.
            Assert.InRange(Msg.GetCoins(), 5, int.MaxValue);
            Assert.InRange(Msg.Send(MsgID.GetLv)!._I, 1, int.MaxValue);

            game.Tap("MainWnd/_ShopBtn");
            Assert.Matches("^[012]/3$", game.TextOf("ShopWnd/_LookAds3"));
            game.Tap("ShopWnd/_TaskBtn");
            Assert.Equal("0/10", game.TextOf("TaskWnd/_Bar"));
            Assert.True(game.IsShown("TaskWnd/_List/0/_ClaimBtn"));
            Assert.Equal(TaskManager.GetDatas().Length, LobbyProbe.Tasks.Count);
        });
    }

    [Fact]
    public void The_labels_and_the_statistics_show_each_game_its_own_record()
    {
        using var installation = new Installation();
        installation.RunEngine(_ =>
        {
            // The keys stand in tile order and get 10, 20 and so on up to 50, so a label that
            // reads another game's key shows up at once. The statistics list the same five in a
            // different order.
            string[] keys = ["LevelMgr._MaxLv", "_MaxScore", "MaxElsVexaScore", "WaterSort._CurLv", "_ZiravodMaxScore"];
            foreach ((int i, string key) in keys.Index()) Store.SetInt(key, 10 * (i + 1));
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            Assert.Equal(["Level 11", "Best 20", "Best 30", "Level 40", "Best 50"], Texts(i => $"MainWnd/_List/{i}/_BestBtn"));
            game.Tap("MainWnd/_LogBtn");
            Assert.Equal(
                ["Best 30", "Best 20", "[color=#3FFF11]40[/color]/3000", "[color=#3FFF11]11[/color]/4008", "Best 50"],
                Texts(i => $"DataLogWnd/_List/{i}"));

            IEnumerable<string> Texts(Func<int, string> path) => Enumerable.Range(0, 5).Select(i => game.TextOf(path(i)));
        });
    }

    [Fact]
    public void The_resting_tab_pages_allocate_nothing_but_the_countdown() => Launch.Game(game =>
    {
        game.EnterLobby();
        game.Run(3);
        Node countdown = game.Get<Node>("MainWnd/_OnlineTimeBtn");
        Assert.Equal(0, BytesInFiveSeconds());
        game.Tap("MainWnd/_ShopBtn");
        Assert.Equal(0, BytesInFiveSeconds());
        game.Tap("ShopWnd/_TaskBtn");
        Assert.Equal(0, BytesInFiveSeconds());

        long BytesInFiveSeconds()
        {
            game.Run(2);
            // 300 frames are five seconds at 60 a second. The step returns false for a frame in
            // which the countdown text changed, which marks the only allocation the test puts up
            // with.
            return Allocations.InEach(300, () =>
            {
                string text = countdown.Text;
                game.Step();
                return countdown.Text == text;
            });
        }
    });

    [Fact]
    public void The_resting_tab_pages_draw_nothing_but_the_countdown() => Launch.Game(game =>
    {
        game.EnterLobby();
        // The countdown changes once a second, so three seconds hold three drawings, give or take
        // one for where the second begins.
        Assert.InRange(FramesDrawnInThreeSeconds(), 2, 4);
        game.Tap("MainWnd/_ShopBtn");
        Assert.Equal(0, FramesDrawnInThreeSeconds());
        game.Tap("ShopWnd/_TaskBtn");
        Assert.Equal(0, FramesDrawnInThreeSeconds());

        int FramesDrawnInThreeSeconds()
        {
            game.Run(1.5);
            // Each Capture draws what is pending, so that NeedsDrawing speaks for the next step
            // alone; without it one change would be counted again in the frames that follow.
            game.Capture(0.1f).Dispose();
            return Enumerable.Range(0, 180).Count(_ =>
            {
                game.Step();
                bool changed = Stage.NeedsDrawing;
                if (changed) game.Capture(0.1f).Dispose();
                return changed;
            });
        }
    });
}
