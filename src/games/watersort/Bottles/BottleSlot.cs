namespace WaterSort;

/// <summary>Where a bottle stands.</summary>
/// <param name="_StartXY">The middle of its top edge.</param>
/// <param name="_TileX">Its column.</param>
/// <param name="_TileY">Its row.</param>
/// <param name="_ScreenPos">Its place in that row.</param>
internal readonly record struct BottleSlot(Vector2 _StartXY, int _TileX, int _TileY, ScreenPos _ScreenPos)
{
    /// <summary>
    /// The lip that it pours from: -1 the left and 1 the right. A bottle stays on its own side of the target, unless that would
    /// put its body off the screen.
    /// </summary>
    public int DirectionTo(BottleSlot target)
    {
        bool isNeighbour = target._TileY == _TileY && Math.Abs(target._TileX - _TileX) == 1;
        bool isAtSameEdge = target._ScreenPos == _ScreenPos || (isNeighbour && target._ScreenPos == ScreenPos.Centter);
        return _ScreenPos switch
        {
            ScreenPos.Left when isAtSameEdge => -1,
            ScreenPos.Right when isAtSameEdge => 1,
            _ => _StartXY.X > target._StartXY.X ? -1 : 1,
        };
    }
}
