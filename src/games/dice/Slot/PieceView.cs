namespace Dice;

/// <summary>A piece in the air, above all windows.</summary>
internal sealed class PieceView
{
    /// <summary>The size of a piece in the slot, against its size on the board.</summary>
    public const float SlotScale = 0.84f;

    public PieceView()
    {
        _DiceA = _UI.Child("_DiceA");
        _DiceB = _UI.Child("_DiceB");
    }

    /// <summary>Its position is the middle of the piece.</summary>
    public Component _UI { get; } = Packages.Create("Game", "_DragCom");

    /// <summary>The single die, or the one on the left or on top.</summary>
    public Node _DiceA { get; }

    public Node _DiceB { get; }

    public void Show(DiceInfo piece, Vector2 position, float scale = 1)
    {
        Stage.Root.Add(_UI);
        (_UI.Position, _UI.Scale) = (position, new Vector2(scale));
        _UI.Controller("type").Page = piece._Single ? 0 : piece.IsUpright ? 2 : 1;
        ThemeData.SetDiceIcon(_DiceA, piece.Leading.Value);
        if (!piece._Single) ThemeData.SetDiceIcon(_DiceB, piece.Trailing.Value);
    }

    public void Hide()
    {
        _UI.KillTweens();
        _UI.RemoveFromParent();
    }
}
