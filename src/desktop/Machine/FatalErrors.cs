using System.Threading.Tasks;

namespace Pomelu.Desktop;

/// <summary>
/// Faults that no code of the game caught. One that ends the process is written to the log before the process ends, as the
/// game itself gets no word after it; a task's fault that nobody looked at is written and costs nothing else.
/// </summary>
internal static class FatalErrors
{
    public static void GoTo(LogFile log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, fault) =>
            log.Write(Entry("The game ends on a fault that nothing caught.", fault.ExceptionObject));
        TaskScheduler.UnobservedTaskException += (_, fault) =>
            log.Write(Entry("A task failed, and nothing looked at it.", fault.Exception.InnerException ?? fault.Exception));
    }

    /// <summary>The whole exception, its inner ones too, under the line that says what became of it.</summary>
    private static LogEntry Entry(string what, object fault) => new(LogKind.Exception, what, $"{fault}");
}
