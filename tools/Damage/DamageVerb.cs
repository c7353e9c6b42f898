/*
 * Checks that one damaged value in a save can't crash the game or spoil the rest. Run gets a sound
 * save from Rounds, and FaultWith then reopens the game on a copy of it for each spoiled value of
 * each key. A fault is an exception, a change to a key that should have kept its value, or a task
 * whose progress fell. Saved keys that SavedKeys lacks count as faults too, and any fault makes
 * the exit code 1.
 */
using System.Text.RegularExpressions;

namespace Pomelu.Tools;

internal sealed partial class DamageVerb : IVerb
{
    private const int ShownLength = 40;
    private const string TasksKey = "TaskDataMgr";

    /// <summary>What any round of the games changes: the counts of launches, the last game, and the tasks.</summary>
    private static readonly string[] AlwaysChanged = ["AutoFirst", "LogMgr.Key", "OpenScreenNum", "lastStatus", TasksKey];

    public string Name => "damage";

    public string Arguments => "[KEY...]";

    public string Summary => "Spoils saved keys in turn, all by default; every game must open, and no other key suffer.";

    public int Run(string[] args)
    {
        string[] keys = args.Length > 0 ? args : [.. SavedKeys.All];
        if (keys.Except(SavedKeys.All).FirstOrDefault() is { } unknown) throw new UsageException($"There is no key {unknown}.");

        // A key that this save lacks is spoiled as if it held 1, which gives "", 0, "seven" and
        // both ends of int.
        Dictionary<string, object> sound = Rounds.PlayEverything();
        string[] faults =
        [
            .. sound.Keys.Except(SavedKeys.All).Select(key => $"{key} is saved, but missing from {nameof(SavedKeys)}."),
            .. from key in keys
               from value in Spoiled(sound.GetValueOrDefault(key, 1))
               let fault = FaultWith(sound, key, value)
               where fault is not null
               select $"{key} = {string.Concat($"{value}".Take(ShownLength))}: {fault}",
        ];
        foreach (string fault in faults) Console.WriteLine(fault);
        Console.WriteLine($"{keys.Length} keys, {faults.Length} faults.");
        return faults.Length == 0 ? 0 : 1;
    }

    /// <summary>Empty, cut off, wrongly typed, and out of range at either end.</summary>
    private static object[] Spoiled(object value) => value is string text
        ? ["", text[..(text.Length / 2)], 7, Numbers().Replace(text, $"{int.MaxValue}"), Numbers().Replace(text, "-9")]
        : ["", (int)value / 10, "seven", int.MaxValue, int.MinValue];

    private static string? FaultWith(Dictionary<string, object> sound, string key, object value)
    {
        // A shared key gives -1: no lobby entry matches it, so OpenEverything leaves every game
        // again, and InProgress adds nothing to mayChange.
        int game = SavedKeys.GameOf(key);
        Dictionary<string, object> after;
        try
        {
            after = Rounds.OpenEverything(new(sound) { [key] = value }, game);
        }
        catch (Exception fault)
        {
            return $"{fault}";
        }

        string[] mayChange = [key, .. AlwaysChanged, .. SavedKeys.InProgress.ElementAtOrDefault(game) ?? []];
        // A key that has vanished counts as harmed, since no value equals null; a key that is new
        // in the later save is not looked at.
        string[] harmed = [.. sound.Keys.Except(mayChange).Where(other => !sound[other].Equals(after.GetValueOrDefault(other)))];
        if (harmed.Length > 0) return $"it changed {string.Join(", ", harmed)}.";

        // Tasks are paired by their position in the list, and Zip stops at the shorter one.
        bool setsTaskBack = TasksOf(sound).Zip(TasksOf(after)).Any(task => task.Second < task.First);
        return setsTaskBack && key != TasksKey ? "it set a task back." : null;
    }

    private static IEnumerable<int> TasksOf(Dictionary<string, object> save) =>
        JsonUtil.fromJson<Serialization<TaskData>>((string)save[TasksKey])!.ToList().Select(task => task._Progress);

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
