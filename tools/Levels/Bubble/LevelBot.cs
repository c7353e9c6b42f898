using QuilloLevel;
using Verdict = (string? Fault, int Balls, int Needed, int Stars);

namespace Pomelu.Tools.BubbleLevels;

/// <summary>
/// Plays levels in a launched game by aiming, swapping and firing. How a level goes depends on the level and the round alone,
/// not on what was played before it.
/// </summary>
internal sealed class LevelBot
{
    /// <summary>
    /// The round that the check plays, with a steady hand. In every other the hand shakes and the balls differ.
    /// </summary>
    public const int CheckRound = 0;

    /// <summary>A shaky hand is off by up to so many degrees, and mostly by half of that.</summary>
    private const float ShakeDegrees = 3;

    /// <summary>Whole ticks, so that every frame gets the same number of them, and nearly as many as a frame may hold.</summary>
    private const double FrameSeconds = 6 * TimeMgr.Interval / 1000.0;

    /// <summary>The bot waits until the board scrolls less than this in a frame.</summary>
    private const float StillPixels = 1;

    private readonly HeadlessHost _game;
    private readonly BubblePlayer _player;

    public LevelBot(HeadlessHost game)
    {
        (_game, _player) = (game, new BubblePlayer(game));
        game.FrameLength = FrameSeconds;
        game.EnterLobby();

        // From here on a frame ends half way between two ticks, where rounding can't move one into the next frame.
        game.FrameLength = TimeMgr.Interval / 2000.0;
        game.Step();
        game.FrameLength = FrameSeconds;
    }

    private static GameCtrl Ctrl => BubblePlayer.Ctrl;

    private static bool IsOver => EventListen.inst.Outcome != Outcome.None;

    /// <summary>Plays a shipped level. An error in the log is that level's fault, and doesn't end the launch.</summary>
    public Verdict Check(int index)
    {
        Verdict verdict = default;
        if (QuilloLevel.Level.Load(index) is { } level)
        {
            Round round = Play(level, CheckRound);
            int balls = level.Row.Balls;
            var score = new ScoreMgr { _StarsScore = GameParams._ScoreMgr._StarsScore, _CurScore = round.FinalScore(balls) };
            verdict = (round.Won ? null : $"not won with its {balls} balls", balls, round.Needed, score.Stars);
        }

        verdict.Fault = _game.Errors.Select(error => error.Text).FirstOrDefault() ?? verdict.Fault;
        _game.Errors.Clear();
        return verdict;
    }

    public Round Play(QuilloLevel.Level level, int round)
    {
        var hand = new Random(Draws.Seed(level.Index, round));
        Start(level, hand.Next());
        int fewest = GameParams._ShooterNum;
        while (!IsOver)
        {
            float shake = round == CheckRound ? 0 : (hand.NextSingle() - hand.NextSingle()) * ShakeDegrees;
            _player.Aim(Choose() + shake);
            fewest = Math.Min(fewest, GameParams._ShooterNum - 1);
            Input.Lift(Input.Position);
            Settle(hand.Next());
            fewest = Math.Min(fewest, GameParams._ShooterNum);
        }

        _game.Audio.Played.Clear();
        int balls = level.Row.Balls;
        bool won = EventListen.inst.Outcome == Outcome.Won;
        return new Round(won, balls - fewest, balls - GameParams._ShooterNum, GameParams._CurScore);
    }

    private void Start(QuilloLevel.Level level, int seed)
    {
        GameParams.ResetComboWin();
        EventListen.inst.Start(level);
        if (BubbleWnd.NewBubbles.ContainsKey(level.Index)) _game.Tap("BubbleWnd/_OkBtn");
        Settle(seed);

        // Tapping a lesson away would load its free tool.
        EventListen.inst._GameWnd.Interrupt();
    }

    /// <summary>Swaps when the next ball has the better shot, and answers the bearing.</summary>
    private float Choose()
    {
        Launcher launcher = Ctrl.Launcher;
        var choice = new ShotChoice(Ctrl.Board, launcher._ShooterRoot);
        BubbleType ball = launcher._ShooterBubble!._Type;
        (float bearing, float worth) = choice.BestFor(ball);
        if (launcher._NextShooterBubble?._Type is not { } next || next == ball) return bearing;

        (float nextBearing, float nextWorth) = choice.BestFor(next);
        if (nextWorth <= worth) return bearing;

        _player.Swap();
        return nextBearing;
    }

    /// <summary>
    /// Runs until the launcher is ready and the board has come to rest. Chance starts anew in every frame, so that what effects
    /// draw from it meanwhile, this level's or the last one's, doesn't change the next ball.
    /// </summary>
    private void Settle(int seed)
    {
        float height = float.NaN;
        _game.RunUntil(() =>
        {
            Chance.Seed(seed);
            bool isStill = Math.Abs(Ctrl.Board.Grid.RowZeroY - height) < StillPixels;
            height = Ctrl.Board.Grid.RowZeroY;
            return IsOver || (isStill && Ctrl.Launcher.CanUseTools);
        });
    }
}
