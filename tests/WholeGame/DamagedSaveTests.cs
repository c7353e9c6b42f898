using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Pomelu.Tests.WholeGame;

public partial class DamagedSaveTests
{
    private const int Games = 5;
    private const int MovesPerGame = 3;

    private static readonly string[] WayHome = ["TipCard/_CloseBtn", "PauseTipWnd/OKBtn", "BubbleWnd/_OkBtn", "_HomeBtn"];

    [Fact]
    public void One_damaged_key_stops_no_game_and_harms_no_other_key()
    {
        Dictionary<string, object> sound = PlayEverything();
        Assert.Empty(sound.Keys.Except(SavedKeys.All));
        string[] changedAnyway = [.. Changed(sound, OpenEverything(sound, lastGame: -1))];
        Assert.Equal(["AutoFirst", "LogMgr.Key", "OpenScreenNum", "TaskDataMgr"], changedAnyway.Order());

        ConcurrentBag<string> faults = [];
        var cases = from key in SavedKeys.All from value in Damaged(sound.GetValueOrDefault(key, 1)) select (key, value);
        System.Threading.Tasks.Parallel.ForEach(cases, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, damage =>
        {
            if (Try(sound, damage.key, damage.value, changedAnyway) is { } fault)
                faults.Add($"{damage.key} = {new string([.. $"{damage.value}".Take(40)])}: {fault}");
        });
        Assert.True(faults.IsEmpty, string.Join('\n', faults.Order()));
    }

    /// <summary>Empty, cut off, wrongly typed, and out of range at both ends.</summary>
    private static object[] Damaged(object value) => value is string text
        ? ["", text[..(text.Length / 2)], 7, Numbers().Replace(text, "2147483647"), Numbers().Replace(text, "-9")]
        : ["", (int)value / 10, "seven", int.MaxValue, int.MinValue];

    private static string? Try(Dictionary<string, object> sound, string key, object value, string[] changedAnyway)
    {
        int game = SavedKeys.GameOf(key);
        try
        {
            Dictionary<string, object> after = OpenEverything(new(sound) { [key] = value }, game);
            string[] harmed = [.. Changed(sound, after).Except([key, "lastStatus", .. changedAnyway, .. game < 0 ? [] : SavedKeys.InProgress[game]])];
            return harmed.Length > 0 ? $"changed {string.Join(", ", harmed)}" : null;
        }
        catch (Exception fault)
        {
            return fault.Message;
        }
    }

    private static IEnumerable<string> Changed(Dictionary<string, object> before, Dictionary<string, object> after) =>
        before.Keys.Where(key => !before[key].Equals(after.GetValueOrDefault(key)));

    private static Dictionary<string, object> PlayEverything()
    {
        using var installation = new Installation();
        installation.RunEngine(_ =>
        {
            Veteran.Save(seed: 2);
            Write(SavedKeys.RareTexts);
        });
        installation.Play(game =>
        {
            game.EnterLobby();
            foreach ((int entry, Seat seat) in Seat.All(game, new Random(1)).Index())
            {
                Enter(game, entry, seat);
                for (int move = 0; move < MovesPerGame; move++) game.RunUntil(() => seat.TryMove(true));
                game.Run(1);
                game.RunUntil(() => seat.IsOnTop && seat.TakesMoves(), timeoutSeconds: 60);
                Leave(game);
            }
        });
        return installation.RunEngine(_ => new Dictionary<string, object>(Store.Values));
    }

    /// <param name="lastGame">It isn't left again, since it may have gone back to its tutorial.</param>
    private static Dictionary<string, object> OpenEverything(Dictionary<string, object> save, int lastGame)
    {
        using var installation = new Installation();
        SaveOnDisk(installation, save);
        installation.Play(game =>
        {
            game.FrameLength = Runtime.MaxFrameSeconds;
            game.EnterLobby();
            foreach (string tab in new[] { "MainWnd/_TaskBtn", "TaskWnd/_ShopBtn", "ShopWnd/_HomeBtn" }) game.Tap(tab);

            Seat[] seats = Seat.All(game, new Random(1));
            foreach (int entry in Enumerable.Range(0, Games).OrderBy(entry => entry == lastGame))
            {
                Enter(game, entry, seats[entry]);
                if (entry != lastGame) Leave(game);
            }
        });

        using var file = new SaveFile(installation.Options.DataFolder);
        return file.Open();
    }

    private static void SaveOnDisk(Installation installation, Dictionary<string, object> save)
    {
        using var file = new SaveFile(installation.Options.DataFolder);
        file.Write(save);
    }

    private static void Enter(HeadlessHost game, int entry, Seat seat)
    {
        game.Tap($"MainWnd/_List/{entry}");
        game.RunUntil(
            () => game.IsShown(seat.Window) && (seat.IsOnTop ? seat.TakesMoves() : Control.Reachable.Any()) && !game.IsShown("GameStart"),
            timeoutSeconds: 60, $"{seat.Window} to open");
    }

    private static void Leave(HeadlessHost game)
    {
        Msg.Send(MsgID.Pause);
        game.RunUntil(() =>
        {
            if (Seat.TopWindow?.Name == Seat.Lobby) return true;
            if (Array.Find(WayHome, game.CanTap) is { } button) game.Tap(button);
            return false;
        });
    }

    private static void Write(Dictionary<string, object> texts)
    {
        foreach ((string key, object text) in texts) Store.SetString(key, (string)text);
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
