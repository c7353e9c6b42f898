namespace Pomelu.Engine;

/// <summary>The tweens of a node's properties. Times are seconds.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public bool IsTweening => Tween.AnyOf(node);

        public Tween TweenMove(Vector2 to, float seconds) => Tween.Of(node, Channel.Position, to, seconds);

        public Tween TweenX(float to, float seconds) => Tween.Of(node, Channel.X, new Vector2(to), seconds);

        public Tween TweenY(float to, float seconds) => Tween.Of(node, Channel.Y, new Vector2(to), seconds);

        public Tween TweenOffset(Vector2 to, float seconds) => Tween.Of(node, Channel.Offset, to, seconds);

        public Tween TweenSize(Vector2 to, float seconds) => Tween.Of(node, Channel.Size, to, seconds);

        public Tween TweenScale(Vector2 to, float seconds) => Tween.Of(node, Channel.Scale, to, seconds);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public Tween TweenRotation(float to, float seconds) => Tween.Of(node, Channel.Rotation, new Vector2(to), seconds);

        public Tween TweenAlpha(float to, float seconds) => Tween.Of(node, Channel.Alpha, new Vector2(to), seconds);

        /// <summary>Jolts the node about its position, less and less.</summary>
        public Tween Shake(float amplitude, float seconds) =>
            Tween.Value(amplitude, 0, seconds, reach => node.Offset = Chance.Direction() * reach).Eased(Ease.Linear).For(node);

        /// <summary>Ends the node's tweens; with <paramref name="complete"/>, at their last values and with their completions.</summary>
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);
    }
}
