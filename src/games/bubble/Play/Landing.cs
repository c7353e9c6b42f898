namespace QuilloLevel;

/// <summary>Carries out on the live bubbles what the rules say of a shot, and scores it.</summary>
internal sealed class Landing(GameCtrl ctrl, GameWnd window)
{
    private const int PopDelayMs = 120;
    private const int PopDelayPerRingMs = 80;
    private const int MaxUncoolCount = 10;
    private const string CoolKey = "酷";
    private const float BoltDelaySeconds = 0.1f;
    private const float ComboTextSeconds = 0.5f;

    /// <summary>The height of one line of a combo's text.</summary>
    private const float ComboLineHeight = 48;

    /// <summary>Below the ball, clear of the points that it shows itself.</summary>
    private static readonly Vector2 ComboTextShift = new(0, 72);

    /// <summary>Lands a ball that has touched a bubble: it pops something, is swallowed, or sticks.</summary>
    public void Settle(BubbleUnitUI ball, Vector2 point, Piece hit)
    {
        ball.SetTrueType(hit.Color1);
        (Vector2Int cell, Match match) = CheckLastPos(point, hit, ball._Type);
        ball.Land(cell);
        ApplyEffects(match);

        if (match.Popped.Count > 0) Pop(ball, match.Popped, hit.Cell);
        else if (match.Eater is { } eater) Swallow(ball, eater);
        else Stick(ball);

        CheckShakes(cell);
    }

    /// <summary>A fireball knocks a bubble off the board.</summary>
    public void Burn(Piece hit)
    {
        FallActionNew.Start(ctrl.FindBubbleUI(hit.Cell));
        Msg.PlaySound("QLO-火球1");
        SetScore(popped: 0, FallNoLink(origin: null));
    }

    /// <summary>Drops what hangs from nothing, in rings from the origin or else at once. Answers how many bubbles that is.</summary>
    public int FallNoLink(Vector2Int? origin)
    {
        List<Piece> loose = BoardRules.FindNoLink(ctrl.Board);
        foreach (Piece piece in loose)
            FallActionNew.Start(ctrl.FindBubbleUI(piece.Cell), origin is { } from ? DelayOf(piece, from) : 0);
        return loose.Count;
    }

    private static int DelayOf(Piece piece, Vector2Int origin) => piece.Cell.Distance(origin) * PopDelayPerRingMs + PopDelayMs;

    /// <summary>The cell in which a ball lands, and what it does there.</summary>
    private (Vector2Int, Match) CheckLastPos(Vector2 point, Piece hit, BubbleType ball)
    {
        Vector2Int cell = BoardRules.LandingCell(ctrl.Board, point, hit.Cell);
        return (cell, new Match(ctrl.Board, cell, ball));
    }

    private void ApplyEffects(Match match)
    {
        foreach (Vector2Int cell in match.Hits) ctrl.FindBubbleUI(cell).Hit();
        foreach (int change in match.BallChanges)
        {
            if (change > 0) ctrl.AddShooterNum();
            else ctrl.LoseBall();
        }

        foreach (Piece bomb in match.Bombs) BomAction.Start(ctrl.FindBubbleUI(bomb.Cell));
        foreach (Vector2Int strike in match.Strikes) ShowLightning(ctrl.Board.Grid.GetPx(strike));
    }

    private void ShowLightning(Vector2 point)
    {
        BubbleHitBom.Get(point, ctrl._Eff2Root);
        Tween.After(BoltDelaySeconds, () => BubbleHitBom2.Get(point, ctrl._Eff1Root));
        Msg.PlaySound("QLO-闪电");
    }

    private void Pop(BubbleUnitUI ball, List<Piece> popped, Vector2Int origin)
    {
        DieAction.Start(ball, PopDelayMs);
        Bursts bursts = BurstsOf(popped, origin);
        int removed = FallAction(popped, origin, bursts);
        int bonus = window.AddCombo(bursts.FirstSeconds, bursts.SpanSeconds);
        if (bonus > 0) JumpCombo(ball, removed > MaxUncoolCount ? $"{MutilLge.GetValue(CoolKey)}\n+{bonus}" : $"+{bonus}");
    }

