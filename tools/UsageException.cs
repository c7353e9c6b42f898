namespace Pomelu.Tools;

/// <summary>A verb was called with arguments that it can't use.</summary>
internal sealed class UsageException(string message) : Exception(message);
