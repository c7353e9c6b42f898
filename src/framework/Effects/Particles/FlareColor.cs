namespace JyCommon;

/// <summary>The flare of a blasted die. An instance serves one colour, so idle ones wait in a queue for each.</summary>
public sealed class FlareColor : PooledEffect
{
    private const float LifeSeconds = 4;
    private const float Scale = 2;

    private static readonly Dictionary<int, Queue<FlareColor>> _Datas = [];

    private int _ColorID;

    protected override string ResourcePath => $"Effect/Color{_ColorID}";

    /// <param name="pos">A point in effect space.</param>
    /// <param name="id">The die's value.</param>
    public static void Get(Vector2 pos, int id)
    {
        if (!_Datas.TryGetValue(id, out Queue<FlareColor>? idle)) _Datas[id] = idle = [];
        if (!idle.TryDequeue(out FlareColor? flare)) flare = PoolsMgr.Get<FlareColor>();

        flare._ColorID = id;
        flare.Play(FromEffectSpace(pos), new Vector2(Scale));
        Tween.After(LifeSeconds, flare.Rest);
    }

    private void Rest()
    {
        Reset();
        _Datas[_ColorID].Enqueue(this);
    }
}
