namespace WaterSort;

/// <summary>The skins of one kind: the <see cref="SkinStatus"/> of each, and which is selected.</summary>
/// <param name="key">Where the statuses are saved.</param>
/// <param name="analyticsEvent">Reports a selection.</param>
/// <param name="changed">Tells the game to show it.</param>
/// <param name="defaults">The statuses until a selection is made, one for every skin there is.</param>
internal sealed class SkinSet(string key, string analyticsEvent, MsgID changed, params int[] defaults)
{
    private Dictionary<int, int> _statuses = [];

    public int Selected { get; private set; }

    public void Load()
    {
        _statuses = JsonUtil.LoadMap<int, int>(key) ?? defaults.Index().ToDictionary();
        foreach ((int skin, int status) in _statuses)
        {
            if (status == SkinStatus.InUse && skin >= 0 && skin < defaults.Length) Selected = skin;
        }
    }

    /// <summary>Paying for a locked skin is the caller's business.</summary>
    public void Select(int skin)
    {
        Msg.AnalyticsLog(analyticsEvent, $"{Selected}=>{skin}");
        _statuses[Selected] = SkinStatus.Owned;
        _statuses[skin] = SkinStatus.InUse;
        Selected = skin;
        JsonUtil.SaveMap(key, _statuses);
        Msg.Send(changed);
        Msg.CompleteTask(TaskType.UnLock);
    }
}
