/*
 * Checks which events a scene's behaviour hears and in what order, and that text loads from a zip
 * as if from a folder. Witness puts callbacks and messages into one list, so a single comparison
 * covers both order and content. The second test writes its archive into the running platform's
 * content folder, next to a loose file.
 */
using System.IO.Compression;

namespace Pomelu.Tests.Engine;

public class SceneTests
{
    [Fact]
    public void A_behaviour_hears_of_every_turning_point_and_of_messages() => Launch.Engine(game =>
    {
        Witness witness = Scene.Create("main").Add<Witness>();
        game.Step();
        Runtime.Present = false;
        Runtime.Paused = true;
        game.Step();
        Runtime.Paused = false;
        // The witness hears this frame of 3600 seconds as 100 ms, and the step taken while paused
        // leaves no frame entry.
        Runtime.Frame(3600);
        Scene.Find("main")!.Send(nameof(Witness.Hear), "hello");

        Assert.Equal(["create", "start", "frame 17", "presence False", "pause True", "pause False", "frame 100", "hello"], witness.Heard);
    });

    [Fact]
    public void A_folder_may_be_a_zip_of_its_name() => Fixture.WithFile("cfg/loose.txt", "loose", _ =>
    {
        // The writer closes before the archive, and the archive before the first load, because a
        // zip gets its directory only on disposal.
        using (ZipArchive zip = ZipFile.Open(Path.Combine(Runtime.Platform.ContentFolder, "cfg/levels.zip"), ZipArchiveMode.Create))
        using (var writer = new StreamWriter(zip.CreateEntry("one.txt").Open()))
            writer.Write("packed");

        Assert.Equal("loose", Resources.LoadText("cfg/loose"));
        Assert.Equal("packed", Resources.LoadText("cfg/levels/one"));
        Assert.Null(Resources.LoadText("cfg/levels/two"));
    });

    private sealed class Witness : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void Hear(string text) => Heard.Add(text);

        protected internal override void OnCreate() => Heard.Add("create");

        protected internal override void OnStart() => Heard.Add("start");

        protected internal override void OnFrame() => Heard.Add($"frame {Time.Delta * 1000:F0}");

        protected internal override void OnPresence(bool present) => Heard.Add($"presence {present}");

        protected internal override void OnPause(bool paused) => Heard.Add($"pause {paused}");
    }
}
