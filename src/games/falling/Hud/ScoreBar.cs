/*
 * Shows a score at once or rolls it over a second, rewriting the title from the bar's moving
 * value.
 */
namespace Falling;

/// <summary>A bar whose title is a score.</summary>
internal sealed class ScoreBar(ProgressBar bar)
{
    private const float RollSeconds = 1;

    public void Set(int score)
    {
        // A roll still running would go on changing the value set here.
        bar.KillTweens();
        bar.Max = bar.Value = score;
        ShowValue();
    }

    public void RollTo(int score)
    {
        bar.Max = score;
        bar.TweenValue(score, RollSeconds).OnUpdate(ShowValue);
    }

    private void ShowValue() => bar.Text = $"{bar.Value:0}";
}
