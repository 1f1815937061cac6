using System.Collections;
using System.Globalization;

/// <summary>A character's upgrade levels, how many of them are bought, and what those add up to.</summary>
public class FlimpSuperPowerModiferData
{
    public const string ABILITY_KEY = "Key";
    public const string COST_KEY = "Cost";
    public const string TIME_KEY = "Time";
    public const string MULTIPLIER_KEY = "Multiplier";
    public const string ABILITY_LENGTH_KEY = "AbilityTimeAdd";
    public const string ABILITY_STRENGTH_KEY = "AbilityStrengthAdd";
    public const string FLIMP_POWER_KEY = "FlimpPowerUp";
    public const string CURRENT_LOCALIZATION_KEY_FORMAT = "{0}_POWER_DESC_1";

    private readonly List<FlimpUpgrade> m_FlimpUpgrade = [];
    private FlimpSuperPowerUnlockData m_FlimpAbilityUnlockData = null!;

    /// <summary>The number of levels bought.</summary>
    public int SuperPowerLevel => m_FlimpAbilityUnlockData.SuperPowerLevel;

    public int NumberOfLevels => m_FlimpUpgrade.Count;

    private FlimpUpgrade? NextLevel => m_FlimpUpgrade.ElementAtOrDefault(SuperPowerLevel);

    public bool IsMaxLevel() => SuperPowerLevel >= NumberOfLevels;

    public int GetCurrentCost() => NextLevel?.Cost ?? GameConstants.NO_MORE_SUPER_POWER_UPGRADE_COST;

    /// <summary>The cost of the level bought last.</summary>
    public int GetPreviousCost() =>
        m_FlimpUpgrade.ElementAtOrDefault(SuperPowerLevel - 1)?.Cost ?? GameConstants.NO_MORE_SUPER_POWER_UPGRADE_COST;

    /// <summary>The seconds that the next level adds, if it is of that kind.</summary>
    public virtual float GetCurrentModifer() => (NextLevel as AbilityLengthUpgrade)?.Length ?? 0;

    /// <summary>The key of the text that describes the next level.</summary>
    public string GetCurrentLocalizationKey(eCharacter character) =>
        NextLevel?.LocalizedString is { Length: > 0 } key ? key : CURRENT_LOCALIZATION_KEY_FORMAT.Fill(character);

    /// <summary>The caller saves.</summary>
    public void UnlockSuperPower() => m_FlimpAbilityUnlockData.UnlockSuperPower();

    /// <summary>What the bought levels of one kind add up to: seconds, a factor from 1 up, or a count.</summary>
    public virtual float GetModifer<T>()
        where T : FlimpUpgrade
    {
        var sum = typeof(T) == typeof(AbilityStrengthUpgrade) ? 1f : 0f;
        for (var level = 0; level < Math.Min(SuperPowerLevel, NumberOfLevels); level++)
            sum += (m_FlimpUpgrade[level] as T)?.Amount ?? 0;
        return sum;
    }

    public virtual void Parse(IEnumerable<Hashtable> array, FlimpSuperPowerUnlockData flimpUnlockData)
    {
        m_FlimpAbilityUnlockData = flimpUnlockData;
        foreach (var level in array)
            ParseElement(level);
    }

    /// <summary>A level of no known kind is left out. A number that is missing or unreadable counts as 0.</summary>
    protected virtual void ParseElement(Hashtable hashtable)
    {
        var cost = Number<int>(COST_KEY);
        FlimpUpgrade? level = hashtable[ABILITY_KEY] switch
        {
            ABILITY_LENGTH_KEY => new AbilityLengthUpgrade(cost, Number<float>(TIME_KEY)),
            ABILITY_STRENGTH_KEY => new AbilityStrengthUpgrade(cost, Number<float>(MULTIPLIER_KEY)),
            FLIMP_POWER_KEY => new FlimpPowerUpgrade(cost),
            _ => null,
        };
        if (level != null)
            m_FlimpUpgrade.Add(level);

        T Number<T>(string key)
            where T : INumber<T> =>
            T.TryParse(hashtable[key] as string, CultureInfo.InvariantCulture, out var number) && T.IsFinite(number)
                ? number
                : T.Zero;
    }
}

// One type for each character, so that a power can ask for its own data.
public sealed class OrvellaSuperPowerModiferData : FlimpSuperPowerModiferData;

public sealed class TamselSuperPowerModiferData : FlimpSuperPowerModiferData;

public sealed class WispraSuperPowerModiferData : FlimpSuperPowerModiferData;

public sealed class BrenloSuperPowerModiferData : FlimpSuperPowerModiferData;

public sealed class CorvaneAbilitySuperPowerModiferData : FlimpSuperPowerModiferData;

public sealed class TalvikSuperPowerModiferData : FlimpSuperPowerModiferData;
