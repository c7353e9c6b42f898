namespace JyCommon;

/// <summary>One task's progress. The public fields are what is saved.</summary>
public sealed class TaskData
{
    public int _TaskID;
    public int _Progress;
    public bool _Claimed;

    /// <summary>The day of the year on which the task was last stamped; 0 for none.</summary>
    public int _Time;

    public TaskData() { }

    public TaskData(Task row) => (_Data, _TaskID) = (row, row.ID);

    /// <summary>The task's row. Whoever loads saved records drops those that the table doesn't have.</summary>
    public Task _Data =>
        field ??= TaskManager.GetSingleData(_TaskID) ?? throw new KeyNotFoundException($"There is no task {_TaskID}.");

    public string _Title => _Data.Name;

    public string _Desc => _Data.Desc;

    /// <summary>1 for a daily task.</summary>
    public int _IsDaily => _Data.IsDaily;

    public string _StrValue => _Data.StrParams;

    public int _MaxProgress => _Data.IntParams;

    public int _Reward => _Data.Reward;

    public TaskType _Type => (TaskType)_Data.bType;

    public int _Lv => _Data.lv;

    public bool _CanClaim => !_Claimed && (_MaxProgress == 0 ? _Progress > 0 : _Progress >= _MaxProgress);

    /// <summary>Whether tasks of this kind make up an achievement.</summary>
    public bool _HaveChengjiu => _ChengjiuName is not null;

    public string? _ChengjiuName =>
        Array.Find(TaskManager.GetDatas(), row => row.bType == _Data.bType && row.achievement.Length > 0)?.achievement;
}
