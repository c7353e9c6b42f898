namespace Falling;

/// <summary>The waits between the steps of a turn. They belong to the board root, so none outlives its game.</summary>
internal static class BoardSteps
{
    public static void After(float seconds, Action step) => Tween.After(seconds, step).For(UIGrid._Root);

    public static void Cancel() => UIGrid._Root.KillTweens();
}
