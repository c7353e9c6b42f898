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

    /// <summary>Collects what <paramref name="read"/> makes of the payload of every coming message.</summary>
    public static List<T> Record<TPayload, T>(Message<TPayload> message, Func<TPayload, T> read) where TPayload : class, IMsg
    {
        List<T> heard = [];
        new Listener().Bind(message, payload => heard.Add(read(payload)));
        return heard;
    }
}
