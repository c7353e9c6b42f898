/*
 * Plays the dice lessons drop by drop, in the order they ask for, and pictures each prompt.
 */
namespace Pomelu.Tools;

/// <summary>The dice game's two lessons.</summary>
internal sealed class DiceLessonsTour : ITour
{
    public string Name => "dice-lesson";

    public void Walk(HeadlessHost game, Action<string> shoot)
    {
        var player = DicePlayer.Enter(game);
        game.Run(1.2);
        shoot("drag");
        player.Drop(201);
        player.Drop(102);
        game.Run(2);
        shoot("turn");
        player.Turn();
        game.Run(1);
        shoot("upright");
        player.Drop(301);
        game.Run(4);

        // Cell 203 is column 2, row 3, right under a 6, so the single 6 makes three.
        DiceBoards.Arrange("..... .2... .66.. 14.3. 512.4", single: 6);
        player.Drop(203);
        game.Run(2);
        shoot("seven");
    }
}
