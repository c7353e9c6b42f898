namespace JyCommon;

public static class StaticTool
{
    /// <summary>Seconds as "mm:ss".</summary>
    public static string _STime(int seconds) => seconds <= 0 ? "00:00" : $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>Marks a text up with a colour such as "#FF0000" and, unless it is negative, a size.</summary>
    public static string SetColor(string text, string color, int size = -1)
    {
        string colored = $"[color={color}]{text}[/color]";
        return size < 0 ? colored : $"[size={size}]{colored}[/size]";
    }
}
