namespace Pomelu.Engine;

/// <summary>
/// The UI packages: the folders under "UI/". An item's address is "ui://Package/Item". Whatever a package lacks is looked
/// for in the shared package, whose items also answer to "ui://Item".
/// </summary>
public static class Packages
{
    public const string Shared = "Kit";

    internal const string Folder = "UI/";
    internal const string Scheme = "ui://";

    private static readonly Dictionary<string, Package> Loaded = [];
    private static readonly Dictionary<string, Art> ArtByAddress = [];
    private static readonly Dictionary<string, Job<Package>> Reading = [];

    /// <summary>The names of all packages in the content.</summary>
    public static IEnumerable<string> Names => Resources.List(Folder).Select(path => path.Split('/')[1]).Distinct();

    /// <summary>Reads the package at a path such as "UI/Game" now. One that is used without this is read on first use.</summary>
    public static void Add(string path) => Get(path[Folder.Length..]);

    /// <summary>Has a package such as "Game" read on a spare thread, so that its first use doesn't wait for its files.</summary>
    public static void ReadAhead(string package)
    {
        if (!Loaded.ContainsKey(package) && !Reading.ContainsKey(package)) Reading[package] = new Job<Package>(() => new Package(package));
    }

    /// <summary>Forgets a package's layouts and pictures. What was made from them stays as it is.</summary>
    public static void Remove(string path)
    {
        Loaded.Remove(path[Folder.Length..]);
        Reading.Remove(path[Folder.Length..]);
        ArtByAddress.Clear();
    }

    public static string Address(string package, string item) => $"{Scheme}{package}/{item}";

    public static Component Create(string package, string item) => Create<Component>(package, item);

    /// <summary>Builds a layout, or an image of a picture.</summary>
    public static T Create<T>(string package, string item) where T : Node
    {
        Package owner = Get(package);
        Node node = owner.FindLayout(item) is { } layout ? LayoutBuilder.Build(layout)
            : owner.FindArt(item) is not null ? new Image(Address(package, item)) { Name = item }
            : throw new KeyNotFoundException($"The package \"{package}\" has no item \"{item}\".");
        return node as T ?? throw new InvalidCastException($"\"{package}/{item}\" is a {node.GetType().Name}, not a {typeof(T).Name}.");
    }

    public static Component Create(string address)
    {
        (string package, string item) = Split(address);
        return Create(package, item);
    }

    public static Art GetArt(string address) =>
        FindArt(address) ?? throw new KeyNotFoundException($"There is no picture \"{address}\".");

    public static Art? FindArt(string address)
    {
        if (ArtByAddress.TryGetValue(address, out Art? art)) return art;
        if (!address.StartsWith(Scheme, StringComparison.Ordinal)) return null;

        (string package, string item) = Split(address);
        art = Get(package).FindArt(item);
        if (art is not null) ArtByAddress[address] = art;
        return art;
    }

    /// <summary>The names of a package's own layouts and pictures.</summary>
    public static IReadOnlyList<string> ItemsOf(string package) => Get(package).ItemNames;

    internal static Package Get(string name)
    {
        if (Loaded.TryGetValue(name, out Package? package)) return package;

        Loaded[name] = package = Reading.Remove(name, out Job<Package>? reading) ? reading.Result : new Package(name);
        return package;
    }

    internal static (string Package, string Item) Split(string address) =>
        address[Scheme.Length..].Split('/', 2) is [var package, var item] ? (package, item) : (Shared, address[Scheme.Length..]);
}
