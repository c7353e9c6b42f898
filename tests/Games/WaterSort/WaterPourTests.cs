/*
 * Plays real levels through taps and checks how a pour moves, sounds, looks and ends. The position
 * changes as soon as a pour is accepted, while tilt, stream and fill follow over later frames, so
 * tests compare WaterPlayer.Position at once and step the game for the rest. Picture tests hide
 * all but the chosen bottles, capture a frame and read its pixels. Most tests start from Level3,
 * whose bottles 3 and 4 are empty.
 */
using SkiaSharp;
using WaterSort;
using static Pomelu.Tests.Games.Water.WaterGame;

namespace Pomelu.Tests.Games.Water;

public class WaterPourTests
{
    /// <summary>
    /// The frame counts add up from the tap: at 20 the stream runs, at 50 one of the two units has
    /// arrived, at 80 the stream has stopped but the bottle is still tilted, and at 101 it is home.
    /// </summary>
    [Fact]
    public void A_pour_keeps_its_times_and_tilts_and_a_refused_one_moves_the_selection() => At(3, [], (game, player) =>
    {
        IReadOnlyList<DefineUI> bottles = WaterPlayer.Bottles;
        // Bottle 2 is full, so the pour is refused and bottle 2 becomes the lifted one. That is
        // why a single tap on 3 is enough to pour next.
        player.Pour(0, 2);
        player.Settle();
        Assert.Equal(Level3, WaterPlayer.Position);
        Assert.Equal((0, -66), (Lift(bottles[0]), Lift(bottles[2])));

        player.Tap(3);
        Assert.Equal("1,3,3,3|1,1,1,2|0,0,3,2|0,0,2,2|0,0,0,0", WaterPlayer.Position);
        game.Step(20);
        Assert.Equal((-36, true), (bottles[2]._Box.Rotation, IsPourAudible(game)));
        game.Step(30);
        Assert.Equal(1, bottles[3]._Waters.Fill, 0.05);
        Assert.Equal(bottles[3].Slot._StartXY.X, bottles[2].Lip.GlobalCenter.X, 0.01);
        game.Step(30);
        Assert.Equal((-78, false, true), (bottles[2]._Box.Rotation, IsPourAudible(game), WaterPlayer.IsBusy));
        game.Step(21);
        Assert.False(WaterPlayer.IsBusy);
        Assert.Equal(0, Vector2.Distance(bottles[2].Slot._StartXY, bottles[2]._Box.Position), 0.01);
    });

    [Fact]
    public void A_tap_means_the_bottle_under_it_and_one_that_hits_none_puts_the_lifted_one_back() => At(3, [], (game, player) =>
    {
        IReadOnlyList<DefineUI> bottles = WaterPlayer.Bottles;
        player.Tap(1);
        game.Run(0.3);
        // Near the right edge, level with bottle 4 but beside it.
        game.Tap(new Vector2(Stage.Width - 20, bottles[4]._Box.GlobalCenter.Y));
        Assert.Equal((Level3, DefineUI.Moving), (WaterPlayer.Position, bottles[1]._Poureding));
        player.Settle();

        // A bottle on its way down is still the one tapped, and can't take water until it stands.
        player.Tap(4);
        game.Run(0.3);
        // Puts bottle 4 down again. Bottle 1 is lifted while 4 still sinks, so the last tap asks
        // for a pour that must be refused, and bottle 1 stays up.
        player.Tap(4);
        player.Tap(1);
        player.Tap(4);
        game.Run(0.3);
        Assert.Equal((Level3, -66), (WaterPlayer.Position, Lift(bottles[1])));
    });

    [Fact]
    public void A_touch_that_is_taken_back_lifts_nothing_and_pours_nothing() => At(3, [], (game, player) =>
    {
        IReadOnlyList<DefineUI> bottles = WaterPlayer.Bottles;
        // First with no bottle lifted (-1), then with bottle 1 up, which must stay up when the
        // touch is cancelled.
        foreach (int lifted in (int[])[-1, 1])
        {
            if (lifted >= 0) player.Tap(lifted);
            game.Run(0.3);
            game.Press(bottles[0]._Box.GlobalCenter);
            game.MoveTo(bottles[2]._Box.GlobalCenter);
            game.CancelTouch();
            game.Run(0.5);
            Assert.Equal((Level3, 0, 0), (WaterPlayer.Position, Lift(bottles[0]), Lift(bottles[2])));
            Assert.Equal(lifted < 0 ? 0 : -66, Lift(bottles[1]));
        }
    });

