using Kelzo.Extensions;

namespace Kelzo.Utilities;

/// <summary>Takes pictures with a camera, and keeps pictures as files.</summary>
public static class ImageManager
{
    private const string TargetFolder = "Textures/";

    private static readonly Color s_clearColor = Color.Clear;

    /// <summary>
    /// Renders once, into a temporary target or into the built-in one at <paramref name="renderTexturePath"/>, which
    /// then stays on the camera. A <paramref name="destination"/> must have the given size.
    /// </summary>
    public static Texture? RenderToTexture(
        Camera? camera,
        int width,
        int height,
        Texture? destination = null,
        bool respectAspect = false,
        string? renderTexturePath = null,
        bool clearColourBuffer = false,
        bool garbageCollect = true
    )
    {
        if (!camera.IsAlive())
            return destination;
        var target =
            renderTexturePath == null
                ? new(width, height)
                : BuiltIn.Require<RenderTexture>(TargetFolder + renderTexturePath);
        if (clearColourBuffer)
            target.Clear(s_clearColor);
        if (respectAspect)
            camera.Aspect = (float)width / height;
        camera.Target = target;
        camera.RenderNow();

        destination ??= new(width, height);
        destination.SetPixels([
            .. Enumerable.Range(0, width * height).Select(i => target.GetPixel(i % width, i / width)),
        ]);
        if (renderTexturePath == null)
        {
            camera.Target = null;
            World.DestroyAtOnce(target);
        }
        Texture.ReleaseUnused();
        if (garbageCollect)
            Collector.Collect();
        return destination;
    }

    public static void SaveTextureToDisk(string directory, string filename, Texture picture)
    {
        Files.CreateFolder(directory);
        Files.Replace(Path.Join(directory, filename), picture.EncodePng());
    }

    /// <summary>None when the file is missing or is no PNG or JPEG.</summary>
    public static Texture? LoadTextureFromDisk(string directory, string filename)
    {
        var path = Path.Join(directory, filename);
        return Files.Exists(path) ? Texture.Decode(Files.ReadBytes(path)) : null;
    }

    public static void DeleteFileFromDisk(string directory, string filename) =>
        Files.Delete(Path.Join(directory, filename));

    /// <exception cref="IOException">The new name is taken.</exception>
    public static void RenameFileFromDisk(
        string oldDirectory,
        string oldFilename,
        string newDirectory,
        string newFilename
    )
    {
        var source = Path.Join(oldDirectory, oldFilename);
        if (Files.Exists(source))
            File.Move(source, Path.Join(newDirectory, newFilename), overwrite: false);
    }
}
