namespace JyCommon;

/// <summary>The progress of all tasks. Neither progress nor claims are ever reset, not even those of daily tasks.</summary>
internal sealed class TaskDataMgr
{
    private const string _Key = "TaskDataMgr";

    private bool _IsNeedSave;

    /// <summary>The saved records that the table still has, then a fresh one for each of its other rows.</summary>
    public TaskDataMgr()
    {
        IEnumerable<TaskData> saved = (JsonUtil.LoadList<TaskData>(_Key) ?? [])
            .Where(task => task is not null && TaskManager.GetSingleData(task._TaskID) is not null);
        _Data = [.. saved.Concat(TaskManager.GetDatas().Select(row => new TaskData(row))).DistinctBy(task => task._TaskID)];
    }

    public List<TaskData> _Data { get; }

    /// <summary>How many tasks could be claimed at the last <see cref="Update"/>.</summary>
    public int _RedNum { get; private set; }

    public int ClaimedCount => _Data.Count(task => task._Claimed);

    /// <summary>Advances every task of a kind, except the daily ones that have reached their target today.</summary>
    public void CompleteTask(TaskType type, int amount, bool isAdd)
    {
        int today = TimeUtils._Day;
        foreach (TaskData task in _Data)
        {
            if (task._Type != type || (task._IsDaily == 1 && task._Time == today)) continue;
            SetProgress(task, isAdd ? (long)task._Progress + amount : amount);
        }

        _IsNeedSave = true;
    }

    /// <summary>Counts today as a day with a launch, unless it has been counted.</summary>
    public void ComleteLogin()
    {
        foreach (TaskData task in _Data.Where(task => task._Type == TaskType.LJ_Login && task._Time != TimeUtils._Day))
        {
            SetProgress(task, task._Progress + 1L);
            task._Time = TimeUtils._Day;
        }

        _IsNeedSave = true;
    }

    public void Claim(TaskData task) => task._Claimed = _IsNeedSave = true;

    /// <summary>The first unclaimed task of each kind, the furthest advanced first.</summary>
    public List<TaskData> GetShowData() =>
        [.. _Data.Where(task => !task._Claimed).DistinctBy(task => task._Type).OrderByDescending(CompletionOf)];

    /// <summary>Forgets the stamps of other days, and announces how many tasks can be claimed.</summary>
    public void Update()
    {
        int today = TimeUtils._Day;
        _RedNum = 0;
        foreach (TaskData task in _Data)
        {
            if (task._Time != today) task._Time = 0;
            if (task._CanClaim) _RedNum++;
        }

        Msg.Send(MsgInt.TaskRed, _RedNum);
    }

    public void SaveChanges()
    {
        if (_IsNeedSave) JsonUtil.SaveList(_Key, _Data);
        _IsNeedSave = false;
    }

    private static float CompletionOf(TaskData task) =>
        task._MaxProgress != 0 ? (float)task._Progress / task._MaxProgress : task._Progress > 0 ? 1 : float.NegativeInfinity;

    private static void SetProgress(TaskData task, long progress)
    {
        task._Progress = int.CreateSaturating(progress);
        if (task._Progress < task._MaxProgress) return;

        task._Time = TimeUtils._Day;
        if (task._IsDaily == 1) Msg.CompleteTask(TaskType.LJ_CompleteDaily);
        if (task._HaveChengjiu) Msg.Send(MsgTaskData.ChengjiuTip, task);
    }
}
