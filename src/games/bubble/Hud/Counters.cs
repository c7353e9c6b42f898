namespace QuilloLevel;

internal static class Counters
{
    /// <summary>Rolls the number that a bar shows as its title to a new value.</summary>
    public static void CountTo(this ProgressBar counter, int value, float seconds, float delaySeconds) =>
        counter.TweenValue(value, seconds).Delayed(delaySeconds)
            .OnUpdate(() => counter.Text = Math.Round(counter.Value).ToString());
}
