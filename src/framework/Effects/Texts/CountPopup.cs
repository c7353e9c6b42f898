namespace JyCommon;

/// <summary>A pooled number above the windows that shows for as long as its transition plays.</summary>
public abstract class CountPopup : Pooled
{
    private readonly Action _return;

    private protected CountPopup(string item, Vector2 position)
    {
        View = Stage.Root.Add(Packages.Create<Button>("Game", item));
        (View.Position, View.Touchable) = (position, false);
        _return = () => PoolsMgr.Reset(this);
    }

    private protected Button View { get; }

    public override void Reset() => View.Visible = false;

    public override void Dispose() => View.Dispose();

    private protected void Play()
    {
        View.Visible = true;
        View.Transition("tran").Play(_return);
    }
}
