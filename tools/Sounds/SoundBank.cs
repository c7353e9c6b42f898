/*
 * Gathers the recipes of the music and the games into one ordered list, from which SoundsVerb
 * renders the files and Table is written, so both agree on the URLs.
 */
namespace Pomelu.Tools.Sounds;

/// <summary>Every recipe with the place of its clip, and the "sound" table that lists them.</summary>
internal static class SoundBank
{
    private const string TableHeader = "Number\tPlayed as\tClip\nID\tName\tURL\n";

    /// <summary>
    /// Order matters: a clip's ID is its position here plus one, so new clips shift those behind
    /// them.
    /// </summary>
    public static IReadOnlyList<(string Url, Recipe Recipe)> Clips { get; } =
    [
        .. InFolder("music", [Music.Dusk]),
        .. InFolder("ui", CommonSounds.Interface),
        .. InFolder("reward", CommonSounds.Rewards),
        .. InFolder("bubble", BubbleSounds.All),
        .. InFolder("blocks", BlocksSounds.All),
        .. InFolder("dice", DiceSounds.All),
        .. InFolder("falling", FallingSounds.All),
        .. InFolder("watersort", WaterSortSounds.All),
    ];

    public static string Table =>
        TableHeader + string.Concat(Clips.Select((clip, index) => $"{index + 1}\t{clip.Recipe.Name}\t{clip.Url}\n"));

    /// <summary>
    /// The URL has no extension; SoundsVerb adds ".wav" for the file.
    /// </summary>
    private static IEnumerable<(string, Recipe)> InFolder(string folder, Recipe[] recipes) =>
        recipes.Select(recipe => ($"audio/{folder}/{recipe.File}", recipe));
}
