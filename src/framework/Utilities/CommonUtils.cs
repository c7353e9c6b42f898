namespace JyCommon;

public static class CommonUtils
{
    private static readonly List<int> nums = [];
    private static readonly List<int> _SortNums = [];

    /// <summary>Moves a node into another parent without moving it on the screen.</summary>
    public static void SetParent(Node node, Component parent)
    {
        Vector2 onStage = node.Local2Global();
        parent.Add(node).Position = parent.GlobalToLocal(onStage);
    }

    /// <summary>Puts a node and everything below it on a render layer.</summary>
    public static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        if (node is not Component component) return;
        for (int i = 0; i < component.Children.Count; i++) SetLayer(component.Children[i], layer);
    }

    /// <summary>So many bits of a value, from the bit <paramref name="offset"/> up.</summary>
    public static int Bitwise(int value, int offset, int count) => (value >> offset) & ((1 << count) - 1);

    /// <summary>The numbers below <paramref name="count"/> in random order, in a list that the next call overwrites.</summary>
    public static List<int> RandomNum(int count)
    {
        _SortNums.Clear();
        for (int number = 0; number < count; number++) nums.Add(number);
        while (nums.Count > 0)
        {
            int index = Chance.Range(0, nums.Count);
            _SortNums.Add(nums[index]);
            nums.RemoveAt(index);
        }

        return _SortNums;
    }
}
