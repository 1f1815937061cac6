/*
 * Builds one achievement from its XML element, then lays the saved flags over the values the XML
 * gives. After that, the IsCompleted and IsLocked setters save each change, and a change of
 * IsCompleted also goes through AchievementManager to lock or unlock the achievements that name
 * this one in unlockedBy. Meeting the requirements does not set IsCompleted here; a caller checks
 * AreAllRequirementsMet and sets it.
 */
using System.Xml.Linq;
using Kelzo.Saving;

namespace Kelzo.Achievements;

/// <summary>
/// An achievement of the catalogue: its requirements, its rewards, and whether it is completed or still locked behind
/// another. Both flags are saved.
/// </summary>
public class Achievement
{
    public const string NameAttribute = "name";
    public const string UnlockedByAttribute = "unlockedBy";
    public const string IsRepeatableAttribute = "isRepeatable";
    public const string ClassTypeAttribute = "classType";
    public const string RequirementElement = "Requirement";
    public const string RewardElement = "Reward";
    public const string RewardNameAttribute = "rewardName";
    public const string IconPathAttribute = "iconPath";
    /// <summary>
    /// The name is part of the saved key, as in "ACHIEVEMENT_COMPLETED_Jump", so renaming an
    /// achievement in the XML loses its saved state.
    /// </summary>
    public const string CompletedKeyFormat = "ACHIEVEMENT_COMPLETED_{0}";
    public const string LockedKeyFormat = "ACHIEVEMENT_LOCKED_{0}";

    internal string _name = "";
    internal string _unlockedBy = "";
    internal bool _isLocked;
    internal bool _isCompleted;
    internal bool _isRepeatable;
    internal readonly List<AchievementRequirement> _requirements = [];
    internal readonly List<Reward> _rewards = [];

    public Achievement(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        // Attributes come first: both keys below are built from the name, and the lock they set is
        // the default when none is saved. These calls are virtual, so an override runs before the
        // body of its own class's constructor.
        LoadAchievementAttributes(element);
        LoadAchievementComponents(element);
        if (AchievementManager.UseEncryptionSaving)
        {
            // The keys are registered before the first load, so that the save manager knows how to
            // treat them when it reads them.
            SaveManager.Instance.AddEncryptedKey(CompletedKey);
            SaveManager.Instance.AddEncryptedKey(LockedKey);
        }
        // The fields are set directly, because the setters would save again and start unlocking
        // others while the catalogue is still loading.
        _isCompleted = SaveManager.Instance.Load(CompletedKey, false);
        _isLocked = SaveManager.Instance.Load(LockedKey, _isLocked);
    }

    public string Name => _name;
    public string UnlockedBy => _unlockedBy;
    public bool IsRepeatable => _isRepeatable;
    public IReadOnlyList<AchievementRequirement> Requirements => _requirements;
    public IReadOnlyList<Reward> Rewards => _rewards;

    /// <summary>Completing it unlocks those that wait for it; taking it back locks them again.</summary>
    public bool IsCompleted
    {
        get => _isCompleted;
        set
        {
            // Setting the same value again neither saves nor touches the achievements that wait
            // for this one.
            if (_isCompleted == value)
                return;
            _isCompleted = value;
            SaveManager.Instance.Save(CompletedKey, value);
            AchievementManager.Instance.UnlockAchievement(_name, value);
        }
    }

    public bool IsLocked
    {
        get => _isLocked;
        // Changes only this lock; whether the achievement is completed stays as it was.
        set
        {
            if (_isLocked == value)
                return;
            _isLocked = value;
            SaveManager.Instance.Save(LockedKey, value);
        }
    }

    private string CompletedKey =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, CompletedKeyFormat, _name);
    private string LockedKey =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, LockedKeyFormat, _name);

    /// <summary>
    /// True also when there are no requirements.
    /// </summary>
    public bool AreAllRequirementsMet() => _requirements.TrueForAll(requirement => requirement.IsCompleted);

    public bool ContainsRequirement(string id, string requirementType) =>
        _requirements.Exists(requirement => requirement.Value == id && requirement.Type == requirementType);

    /// <summary>
    /// Marks every requirement that matches both value and type, and does nothing if none does.
    /// </summary>
    public void SetRequirementCompleted(string id, string requirementType, bool completed)
    {
        foreach (var requirement in _requirements)
        {
            if (requirement.Value == id && requirement.Type == requirementType)
                requirement.IsCompleted = completed;
        }
    }

    /// <summary>
    /// Locks the waiting achievements again only if this one was completed. Its own lock is left
    /// alone.
    /// </summary>
    public void Reset()
    {
        IsCompleted = false;
        foreach (var requirement in _requirements)
            requirement.IsCompleted = false;
    }

    public virtual void LoadAchievementAttributes(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        _name = element.Attribute(NameAttribute)?.Value ?? "";
        _unlockedBy = element.Attribute(UnlockedByAttribute)?.Value ?? "";
        if (bool.TryParse(element.Attribute(IsRepeatableAttribute)?.Value, out var isRepeatable))
            _isRepeatable = isRepeatable;
        // An achievement that names another starts locked; without unlockedBy it starts open.
        _isLocked = _unlockedBy.Length > 0;
    }

    public virtual void LoadAchievementComponents(XElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        foreach (var child in element.Elements(RequirementElement))
        {
            var typeName = child.Attribute(ClassTypeAttribute)?.Value ?? AchievementTypes.DefaultRequirement;
            // An unknown requirement type is logged and left out, and the rest of the achievement
            // still loads.
            if (AchievementTypes.CreateRequirement(typeName, child) is { } requirement)
                _requirements.Add(requirement);
            else
                Log.Error("Requirement of type : " + typeName + " could not be instantiated");
        }
        foreach (var child in element.Elements(RewardElement))
            _rewards.Add(
                new(child.Attribute(RewardNameAttribute)?.Value ?? "", child.Attribute(IconPathAttribute)?.Value ?? "")
            );
    }

    /// <summary>What an achievement grants.</summary>
    public sealed record Reward(string RewardName, string IconPath)
    {
        /// <summary>
        /// The empty reward that AchievementManager.GetReward returns when nothing matches.
        /// </summary>
        public Reward()
            : this("", "") { }
    }
}
