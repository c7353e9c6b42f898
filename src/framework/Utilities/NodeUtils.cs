namespace JyCommon;

/// <summary>Where a node is on the stage, and the pulse of an icon that gains something.</summary>
public static class NodeUtils
{
    private const float PulseScale = 1.8f;
    private const float PulseSeconds = 0.1f;

    extension(Node node)
    {
        /// <summary>The node's middle in its parent's space.</summary>
        public Vector2 _CenterPos => node.TopLeft + node.Size / 2;

        /// <summary>The stage point of the node's position or, without <paramref name="isPivotCenter"/>, of its middle.</summary>
        public Vector2 Local2Global(bool isPivotCenter = true) => OnStage(node, isPivotCenter ? node.Position : node._CenterPos);

        /// <summary>The stage point of the middle of the node's top edge.</summary>
        public Vector2 Local2Root() => OnStage(node, node.TopLeft + new Vector2(node.Width / 2, 0));

        /// <summary>Swells the node and lets it shrink back.</summary>
        public void Pulse() => node.TweenScale(PulseScale, PulseSeconds).Eased(Ease.Linear)
            .Then(() => node.TweenScale(1, PulseSeconds).Eased(Ease.Linear));
    }

    private static Vector2 OnStage(Node node, Vector2 inParent) => node.Parent?.LocalToGlobal(inParent) ?? inParent;
}
