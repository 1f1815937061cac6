using System.Globalization;

namespace Engine;

/// <summary>The sprites that were baked from one folder of art, by file name.</summary>
public sealed class Atlas : Asset
{
    private const string Folder = "Atlases";
    private const string IndexName = "Index";

    /// <summary>Where a launch found each atlas's index.</summary>
    internal sealed class IndexState
    {
        public readonly Dictionary<string, string> IndexPaths = new(StringComparer.Ordinal);
    }

    private static IndexState Own => Launch.Current.Atlas;

    private static Dictionary<string, string> IndexPaths => Own.IndexPaths;

    private readonly SortedList<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>Reads an index: tab-separated lines, each page followed by its sprites.</summary>
    internal Atlas(string indexFile)
    {
        Name = Path.GetFileName(Path.GetDirectoryName(indexFile))!;
        var pagePath = "";
        foreach (var line in File.ReadLines(indexFile))
        {
            switch (line.Split('\t'))
            {
                case ["page", var page, var edges]:
                    pagePath = $"{Folder}/{Name}/{page}";
                    var texture = BuiltIn.Require<Texture>(pagePath);
                    (texture.Repeats, texture.IsPiece) = (edges == "repeat", edges == "piece");
                    break;
                case ["sprite", var name, var pixels, var area, var frame, var border, .. var shape]
                    when shape.Length <= 1:
                    _sprites[name] = ReadSprite(
                        name,
                        pagePath,
                        ReadRect(pixels),
                        ReadRect(area),
                        ReadRect(frame),
                        Numbers(border),
                        shape is [var parts] ? ReadParts(parts, ReadRect(pixels).Size) : []
                    );
                    break;
            }
        }
    }

    /// <summary>In ordinal order of their names. Whoever asks for all is taken to draw them soon.</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get
        {
            foreach (var sprite in Listed)
                sprite.Texture.DecodeAhead();
            return Listed;
        }
    }

    /// <summary>The same sprites, with no page decoding ahead: for whoever only reads where they lie.</summary>
    public IReadOnlyList<Sprite> Listed => field ??= [.. _sprites.Values];

    public Sprite this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"There is no sprite \"{name}\" in the atlas {Name}.");

    public static Atlas? Load(string name)
    {
        // Builders ask for an atlas by name for each picture that they add.
        if (!IndexPaths.TryGetValue(name, out var path))
            IndexPaths[name] = path = $"{Folder}/{name}/{IndexName}";
        return BuiltIn.Load<Atlas>(path);
    }

    public static Atlas Require(string name) =>
        Load(name) ?? throw new KeyNotFoundException($"There is no atlas \"{name}\".");

    /// <summary>The page of the sprite found starts decoding, for whoever asks for a sprite is taken to draw it soon.</summary>
    public Sprite? Find(string name)
    {
        var sprite = _sprites.GetValueOrDefault(name);
        sprite?.Texture.DecodeAhead();
        return sprite;
    }

    private static Sprite ReadSprite(
        string name,
        string pagePath,
        Rect pixels,
        Rect area,
        Rect frame,
        float[] border,
        SpritePart[] shape
    )
    {
        var page = BuiltIn.Require<Texture>(pagePath);
        return new(page)
        {
            Name = name,
            IsBuiltIn = true,
            TexturePath = pagePath,
            Uv = new(pixels.Min / page.Size, pixels.Size / page.Size),
            Area = area,
            Frame = frame,
            Border = new(border[0], border[1], border[2], border[3]),
            Shape = shape,
        };
    }

    private static Rect ReadRect(string text) =>
        Numbers(text) is [var x, var y, var width, var height]
            ? new(x, y, width, height)
            : throw new InvalidDataException($"\"{text}\" is no rectangle.");

    /// <summary>Rectangles of the sprite's pixels, counted from their bottom left, as parts of its area.</summary>
    private static SpritePart[] ReadParts(string text, Vector2 pixels) =>
        Numbers(text) is { Length: > 0 } numbers && numbers.Length % 4 == 0
            ?
            [
                .. numbers
                    .Chunk(4)
                    .Select(rect => new SpritePart(
                        new Vector2(rect[0], rect[1]) / pixels,
                        new Vector2(rect[0] + rect[2], rect[1] + rect[3]) / pixels
                    )),
            ]
            : throw new InvalidDataException($"\"{text}\" are no rectangles.");

    private static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split(' '), word => float.Parse(word, CultureInfo.InvariantCulture));
}
