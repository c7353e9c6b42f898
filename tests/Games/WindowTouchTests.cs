using Pomelu.Tests.Games.Blocks;
using Pomelu.Tests.Games.DiceMerge;
using QuilloLevel;
using static Pomelu.Tests.Games.Bubble.BubbleGame;

namespace Pomelu.Tests.Games;

/// <summary>A touch that began on a window stays with it: whatever becomes of the window, what lies under never hears of it.</summary>
public class WindowTouchTests
{
    private const string WinNext = "WinOverWnd-null/_PlayBtn";
    private const string PauseContinue = "VexaPauseWnd/_ContinueBtn";

    /// <summary>A finger moved this far after the window has gone is a drag, wherever it began.</summary>
    private static readonly Vector2 Wiggle = new(0, 30);

    [Fact]
    public void Next_after_a_win_fires_no_shot_however_it_is_clicked() => Play((game, player) =>
    {
        foreach (Action<HeadlessHost, string> wait in Gaps)
        {
            player.Start(OneShot, level: 0);
            player.PlayOut();
            game.Reach(WinNext);
            game.RunUntil(() => game.CanTap(WinNext));
            ClickAndHoldOn(game, WinNext, wait, () => player.CanShoot);
            game.Run(3);
            Assert.Equal((1, 0), (GameParams._CurLv, GameParams._CurScore));
            Assert.Null(Ctrl.Launcher._ShooterBubble is null ? "empty launcher" : null);
        }
    });

    /// <summary>
    /// Waits between a click that closes a window and the next press: frames at once and halfway through the close, and just
    /// after the window has gone, where the second click of a double click lands when frames are long.
    /// </summary>
    private static readonly Action<HeadlessHost, string>[] Gaps =
    [
        .. new[] { 0, 1, 2, 3, 6 }.Select(frames => (Action<HeadlessHost, string>)((game, _) => game.Step(frames))),
        (game, closer) => game.RunUntil(() => !game.IsShown(closer)),
    ];

    public static TheoryData<string> Windows => ["bubble", "dice", "blocks", "falling", "water", "lobby"];

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_window_that_closes_under_a_finger_keeps_its_touch_from_the_screen_below(string screen)
    {
        void Check(HeadlessHost game, string opener, string closer)
        {
            foreach (Action<HeadlessHost, string> wait in Gaps)
            {
                game.Tap(opener);
                game.RunUntil(() => game.CanTap(closer));
                ClickAndHoldOn(game, closer, wait, () => !game.IsShown(closer));
            }
        }

        switch (screen)
        {
            case "bubble":
                Play((game, player) =>
                {
                    player.Start(Unwinnable);
                    Check(game, "PopGameWnd/_PauseBtn", PauseContinue);
                    Assert.Equal(30, GameParams._ShooterNum);
                });
                break;
            case "dice":
                DiceGame.Play((game, _) => Check(game, "DiceMain/_Pause", PauseContinue));
                break;
            case "blocks":
                Launch.Game(game =>
                {
                    game.Resume(0, BlocksTable.FarBest, [], (PoolType.Zfx2x2, 0));
                    Check(game, "_PauseBtn", PauseContinue);
                });
                break;
            case "falling":
                FallingGames.Play(() => Store.SetInt("FallingGuide", 1), (game, _) => Check(game, "ZiravodMain/_Pause", PauseContinue));
                break;
            case "water":
                Water.WaterGame.At(3, [], (game, _) => Check(game, "WaterGameWnd/_PauseBtn", "WaterPauseWnd/_CloseBtn"));
                break;
            default:
                Launch.Game(game =>
                {
                    game.EnterLobby();
                    Check(game, "MainWnd/_SettingBtn", "SettingWnd/_CloseBtn");
                });
                break;
        }
    }

    /// <summary>
    /// Clicks a window's button and presses again after a wait, holding on until the screen below is ready; the second touch
    /// must stay as much the window's as the first.
    /// </summary>
    private static void ClickAndHoldOn(HeadlessHost game, string button, Action<HeadlessHost, string> wait, Func<bool> ready)
    {
        Vector2 point = game.Get<Node>(button).GlobalCenter;
        List<string> heard = ListenBelow(game, point, () =>
        {
            game.Tap(point);
            wait(game, button);
            game.Press(point);
            game.RunUntil(ready);
            game.Run(0.5);
        });
        Assert.Empty(heard);
    }

    /// <summary>
    /// Runs the start of a touch, then listens to every node under the finger that didn't see the touch begin, while the
    /// finger drags there, comes back and is let go.
    /// </summary>
    private static List<string> ListenBelow(HeadlessHost game, Vector2 point, Action begin)
    {
        HashSet<Node> onWindow = [.. Chain(Input.NodeAt(point))];
        begin();
        List<string> heard = [];
        foreach (Node below in Chain(Input.NodeAt(point)).Concat(Chain(Input.NodeAt(point + Wiggle))).Except(onWindow).Distinct())
        {
            below.TouchMoved += _ => heard.Add($"{below.Name} moved");
            below.TouchEnded += _ => heard.Add($"{below.Name} ended");
            below.Clicked += _ => heard.Add($"{below.Name} clicked");
            below.Dropped += _ => heard.Add($"{below.Name} dropped");
        }

        game.MoveTo(point + Wiggle, 0.1);
        game.MoveTo(point, 0.1);
        game.Lift();
        game.Run(0.5);
        return heard;
    }

    private static IEnumerable<Node> Chain(Node? node)
    {
        for (; node is not null; node = node.Parent) yield return node;
    }
}
