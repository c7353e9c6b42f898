namespace JyCommon;

/// <summary>The length of a chain of clears in falling blocks.</summary>
public sealed class UIGreat() : CountPopup("UIGreat", _StartPos)
{
    /// <summary>Where the pop-ups that are built from now on show.</summary>
    public static Vector2 _StartPos { get; set; }

    public static UIGreat Get(int count)
    {
        UIGreat popup = PoolsMgr.Get<UIGreat>();
        popup.View.BringToFront();
        popup.View.Child("_T").Text = $"{count}";
        popup.Play();
        return popup;
    }
}
