using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Xml.Linq;
using SkiaSharp;

namespace Tumblix.Bake;

/// <summary>
/// The application's icon in the forms that each system wants: PNGs for the Linux menus, an ICO for the Windows
/// executable and an ICNS for the macOS bundle. All three hold PNG pictures, each drawn afresh at its size.
/// </summary>
public static class IconBaker
{
    public const string IcoFile = "Tumblix.ico";
    public const string IcnsFile = "Tumblix.icns";

    private const string StampFile = "stamp";
    private const int IcoLargest = 256;

    private static readonly int[] MenuSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];
    private static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("icp6", 64),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
    ];

    public static string MenuFile(int size) => $"Icon{size}.png";

    /// <summary>Draws the icon again only when its picture or this baker changed.</summary>
    public static void BakeIfChanged(string svgFile, string outputFolder)
    {
        var stamp = Convert.ToHexString(
            SHA256.HashData([.. typeof(IconBaker).Module.ModuleVersionId.ToByteArray(), .. File.ReadAllBytes(svgFile)])
        );
        var stampPath = Path.Combine(outputFolder, StampFile);
        if (File.Exists(stampPath) && File.ReadAllText(stampPath) == stamp)
            return;

        var source = XElement.Load(svgFile);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in MenuSizes.Concat(IcoSizes).Concat(IcnsEntries.Select(entry => entry.Size)).Distinct())
        {
            using var pixels = Drawing.Rasterize(new XElement(source), size, size, svgFile);
            using var png = pixels.Encode(SKEncodedImageFormat.Png, 100);
            pngs[size] = png.ToArray();
        }

        Directory.CreateDirectory(outputFolder);
        foreach (var size in MenuSizes)
            File.WriteAllBytes(Path.Combine(outputFolder, MenuFile(size)), pngs[size]);
        File.WriteAllBytes(Path.Combine(outputFolder, IcoFile), Ico([.. IcoSizes.Select(size => (size, pngs[size]))]));
        File.WriteAllBytes(
            Path.Combine(outputFolder, IcnsFile),
            Icns([.. IcnsEntries.Select(entry => (entry.Type, pngs[entry.Size]))])
        );
        File.WriteAllText(stampPath, stamp);
    }

    // A directory of little-endian entries, each naming where its picture lies; 0 stands for 256 pixels.
    private static byte[] Ico((int Size, byte[] Png)[] pictures)
    {
        const int HeaderBytes = 6;
        const int EntryBytes = 16;
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1); // An icon, not a cursor.
        writer.Write((ushort)pictures.Length);
        var offset = HeaderBytes + EntryBytes * pictures.Length;
        foreach (var (size, png) in pictures)
        {
            writer.Write((byte)(size == IcoLargest ? 0 : size));
            writer.Write((byte)(size == IcoLargest ? 0 : size));
            writer.Write((byte)0); // No palette.
            writer.Write((byte)0);
            writer.Write((ushort)1); // Planes.
            writer.Write((ushort)32); // Bits a pixel.
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures)
            writer.Write(png);
        return file.ToArray();
    }

    // Big-endian lengths that count their own eight-byte headers.
    private static byte[] Icns((string Type, byte[] Png)[] pictures)
    {
        const int HeaderBytes = 8;
        var file = new byte[HeaderBytes + pictures.Sum(picture => HeaderBytes + picture.Png.Length)];
        Header(file, "icns", file.Length);
        var at = HeaderBytes;
        foreach (var (type, png) in pictures)
        {
            Header(file.AsSpan(at), type, HeaderBytes + png.Length);
            png.CopyTo(file, at + HeaderBytes);
            at += HeaderBytes + png.Length;
        }
        return file;

        static void Header(Span<byte> at, string type, int length)
        {
            System.Text.Encoding.ASCII.GetBytes(type, at);
            BinaryPrimitives.WriteInt32BigEndian(at[4..], length);
        }
    }
}
