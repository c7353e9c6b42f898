namespace JyCommon;

/// <summary>
/// A window's coin button: the balance less the coins still in flight, a tap to the shop, and the icon where coin flights end.
/// A pop-up's button may cover the one of the window below, taking its place and width and hiding it while it shows, so that
/// the balance shows once and coin flights land where the player sees it.
/// </summary>
internal sealed class CoinButton
{
    /// <summary>A larger gain comes with a coin flight, whose landings pulse the icon.</summary>
    private const int MaxPulsingGain = 9;

    private readonly Component _button;
    private Node? _covered;
    private float _coveredAlpha;

    /// <param name="below">The button to cover, if any.</param>
    public CoinButton(Component button, Node? below)
    {
        _button = button;
        button.OnClick(static () => Msg.Send(MsgID.OpenShop));
        Show(CoinsInFlight.Shown(Msg.GetCoins()));
        if (below is not null) Cover(below);
        Icon = button.Child("icon");
        Target = Icon.Local2Global(isPivotCenter: false);
    }

    /// <summary>The icon, which pulses when coins land.</summary>
    public Node Icon { get; }

    /// <summary>The middle of the icon on the stage, where coin flights end.</summary>
    public Vector2 Target { get; }

    /// <summary>The balance shown.</summary>
    public int Shown { get; private set; }

    /// <summary>Shows a new balance; a small change pulses the icon.</summary>
    public void Refresh(int value)
    {
        if (value - Shown <= MaxPulsingGain) Icon.Pulse();
        Show(value);
    }

    /// <summary>Gives the button below back as the window starts to leave, so that the two cross-fade in one place.</summary>
    public void Uncover()
    {
        if (_covered is { IsDisposed: false } below) below.Alpha = _coveredAlpha;
        _covered = null;
    }

    private void Cover(Node below)
    {
        _button.Position = _button.Parent!.GlobalToLocal(below.LocalToGlobal(Vector2.Zero));
        _button.Width = below.Width;
        (_covered, _coveredAlpha, below.Alpha) = (below, below.Alpha, 0);
    }

    private void Show(int coins)
    {
        Shown = coins;
        _button.Text = coins.ToString();
    }
}
