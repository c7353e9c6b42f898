namespace Pomelu.Tests.Lobby;

/// <summary>What the lobby's tests read of a running game.</summary>
internal static class LobbyProbe
{
    public static List<TaskData> Tasks => ((MsgRstListTaskData)Msg.Send(MsgID.TaskList)!)._Result;

    public static TaskData FirstTask(TaskType kind) => Tasks.First(task => task._Type == kind);

    /// <summary>The task window's row with a description, scrolled into view; null when there is none.</summary>
    public static Component? TaskRow(this HeadlessHost game, string description)
    {
        ListView list = game.Get<ListView>("TaskWnd/_List");
        Component? row = list.Children.Cast<Component>().FirstOrDefault(row => row.Child("desc").Text == description);
        if (row is not null) list.ScrollToItem(list.IndexOf(row));
        return row;
    }
}
