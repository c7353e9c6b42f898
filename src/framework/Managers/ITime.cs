namespace JyCommon;

/// <summary>Something that runs on the manager tick.</summary>
public interface ITime
{
    /// <param name="tick">Milliseconds since the last tick: a multiple of 16, possibly 0.</param>
    bool OnUpdate(int tick);
}
