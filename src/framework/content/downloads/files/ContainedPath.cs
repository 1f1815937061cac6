namespace Kelzo.Downloads;

/// <summary>Joins paths that came from a server to a folder which they must not leave.</summary>
internal static class ContainedPath
{
    /// <summary>None for a path that leads outside the folder on any system, so that all systems refuse the same paths.</summary>
    public static string? Join(string folder, string relativePath)
    {
        var portable = relativePath.Replace('\\', '/');
        if (portable is ['/', ..] or [_, ':', ..] || portable.Contains('\0'))
            return null;

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var joined = Path.GetFullPath(portable, root);
        var isInside =
            joined == root || joined.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return isInside ? joined : null;
    }
}
