using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pomelu.Desktop;

/// <summary>This computer and its desktop.</summary>
internal sealed class DesktopDevice : IDevice
{
    private const string FallbackLocale = "en";

    /// <summary>An opener that has not given up by then has found a handler, and may run for as long as that does.</summary>
    private const int OpenerPatienceMs = 500;

    public unsafe string Locale
    {
        get
        {
            using SDLPointerArray<SDL_Locale>? locales = SDL_GetPreferredLocales();
            if (locales is not { Count: > 0 }) return FallbackLocale;

            string language = PtrToStringUTF8(locales[0].language) ?? FallbackLocale;
            return PtrToStringUTF8(locales[0].country) is { } region ? $"{language}-{region}" : language;
        }
    }

    public string Name => Environment.MachineName;

    public string Model => $"{SDL_GetPlatform()} {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Empty until the window is open, which is after the first frame.</summary>
    public string GraphicsDevice { get; set; } = "";

    public string UserName => Environment.UserName;

    /// <summary>The count that the window's title should show.</summary>
    public int Badge { get; private set; }

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    public void SetBadge(int count) => Badge = count;

    public bool Open(Uri address) =>
        IsPageOrEmail(address)
        && (System.OperatingSystem.IsLinux() ? RunOpener("xdg-open", address, OpenerPatienceMs) : (bool)SDL_OpenURL(address.AbsoluteUri));

    /// <summary>The handler of any other kind of address might run a program.</summary>
    internal static bool IsPageOrEmail(Uri address) => address.IsAbsoluteUri && address.Scheme switch
    {
        "http" or "https" or "mailto" => true,
        "file" => !address.IsUnc && address.LocalPath.EndsWith(".html", StringComparison.Ordinal),
        _ => false,
    };

    /// <summary>SDL would start the same opener, but report success even when that finds no handler.</summary>
    internal static bool RunOpener(string program, Uri address, int patienceMs)
    {
        try
        {
            using var opener = Process.Start(program, [address.AbsoluteUri]);
            return !opener.WaitForExit(patienceMs) || opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
