namespace JyCommon;

/// <summary>
/// A pooled number above the windows of the moment that shows for as long as its transition plays. A new one of a kind takes
/// the place of the one before, which it would otherwise cover.
/// </summary>
public abstract class CountPopup : Pooled
{
    /// <summary>The one of each kind that shows.</summary>
    private static readonly Dictionary<Type, CountPopup> Showing = [];

    private readonly Action _return;

    private protected CountPopup(string item, Vector2 position)
    {
        View = Packages.Create<Button>("Game", item);
        (View.Position, View.Touchable, View.Visible) = (position, false, false);
        _return = () => PoolsMgr.Reset(this);
    }

    private protected Button View { get; }

    /// <summary>Takes off every number that shows, for a screen that comes over where they stand.</summary>
    public static void CutAll()
    {
        foreach (CountPopup shown in Showing.Values.ToList()) shown.Cut();
    }

    public override void Reset()
    {
        View.Visible = false;
        if (Showing.GetValueOrDefault(GetType()) == this) Showing.Remove(GetType());
    }

    public override void Dispose() => View.Dispose();

    private protected void Play()
    {
        if (Showing.GetValueOrDefault(GetType()) is { } before && before != this) before.Cut();
        Showing[GetType()] = this;
        UIRoot.Layer.Add(View).Visible = true;
        View.Transition("tran").Play(_return);
    }

    private void Cut()
    {
        View.Transition("tran").Stop();
        PoolsMgr.Reset(this);
    }
}
