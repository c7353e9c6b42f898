namespace Falling;

/// <summary>The one step of undo: the board and the score as they were before the last slide.</summary>
internal static class ReturnBack
{
    private static (Block[] Blocks, int Link, int Score)? _snapshot;

    public static void SetBack() => _snapshot = (ZiraVodMgr.Blocks(), ZiraVodMgr._Link, ZiravodParam._Score);

    public static void ClearBack() => _snapshot = null;

    /// <summary>Brings the snapshot back, which uses it up. False when there is none.</summary>
    public static bool BackUp()
    {
        if (_snapshot is not var (blocks, link, score)) return false;

        // The points of the slide go with it, or it could be undone and played again for more. The best stays, as a record does.
        ClearBack();
        ZiraVodMgr.Load(blocks, link);
        ZiravodParam._Score = score;
        RecordData.Save();
        Msg.Send(MsgID.ZiravodScore);
        Msg.Send(MsgID.ZiravodBack);
        return true;
    }
}
