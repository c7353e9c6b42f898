/*
 * Checks how the chosen bottle and background skins are saved, restored and shown. Each kind is
 * stored as JSON with parallel lists of keys and values, where 1 marks the skin in use. Selecting
 * a skin writes the list, and launching reads it back.
 */
using WaterSort;
using static Pomelu.Tests.Games.Water.WaterGame;

namespace Pomelu.Tests.Games.Water;

public class WaterSkinTests
{
    private static string SavedBottles => PrefsMgr.GetString(BottleThemeData._BottleStatusKey);

    private static string SavedBackgrounds => PrefsMgr.GetString(BgThemeData._BgStatusKey);

    [Fact]
    public void Nothing_is_saved_before_a_selection_and_each_one_is_saved_shown_and_reported() => At(1, [], (game, player) =>
    {
        Assert.Equal(("", "", "s_bj_1", true), (SavedBottles, SavedBackgrounds, BgThemeData._BgThemeStr, game.IsShown("试管_0")));
        Assert.Equal(new Vector2(306, 546.5f), BottleThemeData._RealSize + BottleThemeData._OffSet);
        player.PassLevel();
        // The first level has larger bottles. After it the size and gap add up to 126 + 25 and 376
        // + 75.2.
        Assert.Equal(new Vector2(151, 451.2f), BottleThemeData._RealSize + BottleThemeData._OffSet);

        List<bool> refreshes = Listener.Record(MsgID.RefashBottleTheme, _ => true);
        List<TaskType> tasks = RecordTasks();
        BottleThemeData.SetBottleStatus(0);
        Assert.Equal("""{"keys":[0,1,2,3,4,5],"values":[1,999,300,400,650,250]}""", SavedBottles);
        Assert.Single(refreshes);
        Assert.Equal([TaskType.UnLock], tasks);

        BottleThemeData.SetBottleStatus(4);
        BgThemeData.SetBgStatus(1);
        // The skin given up goes from 1 to 0, the new one from 650 to 1, and the others keep their
        // values.
        Assert.Equal("""{"keys":[0,1,2,3,4,5],"values":[0,999,300,400,1,250]}""", SavedBottles);
        Assert.Equal("""{"keys":[0,1,2,3,4,5],"values":[0,1,200,500,300,650]}""", SavedBackgrounds);
        Assert.Equal((true, "ui://s_bj_2/s_bj_2"), (game.IsShown("试管_4"), game.Get<Node>("WaterGameWnd/_BgIcon").Icon));
    });

    [Fact]
    public void The_last_skin_saved_as_in_use_is_selected_and_with_none_the_first() => Launch.Engine(game =>
    {
        // No bottle has a 1, so the first is taken in spite of its 400. Two backgrounds have one,
        // and key 2 wins as the later in the list, which shows as s_bj_3.
        Store.SetString(BottleThemeData._BottleStatusKey, """{"keys":[0,1,2],"values":[400,0,999]}""");
        Store.SetString(BgThemeData._BgStatusKey, """{"keys":[5,2,0],"values":[1,1,0]}""");
        MainScript.Launch();
        game.EnterLobby();
        Assert.Equal((0, "s_bj_3"), (BottleThemeData._SelectBottleType, BgThemeData._BgThemeStr));
    });
}
