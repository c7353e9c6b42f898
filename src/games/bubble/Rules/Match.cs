namespace QuilloLevel;

/// <summary>What a ball does to a board by landing in a cell. Working it out leaves the board as it is.</summary>
internal sealed class Match
{
    private readonly Board _board;
    private readonly int _color;
    private readonly List<Piece> _flood = [];
    private readonly HashSet<int> _taken = [];

    /// <param name="ball">A colour, the bomb or lightning. A rainbow ball has taken its colour by now.</param>
    public Match(Board board, Vector2Int landing, BubbleType ball)
    {
        (_board, _color) = (board, (int)ball);
        foreach (Piece neighbour in board.Around(landing))
        {
            if (!neighbour.CanEat) continue;
            Eater = neighbour;
            return;
        }

        CheckFallBall(landing, layer: 1);
        RemoveHaveHitNum();
        Buffs();
        HitBuffs();
        if (ball == BubbleType.Light) StrikeAbove(landing);
    }

    /// <summary>The black hole that swallows the ball. With one, nothing else happens.</summary>
    public Piece? Eater { get; }

    public List<Piece> Popped { get; } = [];

    /// <summary>The cell of every hit that was spent, also on bubbles that stay.</summary>
    public List<Vector2Int> Hits { get; } = [];

    /// <summary>The bombs that were set off. They blast instead of popping.</summary>
    public List<Piece> Bombs { get; } = [];

    /// <summary>Where lightning struck; each strike cleared its row.</summary>
    public List<Vector2Int> Strikes { get; } = [];

    /// <summary>The balls given (1) and taken (-1) by plus and minus bubbles, in order.</summary>
    public List<int> BallChanges { get; } = [];

    private void CheckFallBall(Vector2Int from, int layer)
    {
        foreach (Piece piece in _board.Around(from))
        {
            if (!piece.Equip(_color, layer) || !_taken.Add(piece.Cell.Key)) continue;
            _flood.Add(piece);
            if (piece.CanLink) CheckFallBall(piece.Cell, layer + 1);
        }
    }

    /// <summary>Hits the members of the flood that have enough partners, and keeps those that have no hit left.</summary>
    private void RemoveHaveHitNum()
    {
        _taken.Clear();
        foreach (Piece member in _flood)
        {
            if (HasPartners(member)) Hit(member);
        }
    }

    private bool HasPartners(Piece member)
    {
        int missing = member.NeedSameColor - (member.SameNormal(_color) ? 1 : 0);
        for (int i = 0; i < _flood.Count && missing > 0; i++)
        {
            if (_flood[i].Cell != member.Cell && member.AllColorCompore(_flood[i])) missing--;
        }

        return missing <= 0;
    }

    // The list grows during the walk: what lightning takes has its effect too.
    private void Buffs()
    {
        for (int i = 0; i < Popped.Count; i++) Buff(Popped[i]);
    }

    private void Buff(Piece piece)
    {
        if (piece.Kind == BubbleKind.Plus) BallChanges.Add(1);
        else if (piece.Kind == BubbleKind.Minus) BallChanges.Add(-1);
        else if (piece.Kind == BubbleKind.Lightning) BomOneLine(piece.Cell);
    }

    // What joins from here on just pops.
    private void HitBuffs()
    {
        for (int i = Popped.Count - 1; i >= 0; i--)
        {
            if (HitBuff(Popped[i])) Popped.RemoveAt(i);
        }
    }

    /// <summary>True for a bubble that acts instead of popping.</summary>
    private bool HitBuff(Piece piece)
    {
        if (piece.Kind == BubbleKind.SameColor) SameColorClear();
        if (piece.Kind == BubbleKind.Bomb) Bombs.Add(piece);
        return piece.Kind == BubbleKind.Bomb;
    }

    private void StrikeAbove(Vector2Int landing)
    {
        Vector2Int above = landing with { Y = landing.Y + 1 };
        BomOneLine(_board.TryGet(above, out Piece piece) && piece.Kind == BubbleKind.Ceiling ? landing : above);
    }

    private void BomOneLine(Vector2Int strike)
    {
        Strikes.Add(strike);
        foreach (Piece piece in _board.Pieces)
        {
            if (piece.Cell.Y == strike.Y && piece.CanTools) Pop(piece);
        }
    }

    private void SameColorClear()
    {
        foreach (Piece piece in _board.Pieces)
        {
            if (piece.ColorSameBuff(_color)) Hit(piece);
        }
    }

    private void Hit(Piece piece)
    {
        bool isLast = !piece.IsCovered || Hits.Contains(piece.Cell);
        Hits.Add(piece.Cell);
        if (isLast) Pop(piece);
    }

    private void Pop(Piece piece)
    {
        if (_taken.Add(piece.Cell.Key)) Popped.Add(piece);
    }
}
