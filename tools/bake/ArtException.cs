namespace Tumblix.Bake;

/// <summary>A fault in a picture, worded so that the build shows it as an error in that file.</summary>
public sealed class ArtException(string file, string fault) : Exception($"{file} : error ART: {fault}");
