namespace QuilloLevel;

/// <summary>A level's score, the scores that earn its stars, and the tables of points.</summary>
internal sealed class ScoreMgr
{
    /// <summary>For each ball left over at the end of a level.</summary>
    public const int BALL_SCORE = 40;

    public const int _UnitScore = 10;

    private const int DropBonusStep = 10;
    private const int ComboStep = 100;
    private const int MaxComboScore = 2500;

    private static readonly int[] _ComboScore = [0, 0, 50, 100];

    /// <summary>The bonus for each of the first bubbles that a shot drops; it rises by a step from there.</summary>
    private static readonly int[] _Scores = [80, 60, 80, 100];

    public int[] _StarsScore { get; init; } = [0, 0, 0];

    public int _CurScore { get; set; }

    public int Stars => Array.FindLastIndex(_StarsScore, needed => _CurScore >= needed) + 1;

    /// <summary>The points of a shot that pops and drops so many bubbles.</summary>
    public static int SetScore(int fallNum, int noLinkNum)
    {
        int points = (fallNum + noLinkNum + 1) * _UnitScore;
        for (int i = 0; i < noLinkNum; i++)
            points += i < _Scores.Length ? _Scores[i] : _Scores[^1] + (i + 1 - _Scores.Length) * DropBonusStep;
        return points;
    }

    /// <summary>The bonus for the n-th popping shot in a row.</summary>
    public static int GetComboScore(int comboIndex) =>
        comboIndex < _ComboScore.Length ? _ComboScore[comboIndex] : Math.Min(ComboStep * (comboIndex - 1), MaxComboScore);
}
