namespace Dice;

/// <summary>A piece that has been let go, on its way onto the board or back to the slot.</summary>
internal sealed class UIDiceInfo : Pooled
{
    private const float LandSeconds = 0.05f;
    private const float ReturnSeconds = 0.1f;
    private const float ShrinkSeconds = 0.3f;

    private readonly PieceView _view = new();

    public static UIDiceInfo Get(DiceInfo piece, Vector2 from)
    {
        UIDiceInfo copy = PoolsMgr.Get<UIDiceInfo>();
        copy._view.Show(piece, from);
        return copy;
    }

    public void TweenBack(Vector2 slot, Action arrived)
    {
        _view._UI.TweenScale(PieceView.SlotScale, ShrinkSeconds);
        Fly(slot, ReturnSeconds, arrived);
    }

    /// <summary>Lands with the piece's lowest row on a point.</summary>
    public void TweenDesk(Vector2 foot, Action landed) => Fly(foot with { Y = foot.Y - _view._DiceB.Y }, LandSeconds, landed);

    public override void Reset() => _view.Hide();

    private void Fly(Vector2 to, float seconds, Action arrived) => _view._UI.TweenMove(to, seconds).Then(() =>
    {
        PoolsMgr.Reset(this);
        arrived();
    });
}
