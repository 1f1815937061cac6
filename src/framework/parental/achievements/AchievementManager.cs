/*
 * Loads the achievements on the first use of Instance and answers questions about them by
 * category, name or reward. LoadAchievements reads the categories, and LoadAchievementElements
 * creates the achievements, which fetch their own saved flags. When one is completed or taken
 * back, its setter calls UnlockAchievement here, which sets the locks of those waiting for it. The
 * instance and the encryption choice belong to the current launch.
 */
using System.Xml.Linq;

namespace Kelzo.Achievements;

/// <summary>The catalogue of achievements by category, from the definitions resource, with their saved states.</summary>
public sealed class AchievementManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public AchievementManager? Instance;
        public bool UseEncryptionSaving = true;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string XmlPath = "XML/Achievements";
    public const string AchievementCategoriesElement = "AchievementCategory";
    public const string AchievementElement = "Achievement";
    public const string GenericAchievementCategory = "Generic";
    public const string CategoryNameAttribute = "name";

    /// <summary>
    /// Categories keep the order of the XML, while achievements in each are sorted by the ordinal
    /// value of their names. "Next" below therefore means first by name: "A10" comes before "A2".
    /// </summary>
    internal readonly OrderedDictionary<string, SortedDictionary<string, Achievement>> _achievements = [];

    private AchievementManager() { }

    /// <summary>Whether the achievements keep their states among the save manager's secure keys.</summary>
    public static bool UseEncryptionSaving
    {
        get => Own.UseEncryptionSaving;
        // Each achievement reads this while it is constructed, so a change must come before the
        // first use of Instance, or before the next one after Clear.
        set => Own.UseEncryptionSaving = value;
    }

    public static AchievementManager Instance
    {
        get
        {
            if (Own.Instance != null)
                return Own.Instance;
            // The instance is stored before loading, so code that asks for Instance during the
            // load gets this object and does not start a second load. If the resource is missing,
            // the empty catalogue stays until Clear.
            Own.Instance = new AchievementManager();
            Own.Instance.LoadAchievements();
            return Own.Instance;
        }
    }

    /// <summary>
    /// Lets a caller check without causing the catalogue to load.
    /// </summary>
    public static bool IsInstanceNull => Own.Instance == null;

    public IReadOnlyDictionary<string, SortedDictionary<string, Achievement>> Achievements => _achievements;

    private IEnumerable<Achievement> All => _achievements.Values.SelectMany(category => category.Values);

    /// <summary>Forgets the catalogue; the next use loads it again.</summary>
    public static void Clear()
    {
        // Emptying the old catalogue also affects anyone still holding that manager. Saved flags
        // are not deleted, so the next load finds them again.
        Own.Instance?._achievements.Clear();
        Own.Instance = null;
    }

    public SortedDictionary<string, Achievement>? GetAchievements(string category) =>
        _achievements.GetValueOrDefault(category);

    /// <summary>
    /// Null when the category is unknown or has nothing open and incomplete.
    /// </summary>
    public Achievement? FindNextIncompleteAchievement(string category) =>
        GetAchievements(category)
            ?.Values.FirstOrDefault(achievement => !achievement.IsLocked && !achievement.IsCompleted);

    /// <summary>
    /// Looks only at the repeatable flag, so the result may be locked or already completed.
    /// </summary>
    public Achievement? FindNextRepeatableAchievement(string category) =>
        GetAchievements(category)?.Values.FirstOrDefault(achievement => achievement.IsRepeatable);

    /// <summary>
    /// No match gives a reward with empty names, not null, unlike
    /// FindNextIncompleteAchievementReward.
    /// </summary>
    public Achievement.Reward GetReward(string rewardId) =>
        All.SelectMany(achievement => achievement.Rewards).FirstOrDefault(reward => reward.RewardName == rewardId)
        ?? new();

    public bool IsReward(string objectName) =>
        All.Any(achievement => achievement.Rewards.Any(reward => reward.RewardName == objectName));

    /// <summary>
    /// The first achievement that grants the reward decides; if several grant it, the later ones
    /// are not consulted.
    /// </summary>
    public bool IsRewardEarned(string rewardName) =>
        All.FirstOrDefault(achievement => achievement.Rewards.Any(reward => reward.RewardName == rewardName))
            is { IsCompleted: true };

    public Achievement.Reward? FindNextIncompleteAchievementReward(string rewardName) =>
        All.Where(achievement => !achievement.IsLocked && !achievement.IsCompleted)
            .SelectMany(achievement => achievement.Rewards)
            .FirstOrDefault(reward => reward.RewardName == rewardName);

    public bool IsRewardOfAchievement(string rewardName, string achievementName) =>
        All.Any(achievement =>
            achievement.Name == achievementName && achievement.Rewards.Any(reward => reward.RewardName == rewardName)
        );

    /// <summary>
    /// An unknown name gives false, here and in IsAchievementLocked, so false from both does not
    /// prove that the achievement exists.
    /// </summary>
    public bool IsAchievementCompleted(string achievementName) => Find(achievementName) is { IsCompleted: true };

    public bool IsAchievementLocked(string achievementName) => Find(achievementName) is { IsLocked: true };

    /// <summary>Those that wait for the named achievement are unlocked when it is completed, locked when it is not.</summary>
    public void UnlockAchievement(string achievementName, bool isCompleted)
    {
        // Searches all categories but goes one step only: if B waits for A and C for B, taking A
        // back locks B, while C changes only when B's completion does.
        foreach (var achievement in All.Where(achievement => achievement.UnlockedBy == achievementName))
            achievement.IsLocked = !isCompleted;
    }

    public void ResetAchievements()
    {
        foreach (var achievement in All.ToList())
            achievement.Reset();
    }

    public void ResetAchievements(string category)
    {
        foreach (var achievement in GetAchievements(category)?.Values.ToList() ?? [])
            achievement.Reset();
    }

    /// <summary>
    /// Names are checked for duplicates only within a category; across categories the first in XML
    /// order is found.
    /// </summary>
    private Achievement? Find(string achievementName) =>
        All.FirstOrDefault(achievement => achievement.Name == achievementName);

    private void LoadAchievements()
    {
        if (BuiltIn.Load<TextAsset>(XmlPath) is not { } resource)
        {
            Log.Error("**** AchievementManager, LoadAchievements : The path of the achievement XML doesn't exist.");
            return;
        }

        var root = XElement.Parse(resource.Text);
        foreach (var category in root.Elements(AchievementCategoriesElement))
        {
            if (category.Attribute(CategoryNameAttribute)?.Value is not { } name)
            {
                Log.Error("**** AchievementManager, LoadAchievements : Each achievement category needs a name");
                // A category without a name ends the whole load; those read before it stay.
                return;
            }
            var achievements = new SortedDictionary<string, Achievement>(StringComparer.Ordinal);
            // A second category of the same name replaces the first one's achievements.
            _achievements[name] = achievements;
            LoadAchievementElements(category, achievements);
        }
    }

    private static void LoadAchievementElements(XElement category, SortedDictionary<string, Achievement> achievements)
    {
        foreach (var element in category.Elements(AchievementElement))
        {
            var typeName =
                element.Attribute(Achievement.ClassTypeAttribute)?.Value ?? AchievementTypes.DefaultAchievement;
            if (AchievementTypes.CreateAchievement(typeName, element) is not { } achievement)
            {
                Log.Error("Achievement of type : " + typeName + " could not be instantiated");
                continue;
            }
            // The first achievement of a name is kept and the later one is only logged.
            if (!achievements.TryAdd(achievement.Name, achievement))
                Log.Error(
                    "**** AchievementManager, LoadAchievementElements: Two achievements have the same name : "
                        + achievement.Name
                );
        }
    }
}
