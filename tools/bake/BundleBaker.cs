/*
 * Reads a JSON listing of bundles, builds each one's archive in memory and writes it to its pack's
 * folder. Bundles with a provider also enter the catalog, first themselves and then their entries,
 * which name the bundle as their dependency. Output that already holds the same bytes is left
 * untouched.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace Tumblix.Bake;

/// <summary>Packs the bundles of a listing into their pack folders, and writes the catalog of those that have addresses.</summary>
internal static class BundleBaker
{
    private const int FormatNumber = 6;
    /// <summary>
    /// Where the total length goes: 8 bytes of signature, 4 of format number and 14 of version text
    /// come before it, so a change to those moves it.
    /// </summary>
    private const int SizeOffset = 26;

    public static void Bake(string listing, string outputFolder)
    {
        var lenient = new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        };
        List<Location> catalog = [];
        foreach (var bundle in JsonSerializer.Deserialize<Listed[]>(File.ReadAllText(listing), lenient) ?? [])
        {
            var entries = Entries(bundle, Path.GetDirectoryName(listing)!);
            WriteIfChanged(Path.Combine(outputFolder, bundle.Pack, bundle.Name), Archive(bundle.Name, entries));
            if (bundle.Provider is null)
                continue;

            catalog.Add(new(bundle.Name, $"Android/AddressableAssetPack/{bundle.Name}", bundle.Provider, null));
            // An address is the entry's name without its last extension: "ui/menu.template" is
            // found as "ui/menu".
            foreach (var address in entries.Select(entry => Path.ChangeExtension(entry.Name, null)))
                catalog.Add(new(address, address, "SyncBundledAssetProvider", bundle.Name));
        }
        WriteIfChanged(Path.Combine(outputFolder, "Addresses.json"), JsonSerializer.SerializeToUtf8Bytes(catalog));
    }

    /// <summary>
    /// A template's content is its own path as text. A file takes its name from the key and its
    /// extension from the source: "menu" with "art/a.png" becomes "menu.png".
    /// </summary>
    private static List<(string Name, byte[] Bytes)> Entries(Listed bundle, string sourceFolder) =>
        [
            .. from path in bundle.Templates ?? [] select (path + ".template", Encoding.UTF8.GetBytes(path)),
            .. from file in bundle.Files ?? []
            select (
                file.Key + Path.GetExtension(file.Value),
                File.ReadAllBytes(Path.Combine(sourceFolder, file.Value))
            ),
        ];

    private static byte[] Archive(string name, List<(string Name, byte[] Bytes)> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("KelzoFS\0"u8);
        // BinaryWriter writes little-endian, so the swap stores this number big-endian; the counts
        // and lengths below stay little-endian.
        writer.Write(BinaryPrimitives.ReverseEndianness(FormatNumber));
        writer.Write("1.x.x\01.0.0.0\0"u8);
        // Holds the place of the length, which is known only once everything is written.
        writer.Write(0L);
        writer.Write(name);
        writer.Write(entries.Count);
        foreach (var entry in entries)
        {
            writer.Write(entry.Name);
            writer.Write(entry.Bytes.Length);
        }
        // Contents follow in the order of the table, with no offsets: a reader finds one by adding
        // up the lengths before it.
        entries.ForEach(entry => writer.Write(entry.Bytes));

        var bytes = stream.ToArray();
        BinaryPrimitives.WriteInt64BigEndian(bytes.AsSpan(SizeOffset), bytes.Length);
        return bytes;
    }

    private static void WriteIfChanged(string path, byte[] bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).SequenceEqual(bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private sealed record Listed(
        string Pack,
        string Name,
        string? Provider,
        string[]? Templates,
        Dictionary<string, string>? Files
    );

    private sealed record Location(string PrimaryKey, string InternalId, string Provider, string? Dependency);
}
