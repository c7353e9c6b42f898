namespace Pomelu.Tools;

/// <summary>Every key that the game saves or reads.</summary>
internal static class SavedKeys
{
    /// <summary>
    /// For each lobby entry, the keys of its game in progress. They fall together: without its board, a game starts anew.
    /// </summary>
    public static readonly string[][] InProgress =
    [
        [],
        ["_DICE_HISTORY", "_DiceScore", "_FreeRevive", "_DiceShuffleCount", "_HasStar", "_HasChest", "_HasLucy", "_HasSpRev", "_DiceCollect", "_DiceTool"],
        [
            "ZfxDic", "ElsVexaScore", "ElsVexaExperience",
            .. Enumerable.Range(0, 4).SelectMany(slot => new[] { $"ElsGroups_{slot}", $"ElsGroupsRotate_{slot}" }),
        ],
        [],
        ["Falling_Data", "FallingLink", "_ZiravodScore", "_ReviveCount", "_GamesNumber"],
    ];

    /// <summary>For each lobby entry, its other keys.</summary>
    public static readonly string[][] Lasting =
    [
        ["LevelMgr._MaxLv", "LevelMgr._StarLv", "Lv.ArbNum", "Lv.LightNum", "Lv.BomNum", "Lv.Fire", "Lv.Combo", "StarRewardWnd"],
        ["_MaxScore", "_IsGuideA", "MergeUP7", "_GuideTools", "DiceContinueWnd:Free"],
        [
            "MaxElsVexaScore", "ElsGuide", "ElsContinueWnd:Free", "_ToolsNum", "_ToolsScore7Day",
            "SuduLog Day2026069", "SuduLog Week202610", "SuduLog Month20263", "SuduLog Year2026",
        ],
        ["WaterSort._CurLv", "WaterSort.BackKey", "WaterSort.AddKey", "WaterSortGuide", "BottleStatus.Key", "BgStatus.Key"],
        ["_ZiravodMaxScore", "_HnitCount", "_BackCount", "_UISHOW_HINT", "_UISHOW_BACK", "FallingGuide", "FallingContinue:Free"],
    ];

    public static readonly string[] Shared =
    [
        "lge", "_SoundValue", "_BgSoundValue", "OpenVibrator", "_BackgroudID", "JyCoin", "FirstLoginGame", "lastStatus",
        "SpinKey", "OnlineBtn", "OnlineBtnGuide", "OnlineGiftOwed", "ShopWnd2.Key",
        "TaskDataMgr", "_JsonLevelReward", "ExpSys_CurLv",
        "ExpSys_CurExp", "_OpenedStore", "AutoFirst", "_SignDay", "_DayIndex", "OpenScreenNum", "LogMgr.Key", "Local.DeviceID",
    ];

    /// <summary>Sound values of the texts that a few moves of play don't write.</summary>
    public static readonly Dictionary<string, string> RareTexts = new()
    {
        ["lge"] = "English",
        ["_JsonLevelReward"] = "[1,2]",
        ["_ToolsScore7Day"] = "[120,80,0,0,0,0,0]",
        ["BottleStatus.Key"] = """{"keys":[0,1],"values":[1,0]}""",
        ["BgStatus.Key"] = """{"keys":[0,1],"values":[1,0]}""",
        ["LogMgr.Key"] = """{"launches":2,"update_time":"2026-03-09"}""",
        ["Local.DeviceID"] = "0123456789abcdef",
    };

    public static IEnumerable<string> All => InProgress.Concat(Lasting).Append(Shared).SelectMany(keys => keys);

    /// <summary>The lobby entry whose game a key belongs to; -1 for a shared one.</summary>
    public static int GameOf(string key) =>
        Math.Max(Array.FindIndex(InProgress, keys => keys.Contains(key)), Array.FindIndex(Lasting, keys => keys.Contains(key)));
}
