using ELS;

namespace Pomelu.Tools;

/// <summary>Saved games of the block puzzle, written before a launch or while the game's window is closed.</summary>
internal static class BlocksSaves
{
    /// <summary>Only single cells fit on this board, and no line is one short of full.</summary>
    public static readonly string[] Crowded =
    [
        ".00.1.2233",
        "4.005.12.3",
        "44.651.22.",
        ".46.511.00",
        "3.66.2.4.0",
        "33.5.2244.",
        ".15.55.663",
        "1.1.0.06.3",
        "22.400.1.3",
        ".2.44.511.",
    ];

    /// <summary>Saves a game that is past the tutorial.</summary>
    /// <param name="rows">From the top: a digit is a block of that colour.</param>
    /// <param name="slots">The shape and rotation of each slot's piece, or null for an empty slot.</param>
    public static void Write(int score, int best, string[] rows, params (PoolType Shape, int Rotation)?[] slots)
    {
        PrefsMgr.SetInt(Guide._Key, 1);
        PrefsMgr.SetInt(ElsParams._ScoreKey, score);
        PrefsMgr.SetInt(ElsParams._MaxScoreKey, best);
        JsonUtil.SaveMap(ElsPanelUI.SaveKey, (
            from row in rows.Index()
            from cell in row.Item.Index()
            where char.IsDigit(cell.Item)
            let code = ElsGroupBase.Pack(cell.Item - '0', (int)ElsStatus.FILL)
            select (cell.Index * ElsPanelUI._Height + row.Index, code)).ToDictionary());

        for (int slot = 0; slot < ElsAddOneCtrl.SlotCount; slot++)
        {
            (PoolType Shape, int Rotation)? piece = slots.ElementAtOrDefault(slot);
            PrefsMgr.SetInt(ElsAddOneCtrl.GroupKey(slot),
                piece is null ? 0 : ElsGroupBase.Pack(2 * slot, (int)piece.Value.Shape));
            PrefsMgr.SetInt(ElsAddOneCtrl.RotationKey(slot), piece?.Rotation ?? 0);
        }
    }
}
