namespace JyCommon;

/// <summary>Drives a line of advice: a component with a "title", and a transition "show" that fades it in and out.</summary>
public sealed class TipsLabel(Component com)
{
    private readonly Transition _Show = com.Transition("show");
    private readonly Label _Title = com.Child<Label>("title");

    /// <param name="txt">A text key; empty to hide the tip.</param>
    /// <param name="isLong">Whether the tip stays.</param>
    /// <param name="strs">What goes in the text's placeholders.</param>
    public void SetTip(string txt, bool isLong = false, string[]? strs = null)
    {
        // A passing tip that is still playing would fade this one away.
        _Show.Stop();
        if (txt.Length == 0)
        {
            com.Alpha = 0;
            return;
        }

        if (strs is null) _Title._MText = txt;
        else _Title.MTextFormat(txt, strs);

        if (isLong) com.Alpha = 1;
        else _Show.Play();
    }
}
