using QuilloLevel;

namespace Pomelu.Tools;

/// <summary>Plays the bubble shooter by touch. It takes the shot that removes most, and doesn't think ahead.</summary>
internal sealed class BubblePlayer(HeadlessHost game)
{
    private const string Window = "PopGameWnd";

    /// <summary>How far from the launcher the finger aims. The touch panel holds that circle up to the flattest shot.</summary>
    private const float Reach = 300;

    private const int WidestBearing = 80;

    public static GameCtrl Ctrl => EventListen.inst._GameWnd._GameCtrl;

    /// <summary>Whether a ball is loaded and the board takes touches.</summary>
    public bool CanShoot => EventListen.inst.IsPlaying && Ctrl.Launcher._ShooterBubble is not null && game.CanTap($"{Window}/_TouchPanel");

    /// <summary>Starts a level, and runs until its launcher is ready, unless a new bubble is introduced first.</summary>
    public void Start(Level level)
    {
        EventListen.inst.Start(level);
        if (!BubbleWnd.NewBubbles.ContainsKey(level.Index)) Settle();
    }

    /// <summary>Makes one real move if one can be made now: a shot, or the tap that ends a lesson.</summary>
    public bool TryMove()
    {
        if (game.CanTap("BubbleWnd/_OkBtn")) game.Tap("BubbleWnd/_OkBtn");
        else if (game.CanTap("GuideWnd")) game.Tap("GuideWnd");
        else if (CanShoot) Shoot(BestBearing());
        else return false;
        return true;
    }

    /// <summary>Plays until the level is won or the balls have run out.</summary>
    public void PlayOut() => game.RunUntil(() => !TryMove() && EventListen.inst.Outcome != Outcome.None, timeoutSeconds: 600);

    /// <summary>Puts the finger down, so many degrees to the right of straight up.</summary>
    public void Aim(float bearing)
    {
        game.RunUntil(() => CanShoot);
        game.Press(game.Get<Node>($"{Window}/_ShooterRoot").GlobalCenter + BubbleMath.DirectionAt(bearing) * Reach);
    }

    public void Shoot(float bearing)
    {
        Aim(bearing);
        game.Lift();
    }

    /// <summary>The middle one of the bearings at which a ball lands in a cell.</summary>
    public static float BearingTo(Vector2Int cell)
    {
        float[] bearings = [.. Bearings().Where(bearing => Predict(bearing)?.Landing == cell).OrderBy(Math.Abs).Take(3)];
        return bearings.Length > 0 ? bearings[bearings.Length / 2] : throw new InvalidOperationException($"No shot lands in {cell}.");
    }

    public static float BestBearing() => Bearings().OrderBy(Math.Abs).MaxBy(Worth);

    /// <summary>Runs until the shot has settled: the launcher is ready again, or the level has ended.</summary>
    public void Settle() => game.RunUntil(() => Ctrl.Launcher.CanUseTools || EventListen.inst.Outcome != Outcome.None);

    public void Swap()
    {
        game.RunUntil(() => Ctrl.Launcher.CanSwitch);
        game.Tap($"{Window}/popoBtn");
    }

    public void Pick(Tool tool)
    {
        game.RunUntil(() => Ctrl.Launcher.CanUseTools);
        game.Tap($"{Window}/{tool.Button}");
    }

    private static IEnumerable<float> Bearings() =>
        Enumerable.Range(-WidestBearing, 2 * WidestBearing + 1).Select(degrees => (float)degrees);

    private static (Piece Hit, Vector2Int Landing)? Predict(float bearing) =>
        Flight.Predict(Ctrl.Board, Ctrl.Launcher._ShooterRoot, BubbleMath.DirectionAt(bearing));

    /// <summary>Popping is worth most, then sticking to the ball's own colour.</summary>
    private static int Worth(float bearing)
    {
        if (Predict(bearing) is not var (hit, landing)) return -1;

        BubbleType ball = Ctrl.Launcher._ShooterBubble!._Type;
        var match = new Match(Ctrl.Board, landing, ball == BubbleType.RandomNormal ? (BubbleType)hit.Color1 : ball);
        if (match.Eater is not null) return -1;
        if (match.Popped.Count == 0) return Ctrl.Board.Around(landing).Exists(piece => piece.SameNormal((int)ball)) ? 1 : 0;
        return 2 * (match.Popped.Count + BoardRules.FindNoLink(Ctrl.Board, match.Popped).Count);
    }
}
