namespace Pomelu.Tools;

/// <summary>A player's random choices.</summary>
internal static class Draws
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        /// <summary>Picks each choice as often as its weight says.</summary>
        public T Pick<T>(IEnumerable<T> choices, Func<T, double> weight) =>
            choices.MinBy(choice => -Math.Log(1 - random.NextDouble()) / weight(choice))!;

        public Vector2 Point() => new(random.Next(Stage.Width), random.Next(Stage.Height));
    }
}
