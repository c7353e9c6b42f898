namespace Pomelu.Engine;

/// <summary>The data folder, or a save in it, is something that can't hold saves: a file, a link, a pipe, or a path too long.</summary>
public sealed class UnusableFolderException : Exception
{
    public UnusableFolderException(string folder)
        : base($"{folder} is not a folder, so the game can't keep its saves there. Move it away, or name another data folder.")
    {
    }

    public UnusableFolderException(string folder, Exception cause)
        : base(cause is PathTooLongException
            ? $"The path of the saves in {folder} is longer than the system allows. Name a data folder with a shorter path."
            : $"{cause.Message} Move it out of the way, and the game starts.", cause)
    {
    }
}
