/*
 * Stands between the messages and the task data. InitMgr loads the data, counts the login and
 * binds the messages, so it must run before OnUpdate, which uses the data. Progress reports go to
 * TaskDataMgr, and a visible window then refreshes its list. OnUpdate turns elapsed milliseconds
 * into played minutes and recounts the claimable tasks about once a second.
 */
namespace JyCommon;

/// <summary>Takes the reports of task progress, counts the time played, and opens the task window.</summary>
public sealed class TaskMgr : MessagerBase, IMgr, ITime
{
    private const int MinuteMs = 60_000;
    private const int UpdateMs = 1000;

    private TaskDataMgr _DataMgr = null!;
    private TaskWnd _TaskWnd = null!;
    private int _MinuteTime;
    private int _MsTime;

    public void InitMgr()
    {
        _DataMgr = new TaskDataMgr();
        _TaskWnd = new TaskWnd(_DataMgr);
        _DataMgr.CompleteTask(TaskType.Daily_Login, 1, isAdd: true);
        _DataMgr.ComleteLogin();
        // Changes stay in memory until the preferences are flushed; SaveChanges then writes them
        // if there are any.
        PrefsMgr.Flushing += _DataMgr.SaveChanges;

        Bind(MsgTaskType.CompleteTask, CompleteTask);
        BindOptional(MsgInt.OpenTaskWnd, OpenTaskWnd);
        Bind(MsgID.HideTaskWnd, _TaskWnd.Hide);
        Bind(MsgID.TaskList, _ => MsgRstListTaskData.Get(_DataMgr._Data));
        Bind(MsgID.GetTaskRed, _ => MsgRstInt.Get(_DataMgr._RedNum));
    }

    public bool OnUpdate(int tick)
    {
        (int minutes, _MinuteTime) = Math.DivRem(_MinuteTime + tick, MinuteMs);
        if (minutes > 0) _DataMgr.CompleteTask(TaskType.LJ_Time, minutes, isAdd: true);

        _MsTime += tick;
        if (_MsTime > UpdateMs)
        {
            // The excess is kept, not dropped: 990 ms plus a tick of 20 updates and leaves 10.
            _MsTime -= UpdateMs;
            _DataMgr.Update();
        }

        return true;
    }

    private IMsgRst CompleteTask(MsgTaskType report)
    {
        _DataMgr.CompleteTask(report._Value, report._Value2, report._IsAdd);

        // A hidden window catches up when it is shown, and games report in every frame.
        if (_TaskWnd._IsShow) _TaskWnd.RefashList();
        return MsgRstInt.Zero;
    }

    private IMsgRst OpenTaskWnd(MsgInt? fromGame)
    {
        _TaskWnd.Open();
        _TaskWnd._NotContinuePlay = fromGame is { _Value: 1 };
        return MsgRstInt.One;
    }
}