    /// <summary>From the ball's burst to the last of a match's: the score counts up over that time.</summary>
    private static Bursts BurstsOf(List<Piece> popped, Vector2Int origin)
    {
        int lastMs = popped.Select(piece => DelayOf(piece, origin)).Append(PopDelayMs).Max();
        return new Bursts(PopDelayMs / 1000f, (lastMs - PopDelayMs) / 1000f);
    }

    /// <summary>Pops a match, drops what hung from it and scores both. Answers how many bubbles that is.</summary>
    private int FallAction(List<Piece> popped, Vector2Int origin, Bursts bursts)
    {
        foreach (Piece piece in popped) DieAction.Start(ctrl.FindBubbleUI(piece.Cell), DelayOf(piece, origin));
        int dropped = FallNoLink(origin);
        ctrl.SyncUI();
        SetScore(popped.Count, dropped, bursts);
        return popped.Count + dropped;
    }

    private void Swallow(BubbleUnitUI ball, Piece eater)
    {
        EatedAction.Start(ball, ctrl.FindBubbleUI(eater.Cell)._Pos);
        ctrl.SyncUI();
    }

    private void Stick(BubbleUnitUI ball)
    {
        ball.SetCombine();
        if (ball._Type == BubbleType.BomNormal) window.AddCombo();
        else GameWnd.RemoveCombo();
    }

    private void SetScore(int popped, int dropped, Bursts bursts = default)
    {
        window._OtherPanel.ShowGood(popped + dropped);
        window.AddScore(ScoreMgr.SetScore(popped, dropped), bursts.FirstSeconds, bursts.SpanSeconds);
    }

    /// <summary>When the bursts of a shot begin after it lands, and how long they go on.</summary>
    private readonly record struct Bursts(float FirstSeconds, float SpanSeconds);

    private void JumpCombo(BubbleUnitUI ball, string text)
    {
        PopTxt label = PopTxt.Get(ClearOfPraise(ball._Pos + ComboTextShift, text), text, ComboTextSeconds, ctrl._Eff2Root);
        if (BubbleArt.TintOf((int)ball._Type) is { } tint) label.SetColor(tint);
    }

    /// <summary>
    /// Where a combo's text starts so that, as it rises, it stays clear of a word of praise that shows: just above the word, or
    /// far enough below it, whichever is nearer, and below it where above would take the text over the rail or among the
    /// points of a low word's shot.
    /// </summary>
    private Vector2 ClearOfPraise(Vector2 start, string text)
    {
        if (window._OtherPanel.PraiseBand is not var (top, bottom)) return start;

        float halfHeight = ComboLineHeight * (text.Count(letter => letter == '\n') + 1) / 2;
        float offset = ctrl._Eff2Root.LocalToGlobal(Vector2.Zero).Y;
        (float above, float below) = (top - halfHeight - offset, bottom + PopTxt.Drift + halfHeight - offset);
        if (start.Y <= above || start.Y >= below) return start;

        // Above a word low on the screen, the points of the bubbles that earned it are bursting; below it lies open sky.
        bool fitsAbove = above - PopTxt.Drift - halfHeight + offset >= ctrl.RailBottom && top < Stage.Height / 2f;
        return start with { Y = fitsAbove && start.Y - above < below - start.Y ? above : below };
    }

    private void CheckShakes(Vector2Int cell)
    {
        foreach (Piece piece in ctrl.Board.Around(cell))
        {
            if (ctrl.FindBubbleUI(piece.Cell) is { Shakes: true } neighbour)
                ShakeActionNew.Start(neighbour, ctrl.Board.Grid.GetPx(cell));
        }
    }
}
