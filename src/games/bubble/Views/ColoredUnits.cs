/*
 * Draws the bubbles that take their picture from the colours in their Piece. The single-colour
 * ones share an InitModel that sets the icon from Color1, and the covered ones also keep the
 * model's "status" controller in step with Piece.IsCovered. TaiJi fills two child icons from two
 * colours instead.
 */
namespace QuilloLevel;

/// <summary>A coloured bubble under a mark or a cover.</summary>
internal abstract class MarkedUnit(string model) : BubbleUnitUI
{
    protected override string _ModelStr => model;

    protected override void InitModel() => Model.Icon = BubbleArt.NormalBall(Piece.Color1);
}

/// <summary>The plus bubble.</summary>
internal sealed class AddUnit() : MarkedUnit("Add");

/// <summary>The minus bubble.</summary>
internal sealed class SubUnit() : MarkedUnit("Sub");

/// <summary>A bubble whose cover breaks, with a burst, at the first hit.</summary>
internal abstract class CoveredUnit<TBurst>(string model) : MarkedUnit(model) where TBurst : CrashBox, new()
{
    private Controller _LockStatus => Model.Controller("status");

    public override void Hit()
    {
        // Checked before the base hit, so the burst depends on the cover that the hit finds; the
        // status below is read from Piece afterwards.
        if (Piece.IsCovered) PoolsMgr.Get<TBurst>().SetValue(_Center, _GameCtrl._SplashRoot);
        base.Hit();
        _LockStatus.On = Piece.IsCovered;
    }

    protected override void InitModel()
    {
        base.InitModel();
        _LockStatus.On = Piece.IsCovered;
    }
}

internal sealed class IceUnit() : CoveredUnit<Huang3>("Ice");

/// <summary>The chained bubble.</summary>
internal sealed class LockUnit() : CoveredUnit<Huang2>("Lock");

/// <summary>The colour-changing bubble.</summary>
internal sealed class StarUnit() : MarkedUnit("Star")
{
    public override void RefashForShooted(List<int> boardColors)
    {
        if (boardColors.Count == 0) return;

        int place = Chance.Range(0, boardColors.Count);
        // A draw of the present colour moves to a neighbouring entry: with colours 1, 3, 4 and a
        // bubble of 3, place 1 becomes 0 and gives 1.
        if (boardColors[place] == Piece.Color1 && boardColors.Count > 1) place += place > 0 ? -1 : 1;
        if (boardColors[place] == Piece.Color1) return;

        Piece = Piece.Recolored(boardColors[place]);
        TweenStar();
    }

    private void TweenStar()
    {
        // A shrink cut off midway would leave the ball small, hence the reset to full scale. Piece
        // already has its new colour; the icon follows only when the tween ends.
        _BallUI.KillTweens();
        _BallUI.SetScale(1);
        _BallUI.TweenScale(0.5f, 0.18f).Delayed(0.2f).Eased(Ease.QuadInOut).Repeated(1, yoyo: true).Then(InitModel);
    }
}

/// <summary>The two-colour bubble.</summary>
internal sealed class TaiJi : BubbleUnitUI
{
    protected override string _ModelStr => "TaiJi";

    protected override void InitModel()
    {
        Model.Child("icon1").Icon = BubbleArt.TaijiImg1(Piece.Color1);
        Model.Child("icon2").Icon = BubbleArt.TaijiImg2(Piece.Color2);
    }
}
