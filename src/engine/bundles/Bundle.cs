using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// An archive of assets that is opened at run time. After its header come its name, the names and lengths of its
/// entries, and their bytes. A template's entry holds only that template's path in the catalog.
/// </summary>
public sealed class Bundle : EngineObject
{
    public const int HeaderLength = 34;
    public const int SizeOffset = 26;

    /// <summary>A launch's open bundles.</summary>
    internal sealed class OpenState
    {
        public readonly List<Bundle> Opened = [];
    }

    private static OpenState Own => Launch.Current.Bundle;

    private static List<Bundle> Opened => Own.Opened;

    private readonly string _file;
    private readonly List<Entry> _entries = [];
    private readonly Dictionary<(Entry, Type), Asset> _loaded = [];

    private Bundle(string file, long offset)
    {
        using var reader = new BinaryReader(File.OpenRead(_file = file));
        var stream = reader.BaseStream;
        stream.Position = offset;
        var header = reader.ReadBytes(HeaderLength);
        if (header.Length < HeaderLength || !header.AsSpan().StartsWith(Signature))
            throw new InvalidDataException("It is no bundle.");

        Name = reader.ReadString();
        List<(string Name, uint Length)> index = [];
        for (var left = reader.ReadInt32(); left > 0; left--)
            index.Add((reader.ReadString(), reader.ReadUInt32()));

        var end = stream.Position;
        foreach (var (name, length) in index)
        {
            _entries.Add(new(Path.ChangeExtension(name, null), Path.GetExtension(name), end, (int)length));
            end += length;
        }
        if (end > stream.Length || end - offset != BinaryPrimitives.ReadInt64BigEndian(header.AsSpan(SizeOffset)))
            throw new InvalidDataException("It is cut short or garbled.");
    }

    public static ReadOnlySpan<byte> Signature => "KelzoFS\0"u8;

    /// <summary>The read-only files that ship with the game. A relative path to a bundle starts here.</summary>
    public static string ShippedFolder { get; } = Path.Combine(BuiltIn.Folder, "Streaming");

    public static ListView<Bundle> All => new(Opened);

    public string Name { get; }

    /// <summary>None, with a warning, for a file that is missing, cut or of another kind.</summary>
    /// <param name="offset">Where the bundle begins in a file that holds more.</param>
    public static Bundle? Open(string path, long offset = 0)
    {
        try
        {
            Opened.Add(new(Path.Combine(ShippedFolder, path), offset));
            return Opened[^1];
        }
        catch (Exception error)
            when (Files.IsDiskError(error) || error is InvalidDataException or FormatException or ArgumentException)
        {
            Log.Warning($"The bundle {path} cannot be opened: {error.Message}");
            return null;
        }
    }

    public static Operation<Bundle> OpenLater(string path, long offset = 0) =>
        Operation<Bundle>.Later(() => Open(path, offset));

    public T? Load<T>(string name)
        where T : class => (T?)(object?)Load(name, typeof(T));

    public EngineObject? Load(string name, Type type) => LoadAll(name, type).FirstOrDefault();

    /// <summary>All that the entries of that name can be of that type: a picture is a texture, a sprite and a material.</summary>
    public IEnumerable<EngineObject> LoadAll(string name, Type type) =>
        EntriesNamed(name).SelectMany(entry => Read(entry, type)).OfType<EngineObject>();

    public void Close(bool destroyAssets)
    {
        if (!Opened.Remove(this))
            return;
        if (destroyAssets)
            _loaded.Values.ToList().ForEach(World.DestroyAtOnce);
        _entries.Clear();
        World.DestroyAtOnce(this);
    }

    public Operation CloseLater(bool destroyAssets) =>
        Operation<Bundle>.Later(() =>
        {
            Close(destroyAssets);
            return null;
        });

    private protected override void TearDown() => Close(destroyAssets: false);

    private IEnumerable<Entry> EntriesNamed(string name) =>
        _entries.Where(entry => entry.Path == name || Path.GetFileName(entry.Path) == name);

    private IEnumerable<EngineObject?> Read(Entry entry, Type type)
    {
        if (entry.Extension == ".template")
            return [BuiltIn.Load(System.Text.Encoding.UTF8.GetString(BytesOf(entry)), type)];

        Type[] kinds = entry.Extension switch
        {
            ".ogg" => [typeof(SoundClip)],
            ".webp" => [typeof(VideoClip)],
            ".png" or ".jpg" => [typeof(Texture), typeof(Sprite), typeof(Material)],
            _ => [typeof(TextAsset)],
        };
        return kinds.Where(kind => kind.IsAssignableTo(type)).Select(kind => Once(entry, kind));
    }

    private Asset? Once(Entry entry, Type kind)
    {
        if (_loaded.GetValueOrDefault((entry, kind)).IfAlive() is { } known)
            return known;
        if (Decode(entry, kind) is not { } made)
            return null;
        made.Name = Path.GetFileName(entry.Path);
        return _loaded[(entry, kind)] = made;
    }

    private Asset? Decode(Entry entry, Type kind)
    {
        if (kind == typeof(SoundClip))
            return SoundClip.Decode(BytesOf(entry));
        if (kind == typeof(VideoClip))
            return VideoClip.Decode(BytesOf(entry), [.. TracksOf(entry)]);
        if (kind == typeof(TextAsset))
            return new TextAsset(BytesOf(entry));
        if (kind == typeof(Texture))
            return Texture.Decode(BytesOf(entry));
        if (Once(entry, typeof(Texture)) is not Texture texture)
            return null;
        return kind == typeof(Sprite) ? new Sprite(texture) : new Material { MainTexture = texture };
    }

    // As among the resources, the tracks of "Intro.webp" lie beside it: "Intro.eng.ogg".
    private IEnumerable<VideoTrack> TracksOf(Entry video) =>
        from entry in _entries
        where entry.Extension == ".ogg" && entry.Path.StartsWith(video.Path + ".", StringComparison.Ordinal)
        let sound = Once(entry, typeof(SoundClip)) as SoundClip
        where sound is not null
        select new VideoTrack(entry.Path[(video.Path.Length + 1)..], sound);

    private byte[] BytesOf(Entry entry)
    {
        using var reader = new BinaryReader(File.OpenRead(_file));
        reader.BaseStream.Position = entry.Start;
        return reader.ReadBytes(entry.Length);
    }

    private sealed record Entry(string Path, string Extension, long Start, int Length);
}
