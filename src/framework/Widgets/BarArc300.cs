namespace JyCommon;

/// <summary>Drives an open ring of a meter: a component with a radially filled "bar", and perhaps a "title".</summary>
public sealed class BarArc300(Component com)
{
    /// <summary>The degrees of arc that show for 0.</summary>
    private const float _StarPoint = 30;

    /// <summary>The degrees that the full range adds.</summary>
    private const float _EndPoint = 300;

    private const float FillSeconds = 0.5f;

    private readonly Image _Bar = com.Child<Image>("bar");
    private readonly Label? _Title = com.Find<Label>("title");

    /// <summary>The value that fills the meter; above 0.</summary>
    public int _Max { get; set; } = 1;

    public void TweenValue(int v)
    {
        _Title?.Text = $"{v}/{_Max}";
        float fill = (_StarPoint + _EndPoint * v / _Max) / 360;
        Tween.Value(_Bar.FillAmount, fill, FillSeconds, amount => _Bar.FillAmount = amount).For(_Bar);
    }
}
