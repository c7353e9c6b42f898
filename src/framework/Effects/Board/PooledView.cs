namespace JyCommon;

/// <summary>A pooled item of the package "Game". It is built anew when its last window has disposed it.</summary>
public abstract class PooledView(string item) : Pooled
{
    private Component? _view;

    public override void Reset() => _view?.RemoveFromParent();

    public override void Dispose() => _view?.Dispose();

    private protected Component ShowIn(Component parent)
    {
        if (_view is not { IsDisposed: false }) _view = Packages.Create("Game", item);
        return parent.Add(_view);
    }

    private protected void ReturnAfter(float seconds) => Tween.After(seconds, () => PoolsMgr.Reset(this));
}
