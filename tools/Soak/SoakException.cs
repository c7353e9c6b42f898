namespace Pomelu.Tools;

/// <summary>A soak run found the game in a state that it must never be in.</summary>
internal sealed class SoakException(string message) : Exception(message);
