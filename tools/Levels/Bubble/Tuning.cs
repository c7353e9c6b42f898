using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>Has the bot try a board, and works out its balls and star scores from how that goes.</summary>
internal static class Tuning
{
    /// <summary>The check's round, and others with a shaky hand.</summary>
    private const int Rounds = 3;

    /// <summary>
    /// Even the worst round leaves so many balls. With fewer than two the check's last shots would have no ball to swap.
    /// </summary>
    private const int MinSpare = 4;

    /// <summary>For the odd miss, which weighs most on a short level.</summary>
    private const int ExtraBalls = 3;

    private const int MinBalls = 18;
    private const double MinShareOfShots = 0.6;
    private const double MaxShareOfShots = 1.35;
    private const double MaxShareInOneRound = 1.7;
    private const int ScoreStep = 50;

    /// <summary>The level's line in the table. Null for a board that is too quickly won, too slowly, or only with luck.</summary>
    public static string? RowFor(LevelBot bot, int index, string file)
    {
        var difficulty = new Difficulty(index);
        bool isFixed = Designer.HandDrawn(index) is not null;
        int limit = (int)(difficulty.Shots * MaxShareInOneRound * (isFixed ? 2 : 1));
        var ample = new PopLevel { _Star3 = 1, _ActualBalls = TableBalls(limit + MinSpare) };
        var trial = new QuilloLevel.Level(index, ample, LevelFile.Parse(file));
        List<Round> rounds = [];
        while (rounds.Count < Rounds)
        {
            rounds.Add(bot.Play(trial, LevelBot.CheckRound + rounds.Count));
            double share = rounds.Average(round => round.Needed) / difficulty.Shots;
            if (!rounds[^1].Won || rounds[^1].Needed > limit) return null;
            if (!isFixed && share is < MinShareOfShots or > MaxShareOfShots) return null;
        }

        PopLevel row = RowFrom(difficulty, rounds);
        return string.Join('\t', row._ID, row._Star1, row._Star2, row._Star3, row._ActualBalls);
    }

    private static PopLevel RowFrom(Difficulty difficulty, List<Round> rounds)
    {
        int fair = (int)Math.Round(rounds.Average(round => round.Needed) * difficulty.Slack) + ExtraBalls;
        int tableBalls = TableBalls(new[] { fair, MinBalls, rounds.Max(round => round.Needed) + MinSpare }.Max());
        int balls = new PopLevel { _ActualBalls = tableBalls }.Balls;
        int[] scores = [.. rounds.Select(round => round.FinalScore(balls)).Order()];

        // Long runs of popping shots multiply a score, so a win without any stays far below the bot's worst.
        double three = 0.9 * scores[scores.Length / 2];
        double one = Math.Min(0.25 * scores[0], 0.2 * three);
        return new PopLevel
        {
            _ID = difficulty.Index + 1,
            _Star1 = Rounded(one),
            _Star2 = Rounded(0.6 * three),
            _Star3 = Rounded(three),
            _ActualBalls = tableBalls,
        };
    }

    /// <summary>The table's number that gives the player at least so many balls.</summary>
    private static int TableBalls(int balls) =>
        Enumerable.Range(1, balls).First(number => new PopLevel { _ActualBalls = number }.Balls >= balls);

    private static int Rounded(double score) => (int)(score / ScoreStep) * ScoreStep;
}
