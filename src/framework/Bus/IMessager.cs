using System.Diagnostics.CodeAnalysis;

namespace JyCommon;

/// <summary>A member of the bus.</summary>
public interface IMessager
{
    /// <summary>Finds the member's handler for a message.</summary>
    bool TryValue(MsgID id, [NotNullWhen(true)] out MsgHandler? handler);
}
