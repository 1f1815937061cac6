namespace Kelzo.UI.Utilities;

public static class BuildInfo
{
    /// <summary>Whether this is a build of the maker's games brand.</summary>
    public static bool IsKelzoGames => false;
}
