namespace JyCommon;

/// <summary>The web requests of the two reports.</summary>
internal static class DownloadJson
{
    /// <summary>Starts a GET. The callback gets the reply's text, or the empty text after a failure.</summary>
    public static void DownJson(string url, Action<string>? callback = null) =>
        Http.Get(new Uri(url), reply => callback?.Invoke(reply ?? ""));

    /// <summary>An endpoint's scheme and host, a path, and a query of one encoded "log" value.</summary>
    public static string LogAddress(string endpoint, string path, string log) =>
        $"{endpoint.TrimEnd('/')}{path}?log={Uri.EscapeDataString(log)}";
}