    /// <summary>
    /// Three units from bottle 1 and one from bottle 0 make exactly four. The second pour starts
    /// before the first has ended, so it must reckon with units that are still on their way.
    /// </summary>
    [Fact]
    public void Two_pours_fill_one_bottle_at_once() => At(3, [], (game, player) =>
    {
        DefineUI target = WaterPlayer.Bottles[4];
        player.Pour(1, 4);
        player.Pour(0, 4);
        Assert.Equal("0,3,3,3|0,0,0,2|2,2,3,2|0,0,0,0|1,1,1,1", WaterPlayer.Position);

        game.RunUntil(() => target._Poureding == 1);
        Assert.Equal(2, target._Waters.Fill, 0.15);
        // The full sound may not play while a pour is still running, and must play once and not
        // once per pour.
        Assert.Equal((true, 0), (IsPourAudible(game), Played(game, "bottle-full")));
        player.Settle();
        Assert.Equal((4, false, 1), (target._Waters.Fill, IsPourAudible(game), Played(game, "bottle-full")));

        // Takes back only the later pour: bottle 0 gets its one unit back, and the three from
        // bottle 1 stay.
        game.Tap(Undo);
        Assert.Equal("1,3,3,3|0,0,0,2|2,2,3,2|0,0,0,0|0,1,1,1", WaterPlayer.Position);
    });

    [Fact]
    public void A_pour_cut_short_by_a_new_skin_or_by_leaving_leaves_nothing_behind() => At(3, [], (game, player) =>
    {
        player.Pour(1, 3);
        game.Run(0.6);
        // Changing the skin in mid-pour must show the final amounts at once: three units have left
        // bottle 1 and stand in bottle 3.
        BottleThemeData.SetBottleStatus(4);
        Assert.Equal([4, 1, 4, 3, 0], WaterPlayer.Bottles.Select(bottle => bottle._Waters.Fill));
        Assert.Equal((false, false), (WaterPlayer.IsBusy, IsPourAudible(game)));

        player.Pour(2, 4);
        game.Run(0.6);
        Msg.Send(MsgID.CloseWater);
        game.Run(2);
        Assert.False(IsPourAudible(game));
        // Entering again must find the bottles upright in their places, and the win shows that the
        // level can still be played.
        WaterPlayer.Enter(game);
        Assert.All(WaterPlayer.Bottles,
            bottle => Assert.Equal((bottle.Slot._StartXY, 0), (bottle._Box.Position, bottle._Box.Rotation)));
        player.Win();
    });

    /// <summary>
    /// Pouring off the single unit on top first leaves three blue units in bottle 0, so its pool
    /// and the stream have one colour. Target 3 makes it pour over its left lip (-1), target 4 over
    /// its right (1).
    /// </summary>
    [Fact]
    public void The_stream_joins_pool_and_surface_for_every_glass_in_both_directions() => At(3, [], (game, player) =>
    {
        SKColor blue = Liquid.Of(3).Color;
        for (int skin = 0; skin < BottleThemeData.Count; skin++)
        {
            BottleThemeData.SetBottleStatus(skin);
            foreach ((int target, int spare, int side) in new[] { (3, 4, -1), (4, 3, 1) })
            {
                Msg.Send(MsgID.WaterRestart);
                player.Pour(0, spare);
                player.Settle();
                player.Pour(0, target);
                (DefineUI from, DefineUI to) = (WaterPlayer.Bottles[0], WaterPlayer.Bottles[target]);
                Assert.Equal(side, from._Dir);

                // One moment early and one late in the pour of three layers, when the source still
                // holds a little.
                foreach (float filled in new[] { 0.5f, 2.6f })
                {
                    game.RunUntil(() => to._Waters.Fill >= filled);
                    using SKBitmap frame = DrawAlone(game, from, to);
                    // Starts halfway down the liquid in the target. If the stream has a gap
                    // anywhere, the flood can't get up to the source's pool.
                    HashSet<(int, int)> liquid = Flood(frame, Inside(to, to.Glass.SurfaceY(filled / 2)), blue);
                    // The wall point farthest along the tilted bottle's downward direction is
                    // where the last liquid gathers. Three pixels up from there is inside the pool
                    // and not on the glass.
                    Vector2 deepest = Enumerable.Range(0, GlassOutline.WallLength).Select(i => from.Glass.Outline.Wall(side, i))
                        .MaxBy(point => Vector2.Dot(point, Glass.Down(from._Box.Rotation)));
                    Vector2 pool = from._Box.LocalToGlobal(deepest * from.Zoom) - new Vector2(0, 3);
                    Assert.True(liquid.Contains(((int)pool.X, (int)pool.Y)), $"Skin {skin}, side {side}, at {filled} layers.");
                }
            }
        }
    });

