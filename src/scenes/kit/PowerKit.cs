namespace Tumblix.Scenes;

/// <summary>Builders for the signs of a super power's level, which character select and the upgrade screens share.</summary>
internal static class PowerKit
{
    private const string Art = "Powers";

    extension(SceneObject target)
    {
        /// <summary>The power's icon in its badge: 140 across at the first level, 200 at the last.</summary>
        public FlimpIconWrapper PowerBadge() =>
            target.Add(
                new FlimpIconWrapper
                {
                    m_Border = target.Child("Badge", z: -0.1f).Picture(Art, "Lvl1Badge"),
                    m_Icon = target.Child("Icon", z: -0.2f).Picture(Art, "IconOrvella"),
                }
            );

        /// <summary>A centred row with a socket for each level.</summary>
        public FlimpSuperLevelVisual LevelGems(float spacing)
        {
            var gems = Enumerable
                .Range(0, GameConstants.NUM_UPGRADE_LEVELS)
                .Select(level => (level - (GameConstants.NUM_UPGRADE_LEVELS - 1) / 2f) * spacing)
                .Select(x => target.Child("GemSocket", x).Picture(Art).SceneObject.Child("Gem", z: -0.1f).Picture(Art));
            return target.Add(new FlimpSuperLevelVisual { m_ActiveGems = [.. gems] });
        }
    }
}
