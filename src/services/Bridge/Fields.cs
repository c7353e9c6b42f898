namespace JyCommon;

/// <summary>The native side's texts of several fields.</summary>
internal static class Fields
{
    public const char Separator = '|';

    /// <summary>The field at an index; empty when there are too few.</summary>
    public static string At(string text, int index) =>
        text.Split(Separator) is var fields && index < fields.Length ? fields[index] : "";
}
