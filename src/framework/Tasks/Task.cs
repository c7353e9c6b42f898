namespace JyCommon;

/// <summary>A row of the "Task" table: a goal that pays coins.</summary>
public sealed class Task : TableBase
{
    public int ID;

    /// <summary>The title's text key.</summary>
    public string Name = "";

    /// <summary>The description's text key. Its {0} takes the target, or <see cref="StrParams"/> when there is none.</summary>
    public string Desc = "";

    /// <summary>The <see cref="TaskType"/> that the task counts.</summary>
    public int bType;
    public int IsDaily;
    public int Reward;

    /// <summary>The target; with 0, any progress will do.</summary>
    public int IntParams;
    public string StrParams = "";

    /// <summary>The task's step within its achievement.</summary>
    public int lv;
    public string achievement = "";

    public override int Key() => ID;
}

public sealed class TaskManager() : TableBaseManager<TaskManager, Task>("Task");
