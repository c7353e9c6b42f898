namespace JyCommon;

/// <summary>
/// Analytics as one JSON line for each event, in a file that drops its older half when it is full. Of a file that is far too
/// long, only the end is ever read.
/// </summary>
internal sealed class LocalAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const int MaxBytes = 256 * 1024;

    private readonly DataFile _file = new(FileName);
    private bool _failed;

    public void Start(string appKey, string channel) => Write("start", ("appKey", appKey), ("channel", channel));

    public void Event(string name, string label) => Write("event", ("name", name), ("label", label));

    public void StartLevel(string level) => Write("levelStart", ("level", level));

    public void FinishLevel(string level) => Write("levelFinish", ("level", level));

    public void FailLevel(string level) => Write("levelFail", ("level", level));

    // By hand, so that the first frame doesn't wait for a JSON library to load.
    private static string Escape(string text) =>
        string.Concat(text.Select(c => c is '"' or '\\' or < ' ' ? $"\\u{(int)c:x4}" : c.ToString()));

    private void Write(string type, params ReadOnlySpan<(string Name, string Value)> fields)
    {
        if (_failed) return;

        string line = $"{{\"time\":\"{Time.UtcNow:s}Z\",\"type\":\"{type}\"";
        foreach ((string name, string value) in fields) line += $",\"{name}\":\"{Escape(value)}\"";
        try
        {
            if (_file.AppendLine(line + "}") > MaxBytes) _file.KeepEnd(MaxBytes / 2);
        }
        catch (IOException failure)
        {
            _failed = true;
            Log.Warning($"{_file.FullPath}: {failure.Message} No more events are recorded.");
        }
    }
}
