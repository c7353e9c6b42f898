using Dice;
using Falling;
using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>One of the five games as a player sits at it.</summary>
/// <param name="Window">The layout of its play window.</param>
/// <param name="TakesMoves">Whether the game would take a move now.</param>
/// <param name="TryMove">Starts a real move if it can: a good one or, given false, maybe a poor one.</param>
/// <param name="Position">Something that any few moves change.</param>
internal sealed record Seat(string Window, Func<bool> TakesMoves, Func<bool, bool> TryMove, Func<string> Position)
{
    public const string Lobby = "MainWnd";

    /// <summary>The shown windows that let no touch through, from the bottom up.</summary>
    public static IEnumerable<Node> Windows =>
        Stage.Root.Child<Component>(nameof(UIRoot)).Children.Where(window => window is { Visible: true, Opaque: true });

    /// <summary>The window that takes the touches; null while an overlay has them.</summary>
    public static Node? TopWindow => Runtime.Paused ? null : Windows.LastOrDefault();

    public bool IsOnTop => TopWindow?.Name == Window;

    /// <summary>In the order of the lobby's list.</summary>
    public static Seat[] All(HeadlessHost game, Random random)
    {
        var bubble = new BubblePlayer(game);
        var dice = new DicePlayer(game);
        var blocks = new BlocksPlayer(game);
        var water = new WaterPlayer(game);
        var falling = new FallingPlayer(game);
        return
        [
            new("PopGameWnd", () => bubble.CanShoot, Shoot, () => $"{GameParams._ShooterNum} {GameParams._CurScore}"),
            new("DiceMain", () => dice.CanMove, _ => dice.TryMove(), () => DiceBoards.Current),
            new(BlocksPlayer.Window, () => blocks.CanPlay, _ => Place(), () => $"{BlocksPlayer.Score}"),
            new("WaterGameWnd", () => !WaterPlayer.IsBusy, _ => water.TryMove(), () => WaterPlayer.Position),
            new("ZiravodMain", () => falling.CanMove, falling.Move, () => string.Join(' ', ZiraVodMgr.Blocks())),
        ];

        bool Shoot(bool well)
        {
            if (well || !bubble.CanShoot) return bubble.TryMove();
            bubble.Shoot(random.Next(-80, 81));
            return true;
        }

        bool Place()
        {
            if (!blocks.TryHold()) return false;
            game.Lift();
            return true;
        }
    }
}
