/*
 * Follows a value on its way to disk. PrefsMgr answers reads from what was last set and passes
 * changes on to Store about once a second, or on the next step when hurried. Store in turn is
 * saved outside the game's frames, and a notice is shown while that fails. JsonUtil gives the
 * saved structures their text form, and the last two tests fix that form and what happens to text
 * that can't be read.
 */
namespace Pomelu.Tests.Framework;

public class SaveTests
{
    [Fact]
    public void Preferences_reach_the_store_once_a_second_unless_hurried_or_deleted() => Launch.Engine(game =>
    {
        // The engine is launched without the whole game here, so the component that passes changes
        // on has to be added by hand.
        Scene.Create("main").Add<PrefsMgr>();
        // The second default differs from the first to show that a default is not remembered.
        // Reading must not create the key either, which is checked in the store further down.
        Assert.Equal((3, 3, ""), (PrefsMgr.GetInt("absent", 3), PrefsMgr.GetInt("absent", 5), PrefsMgr.GetString("absent")));

        PrefsMgr.SetInt("score", 1);
        PrefsMgr.SetInt("score", 2);
        PrefsMgr.SetString("board", "gone");
        PrefsMgr.DeleteKey("board");
        game.Run(0.9);
        Assert.Equal((2, false), (PrefsMgr.GetInt("score"), Store.Has("score")));

        game.Run(0.2);
        Assert.Equal((2, false, false), (Store.GetInt("score"), Store.Has("board"), Store.Has("absent")));
        Assert.Equal("", PrefsMgr.GetString("board"));

        PrefsMgr.SetString("board", "kept", rightNow: true);
        game.Step();
        Assert.Equal("kept", Store.GetString("board"));
    });

    [Fact]
    public void A_delete_waits_for_the_writes_of_its_frame() => Launch.Engine(game =>
    {
        Scene.Create("main").Add<PrefsMgr>();
        PrefsMgr.SetString("board", "saved", rightNow: true);
        game.Step();

        PrefsMgr.SetInt("experience", 10);
        PrefsMgr.DeleteKey("board");
        game.Run(0.5);
        // Half a second in, the store still holds the old state of both keys, while a read through
        // PrefsMgr already sees the delete. The two changes then arrive within the same second, so
        // the store does not show one without the other.
        Assert.Equal(("saved", false), (Store.GetString("board"), Store.Has("experience")));
        Assert.Equal("", PrefsMgr.GetString("board"));
        Assert.Equal(["board", "experience"], PrefsMgr.Pending.Select(pending => pending.Key).Order());

        game.Run(0.6);
        Assert.Equal((false, 10), (Store.Has("board"), Store.GetInt("experience")));

        // Written again after its delete, a key is kept.
        PrefsMgr.DeleteKey("board");
        PrefsMgr.SetString("board", "new", rightNow: true);
        game.Step();
        Assert.Equal("new", Store.GetString("board"));
    });

    [Fact]
    public void A_notice_stays_while_progress_is_not_saved_and_goes_once_the_latest_is()
    {
        using var installation = new Installation();
        string folder = installation.Options.DataFolder;
        installation.Play(game =>
        {
            game.EnterLobby();
            SaveObstacle.Place(folder);
            Store.SetInt("probe", 1);
            WaitFor(game, () => game.IsShown("SaveNotice"));
            Assert.Equal("Your progress isn't being saved", game.TextOf("SaveNotice/caption"));

            // Above a screen that takes over the game, too.
            Msg.ShowVideo(null);
            game.Run(1);
            // The last child of the overlay is drawn on top, so the notice has to stay behind
            // every other child in the list.
            Assert.Same(game.Find("SaveNotice"), Stage.Overlay.Children[^1]);
            game.CloseAd();

            // The second value is set while saving is still blocked. Once the obstacle is gone it
            // must reach the disk without being set again, and the notice may go only then.
            Store.SetInt("probe", 2);
            game.Step();
            SaveObstacle.Remove(folder);
            WaitFor(game, () => !game.IsShown("SaveNotice"));
            game.Errors.Clear();
        });
        Assert.Equal(2, installation.RunEngine(_ => Store.GetInt("probe")));
    }

    [Fact]
    public void Saved_shapes_are_compact_and_read_back()
    {
        AssertShape("[1,-2,3]", new List<int> { 1, -2, 3 });
        AssertShape("[0.1,2.5]", new[] { 0.1f, 2.5f });
        AssertShape("null", (List<int>?)null);
        AssertShape("""{"keys":[3,5],"values":[1,0]}""", new Serialization<ushort, byte>(new() { [3] = 1, [5] = 0 }));
        AssertShape(
            """{"target":[{"_TaskID":7,"_Progress":2,"_Claimed":true,"_Time":0}]}""",
            new Serialization<TaskData>([new TaskData(new Task { ID = 7 }) { _Progress = 2, _Claimed = true }]));

        string[] awkward = ["a\"b\\c\n", "语言"];
        Assert.Equal(awkward, JsonUtil.fromJson<string[]>(JsonUtil.toJson(awkward)));

        // Keys and values are paired by position: 3 gets 1, then 3 again gets 2 and replaces it,
        // and 5 has no partner and is left out. The unknown member is ignored.
        var uneven = JsonUtil.fromJson<Serialization<int, int>>("""{"keys":[3,3,5],"extra":{},"values":[1,2]}""");
        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, uneven!.ToDictionary());
    }

    [Fact]
    public void Unreadable_json_counts_as_absent_with_one_warning() => Launch.Engine(_ =>
    {
        int lines = 0;
        Log.Written += _ => lines++;
        string[] damaged =
        [
            """{"keys":[1],"val""", "[1]", "7", " ", """{"keys":null}""", """{"keys":["1"]}""", """{"keys":[null]}""",
            """{"keys":[1],"values":[256]}""", """{"keys":[1e99]}""",
        ];
        // The empty text in front also yields null but logs nothing, so the count must match the
        // damaged texts alone.
        foreach (string text in damaged.Prepend(""))
        {
            PrefsMgr.SetString("stars", text);
            Assert.Null(JsonUtil.LoadMap<ushort, byte>("stars"));
        }

        Assert.Equal(damaged.Length, lines);
    });

    private static void AssertShape<T>(string text, T? value) where T : class
    {
        Assert.Equal(text, JsonUtil.toJson(value));
        // The round trip is compared as text, so T needs no equality of its own.
        Assert.Equal(text, JsonUtil.toJson(JsonUtil.fromJson<T>(text)));
    }

    /// <summary>Saving runs on its own thread and clock, so this waits in real time.</summary>
    private static void WaitFor(HeadlessHost game, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            // The condition is looked at after a step, as the notice can change only when the game
            // moves on. After 20 seconds the wait gives up and the assertion fails.
            game.Step();
            return condition();
        },
        TimeSpan.FromSeconds(20)));
}
