namespace JyCommon;

/// <summary>The scene object "main", as the local services see it: the receiver of their answers.</summary>
internal static class MainObject
{
    /// <summary>Sends a message in a coming frame.</summary>
    public static void Answer<T>(string method, T value) => Runtime.Post(() => Scene.Find("main")?.Send(method, value));
}
