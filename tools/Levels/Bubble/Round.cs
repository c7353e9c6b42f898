using QuilloLevel;

namespace Pomelu.Tools.BubbleLevels;

/// <summary>How one play of a level went.</summary>
/// <param name="Needed">The balls that it took to get through.</param>
/// <param name="Spent">The balls that were gone at the end: fewer, where plus bubbles gave some back late.</param>
/// <param name="Score">The points before the bonus for spare balls.</param>
internal readonly record struct Round(bool Won, int Needed, int Spent, int Score)
{
    public int FinalScore(int balls) => Score + (balls - Spent) * ScoreMgr.BALL_SCORE;
}
