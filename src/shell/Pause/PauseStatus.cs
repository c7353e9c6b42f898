namespace JyCommon;

/// <summary>What happens to the game once a window over it has closed.</summary>
public enum PauseStatus
{
    /// <summary>It goes on.</summary>
    None,
    Restart,
    Home,
}
