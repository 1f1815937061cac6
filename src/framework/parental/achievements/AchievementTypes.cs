using System.Xml.Linq;

namespace Kelzo.Achievements;

/// <summary>
/// The classes that a definitions file may name in "classType". Names come from a file, so only these can be made.
/// </summary>
public static class AchievementTypes
{
    public static readonly string DefaultAchievement = typeof(Achievement).FullName!;
    public static readonly string DefaultRequirement = typeof(AchievementRequirement).FullName!;

    private static readonly Dictionary<string, Func<XElement, Achievement>> s_achievements = new()
    {
        [DefaultAchievement] = element => new Achievement(element),
    };

    private static readonly Dictionary<string, Func<XElement, AchievementRequirement>> s_requirements = new()
    {
        [DefaultRequirement] = element => new AchievementRequirement(element),
    };

    public static void RegisterAchievement(string fullName, Func<XElement, Achievement> create) =>
        s_achievements[fullName] = create;

    public static void RegisterRequirement(string fullName, Func<XElement, AchievementRequirement> create) =>
        s_requirements[fullName] = create;

    public static Achievement? CreateAchievement(string fullName, XElement element) =>
        s_achievements.TryGetValue(fullName, out var create) ? create(element) : null;

    public static AchievementRequirement? CreateRequirement(string fullName, XElement element) =>
        s_requirements.TryGetValue(fullName, out var create) ? create(element) : null;
}
