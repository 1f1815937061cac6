using System.Xml.Linq;

namespace Kelzo.Achievements;

/// <summary>
/// The classes that a definitions file may name in "classType". Names come from a file, so only these can be made.
/// </summary>
public static class AchievementTypes
{
    public static readonly string DefaultAchievement = typeof(Achievement).FullName!;
    public static readonly string DefaultRequirement = typeof(AchievementRequirement).FullName!;

    // What a launch registers stays with it.
    private static readonly PerLaunch<Dictionary<string, Func<XElement, Achievement>>> s_achievements = new(() =>
        new() { [DefaultAchievement] = element => new Achievement(element) }
    );

    private static readonly PerLaunch<Dictionary<string, Func<XElement, AchievementRequirement>>> s_requirements = new(
        () =>
            new() { [DefaultRequirement] = element => new AchievementRequirement(element) }
    );

    public static void RegisterAchievement(string fullName, Func<XElement, Achievement> create) =>
        s_achievements.Own[fullName] = create;

    public static void RegisterRequirement(string fullName, Func<XElement, AchievementRequirement> create) =>
        s_requirements.Own[fullName] = create;

    public static Achievement? CreateAchievement(string fullName, XElement element) =>
        s_achievements.Own.TryGetValue(fullName, out var create) ? create(element) : null;

    public static AchievementRequirement? CreateRequirement(string fullName, XElement element) =>
        s_requirements.Own.TryGetValue(fullName, out var create) ? create(element) : null;
}
