namespace JyCommon;

/// <summary>The flash over a full row of falling blocks.</summary>
public sealed class UIFullEffect() : PooledView("_GridBoom")
{
    private const float PlainSeconds = 0.2f;
    private const float LightningSeconds = 0.5f;

    /// <summary>The component that the flashes show in.</summary>
    public static Component _Root { get; set; } = Stage.Root;

    /// <param name="corner">The row's top left corner in <see cref="_Root"/>.</param>
    /// <param name="plain">False for a row with lightning in it.</param>
    public static UIFullEffect Get(Vector2 corner, bool plain)
    {
        UIFullEffect flash = PoolsMgr.Get<UIFullEffect>();
        Component view = flash.ShowIn(_Root);
        view.Position = corner;
        view.Controller("_Status").Page = plain ? 0 : 1;
        view.Transition(plain ? "plain" : "lightning").Play();
        flash.ReturnAfter(plain ? PlainSeconds : LightningSeconds);
        return flash;
    }
}
