namespace Pomelu.Engine;

public enum ButtonMode
{
    Push,

    /// <summary>A click flips <see cref="Button.Selected"/> before the listeners hear of it.</summary>
    Check,

    /// <summary>A click selects the button, and deselects the radio buttons beside it.</summary>
    Radio,
}

/// <summary>
/// A component that answers the finger. Its children "title" and "icon" show its text and icon, its child "cap" sinks under
/// a press, and its controller "selected" follows <see cref="Selected"/>. All four are optional.
/// </summary>
public sealed class Button : Component
{
    private const float CapDrop = 6;
    private const float PressSeconds = 0.07f;
    private const float LiftSeconds = 0.18f;
    private const float HoverSeconds = 0.1f;
    private const float HoverScale = 1.03f;

    private static readonly Vector2 PressedScale = new(1.03f, 0.94f);

    private (Controller Controller, int Page)? _link;
    private Tween? _squashing;

    public Button() => Opaque = true;

    public ButtonMode Mode { get; set; }

    /// <summary>False for a button that should not move under the finger or the pointer.</summary>
    public bool ShowsPress { get; set; } = true;

    public string Title { get => Text; set => Text = value; }

    public bool Selected
    {
        get;
        set
        {
            field = value;
            FindController("selected")?.On = value;
        }
    }

    /// <summary>A disabled button is grey and swallows touches without answering them.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Grayed = !value;
        }
    } = true;

    internal bool IsPressed
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Settle(value ? PressSeconds : LiftSeconds, value ? Ease.QuadOut : Ease.Spring);
        }
    }

    internal bool IsHovered
    {
        get;
        set
        {
            field = value && Enabled;
            Settle(HoverSeconds, Ease.QuadOut);
        }
    }

    private protected override bool IsResponsive => Enabled;

    /// <summary>A click shows a page, and the button is selected for as long as that page shows.</summary>
    internal void Link(Controller controller, int page)
    {
        _link = (controller, page);
        controller.Changed += Mirror;
        Mirror();

        void Mirror() => Selected = controller.Page == page;
    }

    private protected override void React(TouchPhase phase, TouchEvent touch)
    {
        if (phase is TouchPhase.Began or TouchPhase.Ended) IsPressed = phase == TouchPhase.Began;
        if (phase != TouchPhase.Clicked) return;

        if (_link is var (controller, page)) controller.Page = page;
        else if (Mode == ButtonMode.Check) Selected = !Selected;
        else if (Mode == ButtonMode.Radio) SelectAlone();
    }

    private void SelectAlone()
    {
        foreach (Node sibling in Parent?.Children ?? [this])
        {
            if (sibling is Button { Mode: ButtonMode.Radio } radio) radio.Selected = radio == this;
        }
    }

    private void Settle(float seconds, Ease ease)
    {
        if (!ShowsPress) return;

        Vector2 target = IsPressed ? PressedScale : new Vector2(IsHovered ? HoverScale : 1);
        _squashing?.Kill();
        _squashing = Tween.Value(Squash, target, seconds, squash => Squash = squash).Eased(ease).AlongWith(this);

        if (Find("cap") is not { } cap) return;
        cap.KillTweens();
        cap.TweenOffset(new Vector2(0, IsPressed ? CapDrop : 0), PressSeconds);
    }
}
