using ELS;

namespace Pomelu.Tools;

/// <summary>
/// Which changes of progress are claims that pay coins or experience, and which are coins spent on something that is kept. A
/// claim is settled when its payment is stored in the same frame, a spending when what it bought is; one that isn't is owed until
/// it is, and a save taken while something is owed holds a claim without its payment, or a payment without its goods.
/// </summary>
internal sealed class Claims
{
    private static readonly string[] BubbleTools = [.. QuilloLevel.Tool.All.Select(tool => tool.PrefsKey)];

    /// <summary>What a spending of coins brings: a stock of tools, or the saved board that a continue cleared.</summary>
    private static readonly string[] Goods =
    [
        "_DICE_HISTORY", "_DiceTool", "_DiceShuffleCount", "Falling_Data", "_HnitCount", "_BackCount", "ZfxDic", "_ToolsNum",
        "WaterSort.BackKey", "WaterSort.AddKey", .. Enumerable.Range(0, ElsAddOneCtrl.SlotCount).Select(ElsAddOneCtrl.GroupKey),
        .. BubbleTools,
    ];

    /// <summary>The goods of the windows that sell one thing. The continue offer of dice merge and falling blocks is one window.</summary>
    private static readonly Dictionary<string, string[]> GoodsOf = new()
    {
        ["VexaContinueWnd"] = [.. Enumerable.Range(0, ElsAddOneCtrl.SlotCount).Select(ElsAddOneCtrl.GroupKey)],
        ["DiceContinueWnd"] = ["_DICE_HISTORY", "Falling_Data"],
        ["ShopTipsWnd"] = BubbleTools,
    };

    /// <summary>
    /// The windows that sell something for a level under way, which no save keeps: the bubble level's continue sells balls, and
    /// water sort's undo a step.
    /// </summary>
    private static readonly string[] UnkeptPurchases = ["ContinueWnd", "WaterGameWnd"];

    private const string CoinsKey = "JyCoin";
    private const string LevelKey = "ExpSys_CurLv";
    private const string ExperienceKey = "ExpSys_CurExp";

    /// <summary>The balance of a wallet that was never saved.</summary>
    private const int StartingCoins = 100;

    /// <summary>Keys whose change, from the old value to the new, books a claim.</summary>
    private static readonly Rule[] Rules =
    [
        new(Witness.ClaimedTasksKey, Rises),
        new("_JsonLevelReward", (old, now) => !Equals(old, now)),
        new("SpinKey", (old, now) => !Equals(old, now) && !IsWheelForfeited()),
        new("ShopWnd2.Key", (old, now) => now is 0 && old is 2),
        new(LevelKey, Rises),
        new("StarRewardWnd", Rises),
        new("OnlineGiftOwed", (old, now) => old is 1 && now is 0),
        new(ElsPanelUI.SaveKey, (old, now) => old is not null && now is null && IsShowingBlocksResult(), InCoins: false)
        {
            IsOwed = before => before.GetValueOrDefault(ElsParams._ScoreKey) is int score && ElsParams.ExperienceFor(score) > 0,
        },
    ];

    /// <summary>Tasks that <see cref="Offer"/> makes claimable.</summary>
    private const int OfferedTasks = 3;

    private const int DoneProgress = 1_000_000;

    private readonly List<(Rule Rule, string Pair)> _unpaid = [];
    private readonly List<string> _unreceived = [];

    /// <summary>Claims booked that the wallet hasn't paid yet, and coins spent on goods that aren't stored yet, as pairs.</summary>
    public IEnumerable<string> Owed => _unpaid.Select(unpaid => unpaid.Pair).Concat(_unreceived);

    /// <summary>Offers the day's wheel, the playtime gift and a few tasks in a save, so that a launch on it has claims to make.</summary>
    public static void Offer()
    {
        Store.SetInt("SpinKey", 0);
        Store.SetInt("OnlineBtn", 0);
        if (JsonUtil.fromJson<Serialization<TaskData>>(Store.GetString(Witness.TasksKey)) is not { } tasks) return;

        foreach (TaskData task in tasks.target.Where(task => !task._Claimed).Take(OfferedTasks)) task._Progress = DoneProgress;
        Store.SetString(Witness.TasksKey, JsonUtil.toJson(tasks));
    }

