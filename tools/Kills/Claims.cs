namespace Pomelu.Tools;

/// <summary>
/// Which changes of progress are claims that pay coins. A claim is settled when the wallet gains in the same frame; one that
/// isn't is owed until it does, and a save taken while something is owed holds a claim without its payment.
/// </summary>
internal sealed class Claims
{
    private const string CoinsKey = "JyCoin";

    /// <summary>The balance of a wallet that was never saved.</summary>
    private const int StartingCoins = 100;

    /// <summary>Keys whose change, from the old value to the new, books a claim.</summary>
    private static readonly (string Key, Func<object?, object?, bool> IsClaim)[] Rules =
    [
        (Witness.ClaimedTasksKey, Rises),
        ("_JsonLevelReward", (old, now) => !Equals(old, now)),
        ("SpinKey", (old, now) => !Equals(old, now) && !IsWheelForfeited()),
        ("ShopWnd2.Key", (old, now) => now is 0 && old is 2),
        ("ExpSys_CurLv", Rises),
        ("StarRewardWnd", Rises),
    ];

    /// <summary>Tasks that <see cref="Offer"/> makes claimable.</summary>
    private const int OfferedTasks = 3;

    private const int DoneProgress = 1_000_000;

    /// <summary>Claims booked that the wallet hasn't paid yet.</summary>
    public int Owed { get; private set; }

    /// <summary>Offers the day's wheel, the playtime gift and a few tasks in a save, so that a launch on it has claims to make.</summary>
    public static void Offer()
    {
        Store.SetInt("SpinKey", 0);
        Store.SetInt("OnlineBtn", 0);
        if (JsonUtil.fromJson<Serialization<TaskData>>(Store.GetString(Witness.TasksKey)) is not { } tasks) return;

        foreach (TaskData task in tasks.target.Where(task => !task._Claimed).Take(OfferedTasks)) task._Progress = DoneProgress;
        Store.SetString(Witness.TasksKey, JsonUtil.toJson(tasks));
    }

    /// <summary>Takes one frame's change of progress, and tells the keys of the claims that it booked.</summary>
    public string[] Take(Dictionary<string, object> before, Dictionary<string, object> after)
    {
        string[] claims = [.. Rules.Where(rule => rule.IsClaim(before.GetValueOrDefault(rule.Key), after.GetValueOrDefault(rule.Key)))
            .Select(rule => rule.Key)];
        Owed = Rises(before.GetValueOrDefault(CoinsKey) ?? StartingCoins, after.GetValueOrDefault(CoinsKey)) ? 0 : Owed + claims.Length;
        return claims;
    }

    /// <summary>Whether the wheel is being closed as it slows, which uses up the day and pays nothing.</summary>
    private static bool IsWheelForfeited() => UIRoot.inst.GetLast() is { _WndName: "SpinWnd", IsClosing: true };

    private static bool Rises(object? old, object? now) => (old, now) is (int a, int b) && b > a;
}
