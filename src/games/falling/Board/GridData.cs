using Falling;

namespace JyCommon;

/// <summary>A block on the falling-blocks board, with its view.</summary>
internal sealed class GridData : Pooled
{
    public Block Block { get; set; }

    /// <summary>False for the blocks that the lesson locks.</summary>
    public bool _CanTouch { get; set; }

    /// <summary>Null until the block is first placed.</summary>
    public UIGrid? _UIGrid { get; private set; }

    public static GridData Get(Block block)
    {
        GridData data = PoolsMgr.Get<GridData>();
        (data.Block, data._CanTouch) = (block, true);
        return data;
    }

    /// <summary>Puts the view at the block's cell, making one if need be.</summary>
    public void SetXY() => (_UIGrid ??= new UIGrid(this)).Place();

    /// <summary>Bursts the block and returns it to the pool. Its first cell bursts twice.</summary>
    public void Delete()
    {
        if (_UIGrid is not null)
        {
            Vector2 first = _UIGrid.GlobalCorner + new Vector2(ZiravodParam._Width / 2f);
            DeleteEffect(Block.Color, first);
            for (int cell = 0; cell < Block.Width; cell++) DeleteEffect(Block.Color, first + ZiravodParam.CellAt(cell, 0));
        }

        PoolsMgr.Reset(this);
    }

    public override void Reset()
    {
        _UIGrid?.Dispose();
        _UIGrid = null;
    }

    private static void DeleteEffect(int color, Vector2 point) => FallingEffect.Get(color).SetValue(point);
}
