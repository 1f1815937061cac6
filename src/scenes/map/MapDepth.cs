namespace Tumblix.Scenes;

/// <summary>The map from back to front. Missions stand at 0, with their portals at 25.</summary>
internal static class MapDepth
{
    public const float Ground = 60;
    public const float Water = 55;
    public const float Scenery = 40;

    /// <summary>All that lies behind is grey, except under a patch of colour.</summary>
    public const float Grey = 30;

    public const float House = 10;
    public const float Sparkles = -8;
    public const float Storm = -20;
    public const float Sky = -30;
    public const float Blocker = -50;

    /// <summary>Added to a depth, so that what stands lower on the map is drawn in front.</summary>
    public static float Row(float y) => y / 1000;
}
