namespace JyCommon;

/// <summary>The statistics: each game's best score, or how far through its levels the player is.</summary>
internal sealed class DataLogWnd : LobbyWnd
{
    /// <summary>In the order of the pages of a row's "_Model".</summary>
    private static readonly Func<string>[] Rows =
    [
        () => GameRecords.ScoreText(GameRecords.BlocksBest),
        () => GameRecords.ScoreText(GameRecords.DiceBest),
        () => GameRecords.ProgressText(GameRecords.WaterProgress),
        () => GameRecords.ProgressText(GameRecords.BubbleProgress),
        () => GameRecords.ScoreText(GameRecords.FallingBest),
    ];

    public override string _WndName => "DataLogWnd";

    protected override void OnOpen()
    {
        SendOnClick("_ShareBtn", MsgID.OnShare);
        _Wnd.Child("_BackBtn").OnClick(Close);

        ListView list = _Wnd.Child<ListView>("_List");
        list.ItemRenderer = (index, row) => (row.Controller("_Model").Page, row.Text) = (index, Rows[index]());
        list.Count = Rows.Length;
        base.OnOpen();
    }
}
