namespace QuilloLevel;

/// <summary>The tools that come with a continue, besides its balls.</summary>
internal readonly record struct ContinueGift(int Lightning, int Bombs)
{
    public const int Balls = 9;

    private static readonly int[] _SendLight = [0, 0, 1, 1, 3, 3];
    private static readonly int[] _SendBom = [0, 0, 0, 1, 1, 3];

    /// <summary>The gift of a level's n-th continue, from 1.</summary>
    public static ContinueGift Of(int offer)
    {
        int step = Math.Min(offer, _SendLight.Length - 1);
        return new ContinueGift(_SendLight[step], _SendBom[step]);
    }
}