    [Fact]
    public void Tilted_layers_are_level_and_meet_without_a_seam_and_the_test_messages_work() => At(14, [], (game, player) =>
    {
        DefineUI bottle = WaterPlayer.Bottles[0];
        SKColor[] layers = [.. Enumerable.Range(0, 4).Select(slot => Liquid.Of(bottle._Waters[slot]._ColorIndex).Color)];
        Msg.Send(MsgInt2.TestPullBottle, -30, 1);
        game.Run(1);

        using SKBitmap frame = DrawAlone(game, bottle);
        // Each pixel row may hold only one layer's colour, which proves the layers level. Reading
        // stops at the first row without any, so a seam would hide the layers below it and fail
        // the comparison.
        List<SKColor> rows = [.. Enumerable.Range(0, frame.Height)
            .Select(y => Enumerable.Range(0, frame.Width).Select(x => frame.GetPixel(x, y)).Intersect(layers).ToArray())
            .SkipWhile(found => found.Length == 0).TakeWhile(found => found.Length > 0).Select(found => Assert.Single(found))];
        Assert.Equal(layers, rows.Distinct());

        Msg.Send(MsgID.TestPourWaterEffect);
        Assert.True(WaterPlayer.Bottles[4]._Waters[0].IsPouring);
        Msg.Send(MsgID.TestNormalWaterEffect);
        Assert.Contains("colour #ff0e69e2", Assert.Single(game.Errors).Text);
        // The error was expected and has been checked, so it is taken off the list.
        game.Errors.Clear();
    });

    [Fact]
    public void Resting_draws_nothing_and_neither_resting_nor_pouring_allocates() => At(3000, [], (game, player) =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(Stage.Width, Stage.Height));
        player.Pour(0, 17);
        // The result is dropped on purpose: these frames let the pour end and first-use
        // allocations happen before anything is measured.
        BytesOver(frames: 300);
        Assert.Equal(0, BytesOver(frames: 30));
        game.Step(30);
        Assert.False(Stage.NeedsDrawing);

        player.Pour(17, 18);
        // Warms up again, so that the next 20 frames are measured while the water runs.
        BytesOver(frames: 26);
        Assert.Equal(0, BytesOver(frames: 20));

        // Draws only when the stage asks for it, so resting frames count the step alone.
        long BytesOver(int frames) => Allocations.InEach(frames, () =>
        {
            game.Step();
            if (Stage.NeedsDrawing) Stage.Draw(surface.Canvas);
        });
    });

    /// <summary>The frame with nothing but the insides of some bottles.</summary>
    private static SKBitmap DrawAlone(HeadlessHost game, params DefineUI[] bottles)
    {
        // Components stay visible, since hiding one would hide the bottles inside it. Only nodes
        // visible now are collected, so showing them again restores the window exactly.
        Node[] hidden = [.. game.Get<Component>("WaterGameWnd").Descendants()
            .Where(node => node.Visible && node is not Component && !bottles.Any(bottle => node.Parent == bottle._BoxRoot))];
        Array.ForEach(hidden, node => node.Visible = false);
        using SKImage image = game.Capture();
        Array.ForEach(hidden, node => node.Visible = true);
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// The y is in the glass's own measure, so it is scaled by the zoom before it is turned into a
    /// point on the stage.
    /// </summary>
    private static Vector2 Inside(DefineUI bottle, float y) =>
        bottle._Box.LocalToGlobal(new Vector2(bottle._Box.Width / 2, y * bottle.Zoom));

    /// <summary>The pixels of a blue liquid, or of its lighter parts, that hang together with the one at a point.</summary>
    private static HashSet<(int, int)> Flood(SKBitmap frame, Vector2 start, SKColor blue)
    {
        HashSet<(int, int)> found = [];
        var open = new Stack<(int X, int Y)>([((int)start.X, (int)start.Y)]);
        while (open.TryPop(out (int X, int Y) at))
        {
            // Lighter shades pass because only the blue channel has a lower limit. A start outside
            // the liquid gives an empty set.
            if (frame.GetPixel(at.X, at.Y).Blue < blue.Blue - 10 || !found.Add(at)) continue;
            foreach ((int x, int y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) }) open.Push((at.X + x, at.Y + y));
        }

        return found;
    }
}
