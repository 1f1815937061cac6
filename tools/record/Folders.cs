namespace Tumblix.Record;

/// <summary>Where sources are read and recordings are kept, from the repository's root.</summary>
internal static class Folders
{
    public const string Sources = "assets/sources";
    public const string Resources = "assets/resources";
}
