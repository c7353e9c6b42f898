namespace JyCommon;

/// <summary>Values that the whole application reads.</summary>
public static class AppParam
{
    /// <summary>The render layer of ordinary UI.</summary>
    public const int _UILayer = Stage.BaseLayer;

    /// <summary>The render layer of what must draw above the UI and its particles.</summary>
    public const int _CoinTopLayer = 8;

    /// <summary>The width of the usable screen, in UI units.</summary>
    public static int GUIBaseWidth { get; private set; } = Stage.Width;

    /// <summary>The height of the usable screen, which begins below the top inset.</summary>
    public static int GUIBaseHeight { get; private set; } = Stage.Height;

    /// <summary>The middle of the usable screen, where windows are placed.</summary>
    public static Vector2 offxy { get; private set; } = Stage.Center;

    /// <summary>The address of the privacy page, from the settings; empty when there is none.</summary>
    public static string _PrivacyURL { get; set; } = "";

    public static void SetScreen(int width, int height, int topInset)
    {
        (GUIBaseWidth, GUIBaseHeight) = (width, height - topInset);
        offxy = new Vector2(GUIBaseWidth / 2f, GUIBaseHeight / 2f + topInset);
    }
}
