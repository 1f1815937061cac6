using System.Collections;
using Kelzo.Saving;

/// <summary>A region's saved record. Its nine missions are records of their own, to which it only refers.</summary>
public class RegionSaveData : ObjectData
{
    public const string CHARACTER_KEY = "Character";
    public const string MISSION_SAVE_NAME_FORMAT = "{0}_MissionSaveData_{1}";

    private readonly List<MissionSaveData> m_MissionData = [];
    private eCharacter? m_Character;

    /// <summary>The region. It is set once.</summary>
    public eCharacter? Character
    {
        get => m_Character;
        set => m_Character ??= value;
    }

    /// <summary>Fetches the missions' records, which come into being closed.</summary>
    public void LoadMissions()
    {
        for (var index = m_MissionData.Count; index < GameConstants.NUM_MISSIONS_PER_REGION; index++)
            m_MissionData.Add(
                GenericFunctions.Record<MissionSaveData>(MISSION_SAVE_NAME_FORMAT.Fill(m_Character, index))
            );
    }

    /// <summary>A mission outside the region counts as completed, so the first one has nothing to wait for.</summary>
    public eMissionState GetMissionState(int index) =>
        m_MissionData.ElementAtOrDefault(index)?.MissionState ?? eMissionState.COMPLETED;

    public void SetMissionState(int index, eMissionState state) =>
        m_MissionData.ElementAtOrDefault(index)?.MissionState = state;

    public bool IsRegionComplete() => GetMissionsCompletedCount() == TotalMissionCount();

    public int GetMissionsCompletedCount() => m_MissionData.Count(mission => mission.IsMissionCompleted);

    public int TotalMissionCount() => m_MissionData.Count;

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        if (m_Character is { } region)
            attributeTable.Add(CHARACTER_KEY, region.ToString());
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        m_Character = GenericFunctions.ParseMember<eCharacter>(attributeTable[CHARACTER_KEY]);
    }
}
