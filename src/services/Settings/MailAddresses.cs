namespace JyCommon;

/// <summary>
/// Which e-mail addresses a mail link may carry as they are: a name and a domain of plain letters, digits and a few marks, and
/// nothing that could add a header, a recipient or an escape to the link.
/// </summary>
internal static class MailAddresses
{
    /// <summary>The longest address that mail allows.</summary>
    private const int MaxLength = 254;

    private const int MaxLocalLength = 64;
    private const int MaxLabelLength = 63;

    /// <summary>True for the empty text too, which is no address at all.</summary>
    public static bool IsPlain(string address)
    {
        if (address == "") return true;
        if (address.Length > MaxLength || address.Split('@') is not [var local, var domain]) return false;
        return local.Length is > 0 and <= MaxLocalLength && local.Split('.').All(part => part != "" && part.All(IsLocalCharacter))
            && domain.Split('.') is [_, _, ..] labels && labels.All(IsLabel);
    }

    private static bool IsLocalCharacter(char character) => char.IsAsciiLetterOrDigit(character) || character is '_' or '+' or '-';

    private static bool IsLabel(string label) => label.Length is > 0 and <= MaxLabelLength
        && label.All(character => char.IsAsciiLetterOrDigit(character) || character == '-') && label[0] != '-' && label[^1] != '-';
}
