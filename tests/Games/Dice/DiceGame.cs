/*
 * Prepares a stored installation and starts the dice game from it, so that a test begins with a
 * known board. Saved writes the board and the lesson flag through the engine's own store, and Play
 * launches that installation, enters the game and hands over host and player. Whole and the host
 * extensions give tests a readable form of the board and the wheels.
 */
using Dice;

namespace Pomelu.Tests.Games.DiceMerge;

/// <summary>Launches into a dice game that is past both lessons.</summary>
internal static class DiceGame
{
    public const string Empty = "..... ..... ..... ..... .....";

    public static void Play(Action<HeadlessHost, DicePlayer> play, bool withAds = true)
    {
        using Installation installation = Saved("1");
        // Has to be written before the launch below, which starts with these settings.
        if (!withAds) File.WriteAllText(Path.Combine(installation.Options.DataFolder, SettingsFile.Name), "[ads]");
        installation.Play(game => play(game, DicePlayer.Enter(game)));
    }

    /// <summary>
    /// The caller owns the installation and disposes of it. It can be played several times, which
    /// is how a test restarts the game.
    /// </summary>
    public static Installation Saved(string board, int score = 0)
    {
        var installation = new Installation();
        installation.RunEngine(_ =>
        {
            DiceBoards.Save(board, score, best: score);
            Store.SetInt("MergeUP7", 1);
        });
        return installation;
    }

    /// <summary>A board's text with the cells that it leaves out.</summary>
    public static string Whole(string board) =>
        string.Join(' ', board.Split(' ').Concat(Empty.Split(' ')).Take(Cells.Side).Select(row => row.PadRight(Cells.Side, '.')));

    /// <summary>
    /// Wheels reads the lists from 5 down to 1 and takes from each the digit nearest to the middle,
    /// at Y zero.
    /// </summary>
    extension(HeadlessHost game)
    {
        /// <summary>What the five wheels show.</summary>
        public string Wheels => string.Concat(Enumerable.Range(1, 5).Reverse()
            .Select(place => game.Get<ListView>($"DiceMain/_List{place}").Children.MinBy(digit => Math.Abs(digit.Y))!.Text));

        public void GoHome()
        {
            game.Tap("DiceMain/_Pause");
            game.Tap("VexaPauseWnd/_HomeBtn");
            game.RunUntil(() => !game.IsShown("DiceMain"));
        }
    }
}
