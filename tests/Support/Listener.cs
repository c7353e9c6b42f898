namespace Pomelu.Tests;

/// <summary>A bus member that a test binds its own handlers on.</summary>
internal sealed class Listener : MessagerBase
{
    /// <summary>Collects what <paramref name="read"/> makes of every coming message of an id.</summary>
    public static List<T> Record<T>(MsgID id, Func<IMsg, T> read)
    {
        List<T> heard = [];
        new Listener().Bind(id, msg =>
        {
            heard.Add(read(msg));
            return null;
        });
        return heard;
    }
}
