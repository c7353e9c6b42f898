namespace Pomelu.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One log line. <paramref name="StackTrace"/> is empty unless the line reports an exception.</summary>
public readonly record struct LogEntry(LogKind Kind, string Text, string StackTrace);

/// <summary>The log. Main thread only; other threads post their lines through <see cref="Runtime.Post"/>.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string text) => Written?.Invoke(new LogEntry(LogKind.Info, text, ""));

    public static void Warning(string text) => Written?.Invoke(new LogEntry(LogKind.Warning, text, ""));

    public static void Error(string text) => Written?.Invoke(new LogEntry(LogKind.Error, text, ""));

    public static void Exception(Exception exception) => Written?.Invoke(
        new LogEntry(LogKind.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Runs a callback of the game so that its failure is logged and costs nobody else their turn.</summary>
    public static void Guard(Action? callback)
    {
        if (callback is not null) Guard(static action => action(), callback);
    }

    /// <inheritdoc cref="Guard(Action)"/>
    internal static void Guard<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
