namespace JyCommon;

/// <summary>The tips of all cards, dealt in turn so that the games alternate.</summary>
internal static class Tips
{
    public static readonly (GameInfo Game, string Key)[] All =
    [
        (GameInfo.Bubble, "利用墙壁反弹，打到隐蔽的空隙。"),
        (GameInfo.Dice, "放下之前，点一下成对的骰子可以旋转。"),
        (GameInfo.Blocks, "花15金币可以暂存一块难放的积木。"),
        (GameInfo.Water, "水只能倒在同色的水上或空瓶里。"),
        (GameInfo.Falling, "把方块滑到空隙上方，它就会落下。"),
        (GameInfo.Bubble, "和顶部断开的泡泡会掉下来。"),
        (GameInfo.Dice, "合并三颗宝石，炸掉周围的骰子。"),
        (GameInfo.Blocks, "填满一行或一列都能消除。"),
        (GameInfo.Water, "卡住了？撤回一步，或者加一个瓶子。"),
        (GameInfo.Falling, "闪电方块还会消除上下相邻的方块。"),
        (GameInfo.Bubble, "颜色不合适？交换手里的两个球。"),
        (GameInfo.Dice, "合并骰子填满收集槽，就能获得道具。"),
        (GameInfo.Blocks, "给大块积木留出空间。"),
        (GameInfo.Water, "空瓶子尽量留到最需要的时候。"),
        (GameInfo.Falling, "提示会指出能填满一行的一步。"),
    ];

    /// <summary>Starts from the clock, so that launches differ and the games' random draws are left alone.</summary>
    private static int _next = Time.LocalNow.Minute % All.Length;

    public static void ShowNextOn(Component card)
    {
        (GameInfo game, string key) = All[_next];
        _next = (_next + 1) % All.Length;
        game.ShowOn(card);
        card.Child<Label>("tip").Key = key;
    }
}
