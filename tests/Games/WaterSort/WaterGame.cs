/*
 * Sets up and reads a water game for the water tests. A test calls At, which launches the engine,
 * stores the start level and the other values, runs the game's own launch and hands over a player
 * already in the level. The remaining helpers turn what the running game shows or plays into plain
 * values for assertions.
 */
using WaterSort;

namespace Pomelu.Tests.Games.Water;

internal static class WaterGame
{
    /// <summary>Level 3, where the first two bottles both have colour 1 on top.</summary>
    public const string Level3 = "1,3,3,3|1,1,1,2|2,2,3,2|0,0,0,0|0,0,0,0";

    public const string Tip = "WaterGameWnd/_TipsLabel";
    public const string Undo = "WaterGameWnd/_BackBtn";
    public const string AddBottle = "WaterGameWnd/_AddBtn";

    /// <summary>Enters a level from the lobby, with some more values saved.</summary>
    public static void At(int level, (string Key, int Value)[] saved, Action<HeadlessHost, WaterPlayer> play) =>
        Launch.Engine(game =>
        {
            WaterPlayer.StartAt(level);
            // These are stored before MainScript.Launch, so the game finds them when it starts.
            foreach ((string key, int value) in saved) Store.SetInt(key, value);
            MainScript.Launch();
            play(game, WaterPlayer.Enter(game));
        });

    public static List<TaskType> RecordTasks() => Listener.Record(MsgTaskType.CompleteTask, msg => msg._Value);

    /// <summary>
    /// Y grows downwards, so a raised bottle gives a negative number, such as -66.
    /// </summary>
    public static float Lift(DefineUI bottle) => MathF.Round(bottle._Box.Y - bottle.Slot._StartXY.Y);

    public static int Played(HeadlessHost game, string clip) =>
        game.Audio.Played.Count(sound => sound.Clip.EndsWith("watersort/" + clip));

    public static bool IsPourAudible(HeadlessHost game) =>
        game.Audio.Loops.Exists(loop => loop.Clip?.EndsWith("pour-loop") == true);
}
