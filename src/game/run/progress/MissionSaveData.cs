using System.Collections;
using Kelzo.Saving;

/// <summary>The saved state of one mission.</summary>
public class MissionSaveData : ObjectData
{
    public const string MISSION_STATE_KEY = "MissionState";

    /// <summary>A mission whose record is missing or damaged is closed, and opens again in its turn.</summary>
    public eMissionState MissionState { get; set; } = eMissionState.UNAVAILABLE;

    public bool IsMissionCompleted => MissionState == eMissionState.COMPLETED;

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        attributeTable.Add(MISSION_STATE_KEY, MissionState.ToString());
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        MissionState = GenericFunctions.ParseMember<eMissionState>(attributeTable[MISSION_STATE_KEY]) ?? MissionState;
    }
}
