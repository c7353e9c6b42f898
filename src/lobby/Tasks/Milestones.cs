namespace JyCommon;

/// <summary>The gifts for claiming tasks: one for each full group of ten.</summary>
internal sealed class Milestones
{
    public const int _LevelNum = 10;

    private const int _RewardNum = 50;
    private const int Paid = -1;

    /// <param name="saved">The groups as the last payment left them.</param>
    /// <param name="claimedTasks">How many tasks have been claimed in all.</param>
    public Milestones(List<int> saved, int claimedTasks)
    {
        int count = Math.Max(saved.Count, claimedTasks / _LevelNum + 1);
        Groups = [.. Enumerable.Range(0, count).Select(group =>
            saved.ElementAtOrDefault(group) == Paid ? Paid : Math.Clamp(claimedTasks - group * _LevelNum, 0, _LevelNum))];
    }

    /// <summary>For each group, how many of its tasks are claimed, or -1 once it has been paid.</summary>
    public List<int> Groups { get; }

    /// <summary>How full the first unpaid group is.</summary>
    public int Progress => Groups.Find(claimed => claimed != Paid);

    /// <summary>Marks every full group as paid, and gives the coins for them.</summary>
    public int Collect()
    {
        int coins = 0;
        for (int group = 0; group < Groups.Count; group++)
        {
            if (Groups[group] < _LevelNum) continue;
            Groups[group] = Paid;
            coins += _RewardNum;
        }

        return coins;
    }
}
