namespace Engine;

/// <summary>
/// The resources that ship with the game: the catalog's templates and assets, and the files of the resource folder.
/// A path is case-sensitive, has no extension, and gives the same object every time, or none.
/// </summary>
public static class BuiltIn
{
    /// <summary>What a launch has loaded of the built-in resources, each once.</summary>
    internal sealed class State
    {
        // Builders look resources up for every sprite and sound that a screen names, so a look-up of a known one
        // allocates nothing.
        public readonly Dictionary<Catalog.Resource, EngineObject?> LoadedEntries = [];
        public readonly Dictionary<(string File, ResourceFormats.Format Format), EngineObject?> LoadedFiles = [];

        // The engine's own, which anything may draw with, made on first use.
        public Material? DefaultMaterial;
        public Mesh? UnitQuad;
    }

    private static State Own => Launch.Current.BuiltIn;

    private static Dictionary<Catalog.Resource, EngineObject?> LoadedEntries => Own.LoadedEntries;

    private static Dictionary<(string File, ResourceFormats.Format Format), EngineObject?> LoadedFiles =>
        Own.LoadedFiles;

    // Listing the files once makes look-ups case-sensitive on every system, and keeps any path inside the folder.
    private static readonly Lazy<ILookup<string, string>> Files = new(ListFiles);

    public static string Folder { get; } = FolderBeside(AppContext.BaseDirectory);

    /// <summary>Whether the file lies in the resource folder, as every file that ships with the game does.</summary>
    internal static bool Holds(string path) =>
        Path.GetFullPath(path).StartsWith(Folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>
    /// Beside the program, or in a macOS bundle, where the program sits in Contents/MacOS, in Contents/Resources,
    /// where that system keeps what is not code.
    /// </summary>
    internal static string FolderBeside(string programFolder)
    {
        var beside = Path.Combine(programFolder, "resources");
        var bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "resources"));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>A component type asks for that component on a template's root.</summary>
    public static T? Load<T>(string? path)
        where T : class => (T?)(object?)Load(path, typeof(T));

    public static EngineObject? Load(string? path, Type type)
    {
        if (path is null)
            return null;
        if (App.Catalog.Resources.TryGetValue(path, out var entry) && FromCatalog(path, entry, type) is { } built)
            return built;

        foreach (var file in Files.Value[path])
        {
            foreach (var format in ResourceFormats.All)
            {
                if (format.Type.IsAssignableTo(type) && HasExtension(file, format))
                    return Once(
                        LoadedFiles,
                        (File: file, Format: format),
                        path,
                        static key => Read(key.File, key.Format)
                    );
            }
        }
        return null;
    }

    /// <summary>For builders, where a missing resource is a mistake in the scene.</summary>
    public static T Require<T>(string path)
        where T : class =>
        Load<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <summary>Everything of that type at or below a path, in ordinal order of the paths.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class => [.. PathsUnder(folder).Select(Load<T>).OfType<T>()];

    public static IEnumerable<string> PathsUnder(string folder)
    {
        folder = folder.TrimEnd('/');
        var prefix = folder.Length == 0 ? "" : folder + "/";
        return Files
            .Value.Select(files => files.Key)
            .Union(App.Catalog.Resources.Keys)
            .Where(path => path == folder || path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    internal static string PathOf(string file) =>
        Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/');

    private static EngineObject? FromCatalog(string path, Catalog.Resource entry, Type type)
    {
        var isTemplate = entry.Type == typeof(SceneObject);
        if (isTemplate ? type.IsAssignableTo(typeof(Asset)) : !MayBe(entry.Type, type))
            return null;
        var built = Once(LoadedEntries, entry, path, static entry => entry.Build());
        return type.IsInstanceOfType(built) ? built : (built as SceneObject)?.Get(type);
    }

    private static bool MayBe(Type declared, Type wanted) =>
        declared.IsAssignableTo(wanted) || wanted.IsAssignableTo(declared);

    private static bool HasExtension(string file, ResourceFormats.Format format)
    {
        var extension = Path.GetExtension(file.AsSpan());
        foreach (var known in format.Extensions)
        {
            if (extension.SequenceEqual(known))
                return true;
        }
        return false;
    }

    private static EngineObject? Once<TKey>(
        Dictionary<TKey, EngineObject?> loaded,
        TKey key,
        string path,
        Func<TKey, EngineObject?> make
    )
        where TKey : notnull
    {
        if (loaded.TryGetValue(key, out var known) && known is not { Gone: true })
            return known;

        var made = loaded[key] = make(key);
        if (made is Asset asset)
        {
            asset.IsBuiltIn = true;
            if (asset.Name.Length == 0)
                asset.Name = path[(path.LastIndexOf('/') + 1)..];
        }
        Catalog.WakeAssetsUnlessBuilding();
        return made;
    }

    private static Asset? Read(string file, ResourceFormats.Format format)
    {
        try
        {
            return format.Read(file);
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"The resource {Path.GetRelativePath(Folder, file)} cannot be read: {error.Message}");
            return null;
        }
    }

    private static ILookup<string, string> ListFiles() =>
        (Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*", SearchOption.AllDirectories) : [])
            .Order(StringComparer.Ordinal)
            .ToLookup(PathOf);
}
