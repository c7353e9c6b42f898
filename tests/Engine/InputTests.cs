/*
 * Plays touches, wheel turns and pauses into a headless game and checks which nodes hear what.
 * Each test hands Fixture.Show a screen in XML and a lambda that receives the game and the built
 * screen. The lambda hooks handlers that write to a local list or counter, makes gestures such as
 * Press, MoveTo and Lift, and compares the record with what is expected. Positions are in the
 * units of the 720 by 1280 screen.
 */
namespace Pomelu.Tests.Engine;

public class InputTests
{
    /// <summary>
    /// low covers x 0 to 200 and high 100 to 300, so (150, 100) lies in both, with high on top. The
    /// decoration covers that point too, above both, but listens to nothing and must let touches
    /// through.
    /// </summary>
    private const string TwoButtons = """
        <component name="Screen" width="720" height="1280">
          <button name="low" width="200" height="200" />
          <button name="high" x="100" width="200" height="200" mode="check" />
          <image name="decoration" src="coin" width="300" height="200" />
          <graph name="piece" y="400" width="100" height="100" opaque="true" />
          <graph name="bin" x="400" y="400" width="200" height="200" opaque="true" />
        </component>
        """;

    [Fact]
    public void The_top_most_listener_gets_the_click_and_it_bubbles() => Fixture.Show(TwoButtons, (game, screen) =>
    {
        List<string> heard = [];
        Button high = screen.Child<Button>("high");
        screen.Child("low").Clicked += touch =>
        {
            heard.Add("low");
            touch.StopPropagation();
        };
        high.OnClick(() => heard.Add($"high {high.Selected}"));
        screen.Clicked += touch => heard.Add($"screen {touch.WasHandled}");
        var overlap = new Vector2(150, 100);

        game.Tap(overlap);
        game.Tap(new Vector2(600, 1000));
        game.Drag(overlap, new Vector2(600, 1000));
        high.Enabled = false;
        game.Tap(overlap);
        // With high out of the search, the same point falls to low, whose StopPropagation keeps
        // screen from hearing the click.
        high.Touchable = false;
        game.Tap(overlap);
        Stage.Root.Touchable = false;
        game.Tap(overlap);

        Assert.Equal(["high True", "screen True", "screen False", "screen False", "low"], heard);
    });

    /// <summary>
    /// Of three presses just one may click. The button spans x 200 to 400, then 230 to 430, so a
    /// finger at 205 ends up outside it. Staying put still clicks; sliding by 60 to y 710, below
    /// the button's edge at 700, does not.
    /// </summary>
    [Fact]
    public void A_still_finger_clicks_what_it_pressed_though_that_moved_but_not_once_a_window_covers_it() => Fixture.Show("""
        <component name="Screen" width="720" height="1280">
          <group name="window" width="720" height="1280" opaque="true">
            <button name="ok" x="200" y="600" width="200" height="100" />
          </group>
        </component>
        """, (game, screen) =>
    {
        int clicks = 0;
        Button ok = screen.Child<Button>("window/ok");
        ok.OnClick(() => clicks++);
        var edge = new Vector2(205, 650);

        // The button springs to the right under a finger that stays put, then under one that slides down off it.
        foreach (Vector2 slide in (Vector2[])[Vector2.Zero, new(0, 60)])
        {
            ok.X = 200;
            game.Press(edge);
            ok.X = 230;
            game.MoveTo(edge + slide, 0);
            game.Lift();
        }

        var cover = new Component { Name = "cover", Size = Stage.Size, Opaque = true };
        ok.X = 200;
        game.Press(edge);
        screen.Add(cover);
        game.Lift();

        Assert.Equal(1, clicks);
    });

    /// <summary>
    /// A board and a window over it, each a node that keeps its double clicks, with a button in one place: after a click on
    /// the window's button that closes it or not, or on the board's that opens the window, a second press at one gap and
    /// offset, then a third, both held for a moment, as a shot on the board is.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0, "closes", "board 3")]
    [InlineData(0.45, 10, "closes", "board 3")]
    [InlineData(0.1, 40, "closes", "board 2, board 3")]
    [InlineData(0.6, 0, "closes", "board 2, board 3")]
    [InlineData(0.1, 0, "stays", "window 2, window 3")]
    [InlineData(0.1, 0, "opens", "window 3")]
    [InlineData(0.1, 0, "stays on the board", "board 2, board 3")]
    public void The_second_click_of_a_double_click_goes_nowhere_but_to_what_the_first_clicked(
        double gapSeconds, float offset, string firstClick, string heard) => Fixture.Show("""
        <component name="Screen" width="720" height="1280">
          <graph name="board" width="720" height="1280" opaque="true">
            <button name="open" x="200" y="600" width="200" height="100" />
          </graph>
          <group name="window" width="720" height="1280" opaque="true">
            <button name="ok" x="200" y="600" width="200" height="100" />
          </group>
        </component>
        """, (game, screen) =>
    {
        // The rows fence in the limits: a gap of 0.45 with an offset of 10 still makes a double
        // click, while a gap of 0.6 or an offset of 40 makes a fresh one. An offset of 40 still
        // hits the button, which reaches 100 to each side of its centre.
        List<string> touches = [];
        // The handlers capture the variable itself, so they write the number of the press under
        // way when they run.
        int touch = 1;
        (Node board, Node window) = (screen.Child("board"), screen.Child("window"));
        (board.KeepsDoubleClick, window.KeepsDoubleClick) = (true, true);
        window.Visible = firstClick is "closes" or "stays";
        screen.Child("window/ok").OnClick(() => window.Visible = firstClick == "stays");
        screen.Child("board/open").OnClick(() => window.Visible = firstClick == "opens");
        screen.Child("window/ok").TouchEnded += _ => touches.Add($"window {touch}");
        board.TouchEnded += _ => touches.Add($"board {touch}");
        Vector2 point = screen.Child("window/ok").GlobalCenter;

        game.Tap(point);
        touches.Clear();
        for (touch = 2; touch <= 3; touch++)
        {
            game.Run(gapSeconds);
            game.Press(point + new Vector2(offset, 0));
            game.Run(0.1);
            game.Lift();
        }

        Assert.Equal(heard, string.Join(", ", touches));
    });

