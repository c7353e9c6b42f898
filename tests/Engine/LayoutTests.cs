/*
 * Checks how XML layouts become nodes: the faults they raise, the sizes and positions they
 * compute, and the pages that switch them. Small layouts go through Fixture, either as a file that
 * Packages.Create reads or as a screen that Show has already built. One test instead starts the
 * engine and walks through every item of every package.
 */
namespace Pomelu.Tests.Engine;

public class LayoutTests
{
    /// <summary>
    /// The faulty line comes third, after the component and the controller, hence the 3 in the
    /// prefix. The controller names no pages and so has two, 0 and 1, which makes state:2 a fault.
    /// </summary>
    [Theory]
    [InlineData("<image src='nothing' />", "There is no picture \"nothing\"")]
    [InlineData("<image colour='gold' />", "has no attribute \"colour\"")]
    [InlineData("<text x='1,5' />", "\"1,5\" is not a number")]
    [InlineData("<text show='state:2' />", "\"state\" has only 2 pages")]
    [InlineData("<button use='Chip' />", "\"Chip\" is not a <button>")]
    [InlineData("<set target='nobody' x='1' />", "There is no child \"nobody\"")]
    [InlineData("<transition name='t'><tween size='1' colour='2' duration='1' /></transition>", "can't be tweened")]
    [InlineData("<text x=1 />", "unexpected token")]
    public void A_fault_names_its_file_and_line(string line, string fault) => Fixture.WithFile(
        "UI/Test/faulty.xml",
        $"<component name='Screen'>\n<controller name='state' />\n{line}\n</component>",
        _ =>
        {
            string message = Assert.Throws<ContentException>(() => Packages.Create("Test", "Screen")).Message;
            Assert.StartsWith("UI/Test/faulty.xml:3: ", message);
            Assert.Contains(fault, message);
        });

    [Fact]
    public void A_faulty_package_read_ahead_throws_where_it_is_first_used() => Fixture.WithFile(
        "UI/Test/faulty.xml", "<component name='Screen'>\n<text x=1 />\n</component>", _ =>
        {
            // Reading ahead must not throw here; the fault waits for Create and still carries its
            // file and line.
            Packages.ReadAhead("Test");
            Assert.StartsWith("UI/Test/faulty.xml:2: ", Assert.Throws<ContentException>(() => Packages.Create("Test", "Screen")).Message);
        });

    [Fact]
    public void Every_shipped_item_builds_and_draws() => Launch.Engine(game =>
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(Stage.Width / 8, Stage.Height / 8));
        foreach (string package in Packages.Names)
        {
            foreach (string item in Packages.ItemsOf(package))
            {
                // Each item is disposed of before the next is built, so it is drawn without its
                // predecessors. An eighth of the size is enough to run its drawing code.
                Node node = Stage.Root.Add(Packages.Create<Node>(package, item));
                Stage.Draw(surface.Canvas, 1 / 8f);
                node.Dispose();
            }
        }
    });

    [Fact]
    public void Children_follow_the_size_that_a_user_gives_a_layout() => Fixture.Show("""
        <package>
          <component name="Card" width="100" height="100">
            <graph name="back" x="10" y="10" width="fill" height="fill" />
            <graph name="corner" x="90" y="90" width="10" height="10" anchor="0.5" follow="right bottom" />
            <group><graph name="grouped" /></group>
            <graph name="middle" x="center" width="20" height="20" />
          </component>
          <component name="Screen"><component name="card" use="Card" width="300" height="200" /></component>
        </package>
        """, (_, screen) =>
    {
        // The card grows from 100 by 100 to 300 by 200. The back keeps margins of 10, giving 300 -
        // 20 and 200 - 20; the corner moves with the right and bottom edges, by 200 and 100; the
        // middle sits at (300 - 20) / 2.
        Assert.Equal(new Vector2(280, 180), screen.Child("card/back").Size);
        Assert.Equal(new Vector2(290, 190), screen.Child("card/corner").Position);
        Assert.Equal(140, screen.Child("card/middle").X);
        // A group without a name adds no step to the path, and a bare name is not searched for
        // deeper down than the screen's own children.
        Assert.NotNull(screen.Find("card/grouped"));
        Assert.Null(screen.Find("back"));
    });

    [Fact]
    public void Pages_set_what_children_show() => Fixture.Show("""
        <component name="Screen">
          <controller name="tab" pages="3" />
          <controller name="lock" />
          <text name="note" x="5" show="tab:1,2 lock:0"><on page="tab:2" x="50" /></text>
          <button name="last" width="100" height="100" page="tab:2" />
        </component>
        """, (game, screen) =>
    {
        Node note = screen.Child("note");
        Assert.False(note.IsShown);

        // The button belongs to page 2 of the tab, so a tap on it turns the page, and that page
        // gives the note its x of 50. Leaving the page brings back 5.
        game.Tap("last");
        Assert.Equal((true, 50, true), (note.IsShown, note.X, screen.Child<Button>("last").Selected));

        screen.Controller("tab").Page = 1;
        Assert.Equal((true, 5, false), (note.IsShown, note.X, screen.Child<Button>("last").Selected));

        // On means page 1, while the note asks for page 0 of this controller. Both conditions of
        // show must hold, so the tab alone can't keep it visible.
        screen.Controller("lock").On = true;
        Assert.False(note.IsShown);
    });

    [Fact]
    public void Coordinates_go_through_anchor_scale_and_rotation() => Fixture.Show("""
        <component name="Screen" x="100" y="200">
          <graph name="box" x="50" y="50" width="40" height="20" anchor="0.5" scale="2" rotation="90" />
        </component>
        """, (_, screen) =>
    {
        Node box = screen.Child("box");
        Assert.Equal(new Vector2(150, 250), Vector2.Round(box.GlobalCenter));
        // The local origin lies (-20, -10) from the anchor. Scaled by 2 that is (-40, -20), turned
        // by 90 degrees (20, -40), and added to (150, 250) it gives (170, 210). Rounding takes off
        // the float error of the rotation.
        Assert.Equal(new Vector2(170, 210), Vector2.Round(box.LocalToGlobal(Vector2.Zero)));
        Assert.Equal(new Vector2(40, 20), Vector2.Round(box.GlobalToLocal(new Vector2(130, 290))));
    });
}
