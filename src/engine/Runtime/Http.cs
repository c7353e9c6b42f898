namespace Pomelu.Engine;

/// <summary>Web requests. They run off the main thread, and nothing of the network is loaded before the first.</summary>
public static class Http
{
    public const int TimeoutSeconds = 10;

    private const int MaxReplyBytes = 1 << 20;

    private static readonly Lazy<HttpClient> Client = new(() => new HttpClient
    {
        Timeout = TimeSpan.FromSeconds(TimeoutSeconds),
        MaxResponseContentBufferSize = MaxReplyBytes,
    });

    /// <summary>Answers in a coming frame with the reply's text, or with null for any failure. A failure is not logged.</summary>
    public static void Get(Uri address, Action<string?> answered) => System.Threading.Tasks.Task.Run(async () =>
    {
        string? reply = null;
        try
        {
            reply = await Client.Value.GetStringAsync(address);
        }
        catch (Exception failure) when (
            failure is HttpRequestException or OperationCanceledException or InvalidOperationException or NotSupportedException)
        {
        }

        Runtime.Post(() => answered(reply));
    });
}
