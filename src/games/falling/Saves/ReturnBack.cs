namespace Falling;

/// <summary>The one step of undo: the board as it was when a block was last touched. The score is no part of it.</summary>
internal static class ReturnBack
{
    private static (Block[] Blocks, int Link)? _snapshot;

    public static void SetBack() => _snapshot = (ZiraVodMgr.Blocks(), ZiraVodMgr._Link);

    public static void ClearBack() => _snapshot = null;

    /// <summary>Brings the snapshot back, which uses it up. False when there is none.</summary>
    public static bool BackUp()
    {
        if (_snapshot is not var (blocks, link)) return false;

        ClearBack();
        ZiraVodMgr.Load(blocks, link);
        Msg.Send(MsgID.ZiravodBack);
        return true;
    }
}
