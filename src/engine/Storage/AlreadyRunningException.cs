namespace Pomelu.Engine;

/// <summary>Another launch of the game is using the data folder.</summary>
public sealed class AlreadyRunningException(string folder) : Exception($"The game is already running with the saves in {folder}.");
