namespace Dice;

/// <summary>The course of a game: from a full board through the continues to the result, and on to the next game.</summary>
internal static partial class GameCenter
{
    private const int NoticeSeconds = 2;
    private const float ResultDelaySeconds = 2;
    private const float RestartDelaySeconds = 1;
    private const float ReplayDelaySeconds = 1;

    /// <summary>Chains and tools that may yet free a cell.</summary>
    private static int _movesUnderWay;

    /// <summary>True from the notice of a full board until the board is cleared.</summary>
    private static bool _isOutOfRoom;

    /// <summary>The cells that a granted continue is about to empty.</summary>
    private static List<int> _revival = [];

    /// <summary>Whether the game goes on: it has started, and no window is about to announce its end.</summary>
    public static bool IsPlaying => GlobalData._Start && !DiceDataMgr.IsFull;

    /// <summary>Whether every move has played out.</summary>
    public static bool IsSettled => _movesUnderWay == 0;

    public static void BeginMove() => _movesUnderWay++;

    public static void EndMove() => _movesUnderWay--;

    /// <summary>
    /// A continue is granted: the cells that it empties are drawn, and the board is saved without them at once, so that a game
    /// left before they have gone comes back with room, just as the payment stays.
    /// </summary>
    public static void GrantRevival()
    {
        _revival = DiceTools.DrawGrid();
        DiceHistory.Save(leaving: _revival);
    }

    /// <summary>The granted continue makes room.</summary>
    public static void Revive()
    {
        DiceTools.DeleteGrid(_revival);
        _isOutOfRoom = false;
    }

    /// <summary>Gives the game up, without a result, and starts the next.</summary>
    public static void Restart()
    {
        GameOver();
        Tween.After(RestartDelaySeconds, () => Msg.Send(MsgID.DiceRestart));
    }

    /// <summary>Restarts after an interstitial.</summary>
    public static void Replay() => Tween.After(ReplayDelaySeconds, () => Msg.ShowInterstitial(_ => Restart()));

    /// <summary>Resets the counters for a new game. The board, the piece and the saved board are left alone.</summary>
    public static void ResetData()
    {
        FactoryMgr.Reset();
        GlobalData.Reset();
    }

    /// <summary>The check at the end of a chain. Of several moves that overlap, the last one to end decides.</summary>
    private static void OtCheck()
    {
        if (!DiceDataMgr.IsFull || !IsSettled || _isOutOfRoom) return;
        _isOutOfRoom = true;
        Msg.Send(MsgStringCb.OpenDiceNullStep, "没有可以移动空间了!", NoticeSeconds, OfferContinue);
    }

    private static void OfferContinue()
    {
        if (GlobalData._Life <= 0)
        {
            GameOverWnd();
            return;
        }

        FactoryMgr._SingleCount = FactoryMgr.SinglesAfterContinue;
        Msg.Send(MsgInt2Cb.OpenContinue, GlobalData._Life, 0, GameOverWnd);
        GlobalData._Life--;
    }

    private static void GameOver()
    {
        ClearBoard();
        ResetData();
    }

    private static void GameOverWnd()
    {
        ClearBoard();
        Tween.After(ResultDelaySeconds, () => Msg.Send(MsgInt2Cb.OpenDiceResultWnd, 0, 0, PlayAgain));
    }

    private static void PlayAgain() => Msg.ShowInterstitial(_ =>
    {
        ResetData();
        Msg.Send(MsgID.DiceRestart);
    });

    private static void ClearBoard()
    {
        DiceTools.DeleteAll();
        GlobalData._Start = _isOutOfRoom = false;
    }
}
