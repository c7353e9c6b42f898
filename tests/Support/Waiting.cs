namespace Pomelu.Tests;

internal static class Waiting
{
    /// <summary>Steps on the real clock until a condition holds, for work that the game does in the background.</summary>
    public static void WaitFor(this HeadlessHost game, Func<bool> condition, double timeoutSeconds = 60)
    {
        bool held = SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                Thread.Sleep(1);
                return condition();
            },
            TimeSpan.FromSeconds(timeoutSeconds));
        Assert.True(held, "What the game does in the background never came to pass.");
    }
}
