/*
 * Three walks through the falling blocks: the lesson, a game under way and the end of a game.
 * FallingPlayer makes the moves and waits until the board takes the next one. The second and third
 * walk start from a save written in Prepare, and the second also loads a new board in mid-game.
 * Pictures of short effects are timed from the moment their node shows, not from the move, because
 * the fall before it can vary in length.
 */
using Falling;

namespace Pomelu.Tools;

/// <summary>The first game of falling blocks: its banner, and the three slides of the lesson.</summary>
internal sealed class FallingLessonTour : ITour
{
    public string Name => "falling-lesson";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = new FallingPlayer(game);
        game.EnterGame(FallingPlayer.LobbyEntry);
        game.Run(0.7);
        shoot("start");

        for (int step = 1; step <= Lesson.Steps.Count; step++)
        {
            // The picture comes between the wait and the move, while the step still asks for its
            // slide.
            player.WaitForTurn();
            game.Run(0.5);
            shoot($"step-{step}");
            player.Move();
        }

        game.RunUntil(() => FullRemoveMgr._SubIndex == 3);
        game.Run(0.5);
        shoot("combo");
        player.WaitForTurn();
        shoot("done");
    }
}

/// <summary>A game of falling blocks under way: a hint, a drag, a clear, lightning, messages and the pause.</summary>
internal sealed class FallingPlayTour : ITour
{
    public string Name => "falling-play";

    public void Prepare()
    {
        // Seven rows of eight cells, a dot for an empty one.
        FallingPlayer.Save(1820, 5960, ".e.bb...", "ddaaa..c", "cccE..dd", ".bzzccc.", "aad.eeee", "ecccbb.a", "ddda.bbe");
        Store.SetInt("_BackCount", 0);
    }

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        FallingPlayer player = FallingPlayer.Enter(game);
        game.Tap("ZiravodMain/_Hnit");
        game.Run(0.4);
        shoot("hint");

        game.Press(FallingPlayer.PointOf(3, 0));
        game.MoveTo(FallingPlayer.PointOf(5, 0) - new Vector2(20, 0));
        shoot("drag");
        // Brings the block back to where it was taken before letting go, so the drag uses up no
        // move and the board is unchanged for the clear.
        game.MoveTo(FallingPlayer.PointOf(3, 0));
        game.Lift();
        game.Run(0.3);

        ShootWhenRowsFlash("clear", 0.08);
        game.Run(0.25);
        shoot("burst");
        player.WaitForTurn();

        ZiraVodMgr.Load(FallingPlayer.Parse("..e..aa.", "bbb.ccA.", "ddzzeee.", "aacc.bbb", "eee..daa"), 5);
        // Load changes only the data; the message makes the window show the new board.
        Msg.Send(MsgID.ZiravodBack);
        game.Run(0.4);
        ShootWhenRowsFlash("lightning", 0.25);
        player.WaitForTurn();

        foreach (string key in new[] { "按提示滑动方块", "现在滑动这个方块", "完成一次连击吧！" }) Msg.Send(MsgString.TextLoop, key);
        game.Run(0.4);
        shoot("messages");
        game.Run(3);

        game.Tap("ZiravodMain/_Pause");
        game.Run(0.6);
        shoot("pause");

        void ShootWhenRowsFlash(string screen, double seconds)
        {
            // The move has to come first, since it is what sets off the flash that is waited for.
            player.Move();
            game.RunUntil(() => game.IsShown("_GridBoom"));
            game.Run(seconds);
            shoot(screen);
        }
    }
}

/// <summary>The end of a game of falling blocks: the warning, the loss, the continue and the result.</summary>
internal sealed class FallingEndTour : ITour
{
    public string Name => "falling-end";

    /// <summary>
    /// Score and best are equal, and the board is one that is about to be lost.
    /// </summary>
    public void Prepare() => FallingPlayer.Save(1240, 1240, FallingPlayer.DoomedBoard);

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        FallingPlayer player = FallingPlayer.Enter(game);
        Stop("warning", 2);
        // Sent by hand, so the banner comes without a point being scored.
        Msg.Send(MsgID.OpenZiravodNewScore);
        Stop("new-best", 1.3);
        player.Lose();
        Stop("no-move", 1);
        StopAt("DiceContinueWnd", "continue", 2.2);
        game.Tap("DiceContinueWnd/_FreeBtn");
        StopAt("_GridKuang", "sweep", 0.9);

        // The continue has been used and the board swept, so the game has to be lost again to
        // reach the result.
        player.Lose();
        game.Tap("DiceContinueWnd/_NoBtn");
        game.RunUntil(() => ZiraVodMgr._Link == 0);
        Stop("burst", 0.15);
        StopAt("_ResultWnd", "result", 2);

        void Stop(string screen, double seconds)
        {
            game.Run(seconds);
            shoot(screen);
        }

        // Counts the seconds from when the node first shows, however long it took to come.
        void StopAt(string path, string screen, double seconds)
        {
            game.RunUntil(() => game.IsShown(path));
            Stop(screen, seconds);
        }
    }
}
