using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>The save of somebody who has played for weeks, which leads to what a newcomer needs hours to reach.</summary>
internal static class Veteran
{
    public static void Save(int seed)
    {
        var random = new Random(seed);
        int bubbleLevel = random.Next(random.Pick([12, 70, 300, LevelMgr._MaxLv]));
        Store.SetInt("JyCoin", random.Pick([0, 140, 900, 20_000]));
        Store.SetInt("LevelMgr._MaxLv", bubbleLevel);
        Store.SetString("LevelMgr._StarLv", JsonUtil.toJson(
            new Serialization<int, int>(Enumerable.Range(0, bubbleLevel).ToDictionary(level => level, _ => random.Next(4)))));
        WaterPlayer.StartAt(3 + random.Next(random.Pick([20, 400, 2998])));
        DiceBoards.Save("..... ..1.. .23..", best: random.Next(3000));
        BlocksSaves.Write(score: 0, best: random.Next(2000), rows: []);
        FallingPlayer.Save(score: 0, best: random.Next(20_000));
    }
}
