namespace Dice;

/// <summary>A controller of the dice game: it binds its own messages ahead of pause and play.</summary>
public abstract class DiceMgrBase : GameCoreBase
{
    public sealed override void InitMgr()
    {
        InitSubMgr();
        base.InitMgr();
    }

    protected abstract void InitSubMgr();

    /// <summary>Opens a window, which is made when it is first asked for.</summary>
    protected static TWindow Open<TWindow>(ref TWindow? window) where TWindow : UIBase, new()
    {
        (window ??= new TWindow()).Open();
        return window;
    }
}
