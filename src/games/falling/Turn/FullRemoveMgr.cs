namespace Falling;

/// <summary>
/// One settle pass: blocks fall, full rows flash and burst with what their lightning strikes, and the score is paid.
/// </summary>
internal static class FullRemoveMgr
{
    private const float LandingSeconds = 0.2f;
    private const float FlashSeconds = 0.2f;
    private const float LightningSeconds = 0.8f;

    /// <summary>From the second row of a slide on; the last serves all further ones.</summary>
    private static readonly string[] RowSounds = ["木块爆炸-combo1", "木块爆炸-combo2", "木块爆炸-combo3", "木块爆炸-combo4"];

    /// <summary>From the second clearing pass of a turn on.</summary>
    private static readonly string[] PassSounds = ["木块爆炸-lianji1", "木块爆炸-lianji2", "木块爆炸-lianji3"];

    /// <summary>The clearing passes of this turn.</summary>
    private static int _Combo;

    /// <summary>The rows cleared since the last slide.</summary>
    public static int _SubIndex { get; set; }

    /// <summary>Runs a pass. <paramref name="loopEnd"/> follows it, and hears whether rows were cleared.</summary>
    public static void FallingBlock(Action<bool> loopEnd)
    {
        int previewRow = ZiraVodMgr.Range().Max;
        if (_FallDwon(previewRow)) BoardSteps.After(UIGrid.GlideSeconds + LandingSeconds, () => FullReset(previewRow, loopEnd));
        else FullReset(previewRow, loopEnd);
    }

    public static void EndCombo() => _Combo = 0;

    /// <summary>True when some block is on its way down.</summary>
    private static bool _FallDwon(int previewRow)
    {
        GridData[] blocks = [.. ZiraVodMgr._Data.Values];
        Block[] places = Array.ConvertAll(blocks, data => data.Block);
        BoardRules.Drop(places, previewRow);
        ZiraVodMgr.Move(blocks, places);

        bool glides = false;
        foreach (GridData data in blocks) glides |= data._UIGrid?.TwennMove() == true;
        return glides;
    }

    private static void FullReset(int previewRow, Action<bool> loopEnd)
    {
        Block[] blocks = ZiraVodMgr.Blocks();
        int[] rows = BoardRules.FullRows(blocks, previewRow);
        _SubIndex += rows.Length;
        if (rows.Length == 0)
        {
            loopEnd(false);
            return;
        }

        Block[] bolts = Array.FindAll(blocks, block => block.IsLightning && rows.Contains(block.Y));
        Block[] struck = [.. bolts.SelectMany(bolt => BoardRules.Struck(blocks, bolt, ZiraVodMgr._Link - 1))];
        ShowLightning(bolts, struck);
        foreach (int row in rows) Flash(row, plain: !bolts.Any(bolt => bolt.Y == row));
        BoardSteps.After(bolts.Length > 0 ? LightningSeconds : FlashSeconds, () =>
        {
            Removes(rows, struck);
            loopEnd(true);
        });
    }

    private static void ShowLightning(Block[] bolts, Block[] struck)
    {
        foreach (Block block in struck) ZiraVodMgr._Data[block.Key]._UIGrid?.FadeEffect();
        foreach (Block bolt in bolts)
        {
            ZiraVodMgr._Data[bolt.Key]._UIGrid?.LightEffect();
            Msg.PlaySound("木块爆炸-闪电");
        }
    }

    private static void Flash(int row, bool plain) =>
        UIFullEffect.Get(ZiravodParam.CellAt(0, row) with { X = DragZiravodMgr._LeftGrid.X }, plain);

    private static void Removes(int[] rows, Block[] struck)
    {
        foreach (Block block in struck) ZiraVodMgr.Remove(block.Key);
        foreach (int row in rows) ZiraVodMgr.RemoveLink(row);
        FallEnd(rows.Length);
    }

    private static void FallEnd(int rows)
    {
        PlayRising(PassSounds, ++_Combo);
        Msg.PlaySound("木块爆炸-合成");
        ZiravodParam.AddSrcoe(rows);
        if (_SubIndex > 1) UIGreat.Get(_SubIndex);
        PlayRising(RowSounds, _SubIndex);
    }

    private static void PlayRising(string[] sounds, int count)
    {
        if (count > 1) Msg.PlaySound(sounds[Math.Min(count - 2, sounds.Length - 1)]);
    }
}
