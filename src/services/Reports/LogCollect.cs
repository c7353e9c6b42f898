using System.Diagnostics;

namespace JyCommon;

/// <summary>The error report: sends every error and exception of the log to the error endpoint, if one is set.</summary>
public sealed class LogCollect : Behaviour
{
    private const string Path = "/php/public/";
    private const string AppName = "Pomelu04";

    /// <summary>Graphics failures that are no fault of the game.</summary>
    private static readonly string[] Ignored = ["EGL_BAD_ALLOC", "EGL_BAD_NATIVE_WINDOW"];

    private LogEntry _last;

    private static string DeviceDescription =>
        $"deviceName: {Runtime.Device.Name}\ndeviceModel: {Runtime.Device.Model}\n"
        + $"operatingSystem:{Runtime.Device.OperatingSystem}\ngraphicsDeviceName: {Runtime.Device.GraphicsDevice}\n";

    protected override void OnStart()
    {
        if (AppSettings.ErrorEndpoint != "") Log.Written += HandleMessage;
    }

    private void HandleMessage(LogEntry line)
    {
        // The log keeps no trace for an error, but whoever logged it is still on the stack, so even an empty text says where.
        if (line.Kind == LogKind.Error) line = line with { StackTrace = new StackTrace(skipFrames: 1).ToString() };
        if (line is { Text: "", StackTrace: "" } || line == _last) return;
        _last = line;
        if (line.Kind is not (LogKind.Error or LogKind.Exception) || Ignored.Any(line.Text.Contains)) return;

        string body = line.Kind == LogKind.Exception
            ? $"device: {DeviceDescription}\nException: {line.Text}\nstack trace: {line.StackTrace}"
            : $"Error: {line.Text}\nstack trace: {line.StackTrace}";
        DownloadJson.DownJson(
            $"{DownloadJson.LogAddress(AppSettings.ErrorEndpoint, Path, body)}&apkName={AppName}/{Runtime.Version}");
    }
}
