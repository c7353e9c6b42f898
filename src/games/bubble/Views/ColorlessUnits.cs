using SkiaSharp;

namespace QuilloLevel;

/// <summary>A cell of the ceiling. It is never seen, not even when it falls at the end of a level.</summary>
internal sealed class NoneUnit : BubbleUnitUI
{
    protected override string _ModelStr => "None";

    public override void DieShowEffect(int points) { }
}

internal sealed class IronUnit : BubbleUnitUI
{
    protected override string _ModelStr => "IronUnit";
}

/// <summary>The same-colour bubble.</summary>
internal sealed class QiSeUnit : BubbleUnitUI
{
    protected override string _ModelStr => "QiSe";
}

internal sealed class BlackholeUnit : BubbleUnitUI
{
    protected override string _ModelStr => "Blackhole";
}

internal sealed class BomUnit : BubbleUnitUI
{
    public override bool Shakes => false;

    protected override string _ModelStr => "BomNormal";
}

/// <summary>The fireball.</summary>
internal sealed class LightNormal : BubbleUnitUI
{
    public override SKColor Tint => 0xFFFF7A14;

    protected override string _ModelStr => "LightNormal";
}

/// <summary>Lightning. As a ball it never stays on the board.</summary>
internal sealed class LightUnit : BubbleUnitUI
{
    public override SKColor Tint => 0xFF9CF0FF;

    public override bool Shakes => false;

    protected override string _ModelStr => "Light";

    public override void SetCombine()
    {
        DieAction.Start(this, delayMs: 0);
        _GameCtrl.SyncUI();
    }
}

/// <summary>The rainbow ball: a plain bubble from the moment that it hits something.</summary>
internal sealed class RandomNormalUnit : BubbleUnitUI
{
    protected override string _ModelStr => "Random";

    public override void SetTrueType(int color)
    {
        _Type = (BubbleType)(BubbleCodes.IsColor(color) ? color : BubbleCodes.RandomColor());
        Piece = Piece.Of(Cell, _Type);
        Model.Icon = BubbleArt.NormalBall(Piece.Color1);
        Model.Transition("show").Stop();
    }

    protected override void InitModel()
    {
        Model.Icon = Tool.Rainbow.Card.Icon;
        Model.Transition("show").Play();
    }
}
