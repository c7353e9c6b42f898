namespace Pomelu.Tools;

/// <summary>A walk through some screens that stops at each for a picture. Every class that implements this is taken.</summary>
internal interface ITour
{
    /// <summary>The first word of its pictures' names.</summary>
    string Name { get; }

    /// <summary>Fills the store before the game starts.</summary>
    void Prepare() { }

    /// <summary>Plays from the launch on, and calls <paramref name="shoot"/> with a name at every screen worth seeing.</summary>
    void Walk(HeadlessHost game, Action<string> shoot);
}
