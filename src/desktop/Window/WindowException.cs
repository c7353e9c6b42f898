namespace Pomelu.Desktop;

/// <summary>This machine can't show the game. The message is one line for the player.</summary>
internal sealed class WindowException(string message) : Exception(message);
