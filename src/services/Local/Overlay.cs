namespace JyCommon;

/// <summary>What the local services put above the game.</summary>
internal static class Overlay
{
    private const string Package = "Services";

    private static Component? _notice;

    public static Component Create(string item) => Packages.Create(Package, item);

    public static string Address(string item) => Packages.Address(Package, item);

    /// <summary>A line that shows for a moment, in place of the last.</summary>
    public static void ShowNotice(string? text)
    {
        _notice?.Dispose();
        _notice = Stage.Overlay.Add(Create("Notice"));
        _notice.Text = text ?? "";
        _notice.Transition("show").Play(_notice.Dispose);
    }

    /// <summary>Covers the game and stops it until <see cref="Close"/>. Only for while the game is running.</summary>
    public static Component TakeOver(string item)
    {
        Component screen = Stage.Overlay.Add(Create(item));
        screen.Clicked += UIRoot.OnClicked;
        screen.KeepsDoubleClick = true;
        Runtime.Paused = true;

        // The second tap of a double tap must not land on whatever has come under the finger.
        Node content = screen.Child("content");
        content.Touchable = false;
        screen.Transition("in").Play(() => content.Touchable = true);
        return screen;
    }

    public static void Close(Component screen, Action? gone = null)
    {
        screen.Child("content").Touchable = false;
        screen.Transition("out").Play(() =>
        {
            gone?.Invoke();

            // Faded out, it keeps touches off the game until the frame in which the game learns how it ended.
            Runtime.Post(screen.Dispose);
            Runtime.Paused = false;
        });
    }
}