    [Fact]
    public void A_dragged_node_follows_the_finger_and_is_dropped() => Fixture.Show(TwoButtons, (game, screen) =>
    {
        List<string> heard = [];
        Node piece = screen.Child("piece");
        piece.Draggable = true;
        // The piece stays under the finger while it is dragged. Made untouchable, it lets the bin
        // beneath be found as the target of the drop.
        piece.DragStarted += _ => piece.Touchable = false;
        // Drop runs the bin's Dropped handler before it returns, so "cargo" is written ahead of
        // "taken True".
        piece.DragEnded += _ => heard.Add($"taken {Input.Drop("cargo")}");
        piece.Clicked += _ => heard.Add("click");
        piece.TouchEnded += _ => heard.Add("end");
        screen.Child("bin").Dropped += touch => heard.Add($"{touch.Data}");

        game.Press(piece.GlobalCenter);
        game.MoveTo(new Vector2(60, 450), 0);
        game.MoveTo(new Vector2(510, 500));
        game.Lift();

        // The piece moves by what the finger travels after (60, 450), where the drag starts: (450,
        // 50), added to its place at (0, 400). The first 10 units only start the drag.
        Assert.Equal(new Vector2(450, 450), piece.Position);
        Assert.Equal(["cargo", "taken True", "end"], heard);
    });

    [Fact]
    public void A_pause_leaves_only_the_overlay_running() => Fixture.Show(TwoButtons, (game, screen) =>
    {
        List<string> heard = [];
        Button card = Stage.Overlay.Add(new Button { Position = new Vector2(500, 0), Size = new Vector2(100) });
        card.OnClick(() => heard.Add("card"));
        screen.Child("low").TouchEnded += _ => heard.Add("game touch");
        Tween.After(0.5f, () => heard.Add("game timer"));
        Tween.After(0.5f, () => heard.Add("card timer")).For(card);

        game.Press(new Vector2(50, 50));
        double before = Time.Now;
        Runtime.Paused = true;
        // This touch began before the pause, so its end is held back and heard afterwards. The
        // whole tap that follows during the pause is lost, which leaves one "game touch" in the
        // list.
        game.Lift();
        game.Tap(new Vector2(50, 50));
        game.Tap(card);
        game.Run(1);
        Assert.Equal(before, Time.Now);

        Runtime.Paused = false;
        game.Run(1);
        Assert.Equal(["card", "card timer", "game touch", "game timer"], heard);
    });

    [Fact]
    public void A_virtual_list_scrolls_with_few_items_and_a_drag_is_no_click() => Fixture.Show("""
        <package>
          <button name="Item" width="200" height="100"><text name="title" /></button>
          <component name="Screen"><list name="list" item="Item" width="200" height="300" /></component>
        </package>
        """, (game, screen) =>
    {
        int clicked = -1;
        ListView list = screen.Child<ListView>("list");
        list.IsVirtual = true;
        list.ItemRenderer = (index, item) => item.OnClick(() => clicked = index);
        list.Count = 1000;
        // Three rows of 100 fill the height of 300, and one more covers a row that is partly
        // scrolled in.
        Assert.Equal(4, list.Children.Count);

        game.Press(new Vector2(100, 250));
        game.MoveTo(new Vector2(100, 50));
        game.Run(0.5);
        game.Lift();
        Assert.Equal((200, -1), (list.ScrollOffset, clicked));

        Input.Wheel(new Vector2(100, 100), -5);
        game.Run(1);
        game.Tap(new Vector2(100, 50));
        // Item 8 at y 50 puts the offset between 750 and 850, so the wheel moved the list about
        // 600 on from 200.
        Assert.Equal(8, clicked);

        list.ScrollToFraction(1);
        game.Tap(new Vector2(100, 250));
        // The end lies at 1000 * 100 - 300 = 99700; 250 below that is 99950, inside item 999.
        Assert.Equal(999, clicked);

        list.IsLooping = true;
        list.Count = 10;
        list.ScrollToItem(9);
        float nine = list.ScrollOffset;
        list.ScrollToItem(1, animated: true);
        game.Run(1);
        game.Tap(new Vector2(100, 50));
        // From item 9 the shorter way to item 1 leads on past the end, so the offset grows by two
        // rows of 100 and does not run back by 800.
        Assert.Equal((1, nine + 200), (clicked, list.ScrollOffset));
    });
}
