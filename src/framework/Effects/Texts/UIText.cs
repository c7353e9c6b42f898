namespace JyCommon;

/// <summary>The points that a cleared row of falling blocks has earned.</summary>
public sealed class UIText() : CountPopup("UIText", _StartPos)
{
    /// <summary>Where the pop-ups that are built from now on show.</summary>
    public static Vector2 _StartPos { get; set; }

    public static UIText Get(int count)
    {
        UIText popup = PoolsMgr.Get<UIText>();
        popup.View.Text = $"+{count}";
        popup.Play();
        return popup;
    }
}