    /// <summary>
    /// Takes one frame's change of progress, and tells the keys of the claims that it booked, and the window of a spending.
    /// </summary>
    public (string[] Claims, string? Spending) Take(Dictionary<string, object> before, Dictionary<string, object> after) =>
        Take(before, after, rule => rule.IsClaim(before.GetValueOrDefault(rule.Key), after.GetValueOrDefault(rule.Key))
            && rule.IsOwed(before), spendings: true);

    /// <summary>
    /// Takes a change of progress later than the frame that made it, such as the state that the store hands to the disk: the
    /// claims in it are those that the frames booked, as told by <paramref name="wasBooked"/> with a key and its new value, since
    /// the windows that tell a claim have moved on since. Spendings don't count.
    /// </summary>
    public string[] TakeLate(Dictionary<string, object> before, Dictionary<string, object> after, Func<string, object?, bool> wasBooked) =>
        Take(before, after, rule => !Equals(before.GetValueOrDefault(rule.Key), after.GetValueOrDefault(rule.Key))
            && wasBooked(rule.Key, after.GetValueOrDefault(rule.Key)), spendings: false).Claims;

    private (string[] Claims, string? Spending) Take(
        Dictionary<string, object> before, Dictionary<string, object> after, Func<Rule, bool> isClaim, bool spendings)
    {
        Rule[] claims = [.. Rules.Where(isClaim)];
        (object? oldCoins, object? coins) = (before.GetValueOrDefault(CoinsKey) ?? StartingCoins, after.GetValueOrDefault(CoinsKey));
        bool coinsPaid = Rises(oldCoins, coins);
        bool experiencePaid = Rises(before.GetValueOrDefault(LevelKey), after.GetValueOrDefault(LevelKey))
            || !Equals(before.GetValueOrDefault(ExperienceKey), after.GetValueOrDefault(ExperienceKey));
        _unpaid.RemoveAll(unpaid => IsPaid(unpaid.Rule));
        _unpaid.AddRange(claims.Where(rule => !IsPaid(rule)).Select(rule => (rule, $"{rule.Key} claimed => {rule.Payment} not paid")));

        string[] keys = [.. claims.Select(rule => rule.Key)];
        if (!spendings) return (keys, null);
        if (Goods.Any(Stored)) _unreceived.Clear();
        string? spending = Rises(coins, oldCoins) ? UIRoot.inst.GetLast()?._WndName ?? "no window" : null;
        if (spending is null || UnkeptPurchases.Contains(spending)) return (keys, spending);

        string[] goods = GoodsOf.GetValueOrDefault(spending, Goods);
        if (!goods.Any(Stored)) _unreceived.Add($"{CoinsKey} spent in {spending} => none of {string.Join(", ", goods)} stored");
        return (keys, spending);

        bool Stored(string key) => !Equals(before.GetValueOrDefault(key), after.GetValueOrDefault(key));
        bool IsPaid(Rule rule) => rule.InCoins ? coinsPaid : experiencePaid;
    }

    /// <summary>Whether the block puzzle's board goes because its result shows, and not because the player starts again.</summary>
    private static bool IsShowingBlocksResult() =>
        UIRoot.inst.Windows.Any(window => window is { _WndName: "ElsGameOverWnd", IsClosing: false });

    /// <summary>Whether the wheel is being closed as it slows, which uses up the day and pays nothing.</summary>
    private static bool IsWheelForfeited() => UIRoot.inst.GetLast() is { _WndName: "SpinWnd", IsClosing: true };

    private static bool Rises(object? old, object? now) => (old, now) is (int a, int b) && b > a;

    /// <summary>A key whose change books a claim, paid in coins or else in experience, when the state before owes it.</summary>
    private sealed record Rule(string Key, Func<object?, object?, bool> IsClaim, bool InCoins = true)
    {
        public Func<Dictionary<string, object>, bool> IsOwed { get; init; } = _ => true;

        public string Payment => InCoins ? CoinsKey : $"{ExperienceKey} or {LevelKey}";
    }
}
