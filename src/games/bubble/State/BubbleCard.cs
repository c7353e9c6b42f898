namespace QuilloLevel;

/// <summary>How a special bubble is introduced: its picture, and the text keys of its name and of what it does.</summary>
internal sealed record BubbleCard(string Picture, string Name, string Description)
{
    public string Icon => Packages.Address(BubbleArt.Package, Picture);
}
