namespace Pomelu.Engine;

/// <summary>The machine that the game runs on, and what its desktop can do for the game.</summary>
public interface IDevice
{
    /// <summary>The user's language and region, such as "de-AT" or "zh-TW"; the region may be missing.</summary>
    string Locale { get; }

    string Name { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>The name of whatever draws the game.</summary>
    string GraphicsDevice { get; }

    string UserName { get; }

    void SetClipboard(string text);

    /// <summary>Hands an address to the desktop's handler. False when nothing can open it.</summary>
    bool Open(Uri address);

    /// <summary>Shows a count on the application; 0 removes it.</summary>
    void SetBadge(int count);
}
