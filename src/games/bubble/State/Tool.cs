namespace QuilloLevel;

/// <summary>One of the four tool balls, with the player's saved stock of it.</summary>
/// <param name="UnlockLevel">The level that teaches it. It is free there, and locked before.</param>
internal sealed record Tool(
    BubbleType Ball, string Button, int UnlockLevel, int Price, string PrefsKey, TaskType UseTask, BubbleCard Card)
{
    private const int StartingStock = 3;

    public static Tool Rainbow { get; } = new(
        BubbleType.RandomNormal, "_ArbBtn", 6, 150, "Lv.ArbNum", TaskType.UseQiseBall, new("dj_12", "彩虹泡泡", "可与任何颜色泡泡相匹配！"));

    public static Tool Lightning { get; } = new(
        BubbleType.Light, "_LightBtn", 9, 120, "Lv.LightNum", TaskType.UseLightBall, new("dj_5", "闪电泡泡", "炸掉一行泡泡！"));

    public static Tool Bomb { get; } = new(
        BubbleType.BomNormal, "_BomBtn", 29, 120, "Lv.BomNum", TaskType.LJ_Bom, new("dj_3", "炸弹泡泡", "炸掉周围的泡泡！"));

    public static Tool Fireball { get; } = new(
        BubbleType.LightNormal, "_FireBtn", 49, 120, "Lv.Fire", TaskType.UseFireBall, new("dj_0", "火球泡泡", "可以射穿一整列泡泡！"));

    /// <summary>A tool's place here is its number in <see cref="MsgID.OpenShopTipsWnd"/>.</summary>
    public static Tool[] All { get; } = [Rainbow, Lightning, Bomb, Fireball];

    /// <summary>Raised whenever the stock of any tool changes, by whatever buys, wins or uses it.</summary>
    public static event Action? StockChanged;

    public int Stock => Math.Max(0, PrefsMgr.GetInt(PrefsKey, StartingStock));

    /// <summary>Changes the stock.</summary>
    public void Add(int num)
    {
        PrefsMgr.SetInt(PrefsKey, int.CreateSaturating((long)Stock + num));
        StockChanged?.Invoke();
    }

    /// <summary>A piece of the stock has been fired. One that is picked and given back before it flies counts for nothing.</summary>
    public void CountUse()
    {
        Msg.CompleteTask(UseTask);
        Msg.CompleteTask(TaskType.Daily_Tools);
    }
}
