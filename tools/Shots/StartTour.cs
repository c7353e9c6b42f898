/*
 * Waits for the splash to show and then to go before it opens the language window itself, so the
 * two don't overlap.
 */
namespace Pomelu.Tools;

/// <summary>The splash and the language picker.</summary>
internal sealed class StartTour : ITour
{
    public string Name => "start";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        game.RunUntil(() => game.IsShown("SplashWnd"));
        game.Run(0.45);
        shoot("splash");

        game.RunUntil(() => !game.IsShown("SplashWnd"));
        new LanguageWnd().Open();
        game.Run(0.5);
        shoot("language");
    }
}
