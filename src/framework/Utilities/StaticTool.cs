namespace JyCommon;

public static class StaticTool
{
    /// <summary>Where the victory confetti is fired from, in effect space.</summary>
    private const float VictoryY = -500;

    /// <summary>Fires the victory confetti from both edges, with its sound.</summary>
    public static void Vectory()
    {
        Msg.PlaySound("Vexa-烟花声音");
        Victory_Left.Get(new Vector2(0, VictoryY), 1, 1);
        Victory_Right.Get(new Vector2(Stage.Width, VictoryY), 1, 1);
    }

    /// <summary>Seconds as "mm:ss".</summary>
    public static string _STime(int seconds) => seconds <= 0 ? "00:00" : $"{seconds / 60:00}:{seconds % 60:00}";

    /// <summary>Marks a text up with a colour such as "#FF0000" and, unless it is negative, a size.</summary>
    public static string SetColor(string text, string color, int size = -1)
    {
        string colored = $"[color={color}]{text}[/color]";
        return size < 0 ? colored : $"[size={size}]{colored}[/size]";
    }
}
