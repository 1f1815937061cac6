using Kelzo.Configurations;
using Kelzo.Patterns.Observer;
using Kelzo.Patterns.Singleton;
using Kelzo.Saving;

/// <summary>
/// Owns the saved progress: currency, missions and upgrades. A mission's change is saved at once; the currency is
/// saved by whoever ends the run or the purchase.
/// </summary>
public partial class GameProgressTracker : SingletonComponent<GameProgressTracker>
{
    public const string REGION_SAVE_DATA_NAME_FORMAT = "{0}_RegionSaveData";

    private readonly Dictionary<eCharacter, RegionSaveData> m_RegionSaveData = [];
    private FlimpPowerData m_FlimpPowerData = null!;

    /// <summary>Sent by name, with the currency count after the change and the amount.</summary>
    public enum eGameProgressEvents
    {
        FLIMP_POWER_HIT,
        ACQUIRED_POWER,
        POWER_USED,
    }

    public int CurrentPower => m_FlimpPowerData.CurrencyCount;

    /// <summary>After the observers hear <see cref="eGameProgressEvents.FLIMP_POWER_HIT"/>: what the pickup is worth.</summary>
    public event Action<int>? FlimpPowerHit;

    /// <summary>After the observers hear <see cref="eGameProgressEvents.ACQUIRED_POWER"/>: the count, and its rise.</summary>
    public event Action<int, int>? PowerAcquired;

    /// <summary>A pickup was touched. The count rises later, as its particles reach the meter.</summary>
    public void OnFlimpPowerHit(int power)
    {
        Announce(eGameProgressEvents.FLIMP_POWER_HIT, power);
        FlimpPowerHit?.Invoke(power);
    }

    public void IncrementCurrency(int power)
    {
        m_FlimpPowerData.CurrencyCount += power;
        Announce(eGameProgressEvents.ACQUIRED_POWER, power);
        PowerAcquired?.Invoke(CurrentPower, power);
    }

    public void DecrementCurrency(int power)
    {
        m_FlimpPowerData.CurrencyCount -= power;
        Announce(eGameProgressEvents.POWER_USED, power);
    }

    public eMissionState GetMissionState(eCharacter character, int missionIndex) =>
        LoadRegionData(character).GetMissionState(missionIndex);

    public void SetMissionState(eCharacter character, int missionIndex, eMissionState state)
    {
        LoadRegionData(character).SetMissionState(missionIndex, state);
        DataManager.Instance.SaveDataToDisk();
    }

    public int TotalMissionsCompleted() => Regions().Sum(region => region.GetMissionsCompletedCount());

    public float TotalMissionsCompletedRatio() =>
        (float)TotalMissionsCompleted() / Regions().Sum(region => region.TotalMissionCount());

    public bool IsGameComplete() => Regions().All(region => region.IsRegionComplete());

    /// <summary>For each of a region's missions, the name of the character that must run it, or "NONE".</summary>
    public string[] ParseRegionMissionInfo(eCharacter character) =>
        ConfigurationManager
            .Instance.GetStringValue(
                MainMenuConstants.REGION_MISSIONS_CONFIG_KEY.Fill(character.AssetName),
                MainMenuConstants.MISSION_FLIMP_FOR_REGION_DEFAULTS[character]
            )
            .Split(',');

    /// <summary>Who must run each of a region's missions. A configured list that is short or names a stranger is not used.</summary>
    public List<eCharacter> GetMissionCharacters(eCharacter region)
    {
        var configured = Parse(ParseRegionMissionInfo(region));
        if (configured.Count >= GameConstants.NUM_MISSIONS_PER_REGION && !configured.Contains(null))
            return [.. configured.OfType<eCharacter>()];

        Log.Error(
            $"\"{MainMenuConstants.REGION_MISSIONS_CONFIG_KEY.Fill(region.AssetName)}\" does not name a character for each mission."
        );
        return [.. Parse(MainMenuConstants.MISSION_FLIMP_FOR_REGION_DEFAULTS[region].Split(',')).OfType<eCharacter>()];

        static List<eCharacter?> Parse(string[] names) =>
            [.. names.Select(name => GenericFunctions.ParseMember<eCharacter>(name.Trim()))];
    }

    /// <summary>Fetches everything anew, as after the records were cleared.</summary>
    public void Reset()
    {
        m_FlimpPowerData = GenericFunctions.Record<FlimpPowerData>(GameConstants.FLIMP_POWER_CURRENCY_DATA_KEY);
        ParseAbilityModifer();
        m_RegionSaveData.Clear();
        PreviouslyAvailableMissionRegions.Clear();
    }

    protected override void Initialize()
    {
        base.Initialize();
        Reset();
    }

    private IEnumerable<RegionSaveData> Regions() => GameConstants.CHARACTERS.Select(LoadRegionData);

    private RegionSaveData LoadRegionData(eCharacter character)
    {
        if (m_RegionSaveData.TryGetValue(character, out var region))
            return region;

        region = GenericFunctions.Record<RegionSaveData>(REGION_SAVE_DATA_NAME_FORMAT.Fill(character));
        region.Character = character;
        region.LoadMissions();
        return m_RegionSaveData[character] = region;
    }

    private void Announce(eGameProgressEvents change, int power) =>
        NotifyObservers(new Notification(change.ToString(), CurrentPower, power));
}
