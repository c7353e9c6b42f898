namespace Pomelu.Tools;

/// <summary>Finds its way from the splash to the lobby and into a game, by taps.</summary>
internal static class LobbyPlayer
{
    private static readonly string[] Prompts = ["GoodWnd", "FriendWnd"];

    extension(HeadlessHost game)
    {
        /// <summary>Waits for the lobby, and closes the prompt that later launches open over it.</summary>
        public void EnterLobby()
        {
            game.RunUntil(() => game.IsShown("MainWnd") && !game.IsShown("SplashWnd"));
            game.Run(0.3);
            foreach (string prompt in Prompts.Where(game.IsShown)) game.Dismiss(prompt);
        }

        /// <summary>Goes to the lobby and taps an entry: 0 bubbles, 1 dice, 2 blocks, 3 water sort, 4 falling blocks.</summary>
        public void EnterGame(int index)
        {
            game.EnterLobby();
            game.Tap($"MainWnd/_List/{index}");
        }

        /// <summary>Taps a window's close button, and waits until the window has gone.</summary>
        public void Dismiss(string window)
        {
            game.Tap($"{window}/_CloseBtn");
            game.RunUntil(() => !game.IsShown(window));
        }
    }
}
