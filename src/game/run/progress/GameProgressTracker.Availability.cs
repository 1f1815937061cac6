// Which missions are open. A region's missions are played in order, and only a few are open on the map at a time.
public partial class GameProgressTracker
{
    private const int MAX_OPEN_MISSIONS = 4;
    private const int MAX_OPEN_CHARACTER_MISSIONS = 2;

    /// <summary>The region of each mission that was already open before the latest win opened others.</summary>
    public List<eCharacter> PreviouslyAvailableMissionRegions { get; } = [];

    /// <summary>For each region that has an open mission, the lowest such index.</summary>
    public Dictionary<eCharacter, int> GetAvailableMissions() =>
        Missions(eMissionState.AVAILABLE).DistinctBy(mission => mission.Region).ToDictionary();

    /// <summary>Opens missions until as many are open as the child's progress allows.</summary>
    /// <param name="shuffle">Has no say: the choice is random from the first win on.</param>
    public void SetAvailableMissions(bool shuffle, bool isPayoff)
    {
        var open = Missions(eMissionState.AVAILABLE).ToList();
        if (isPayoff)
        {
            PreviouslyAvailableMissionRegions.Clear();
            PreviouslyAvailableMissionRegions.AddRange(open.Select(mission => mission.Region));
        }

        var completed = TotalMissionsCompleted();
        var candidates = OrderedCandidates(completed);
        if (candidates.Count == 0)
            return;

        var slots = OpenMissionLimit(completed) - open.Count;
        var lowestIndex = candidates[0].Index;
        var isLastSlotForHigherIndex = completed != 1 && candidates[^1].Index > lowestIndex;
        for (var next = 0; next < candidates.Count && slots > 0; next++)
        {
            var candidate = candidates[next];

            // One open mission is always further along than the rest, so that there is a harder one to try.
            var isOpenAbove = open.Exists(mission => mission.Index > lowestIndex);
            if (isLastSlotForHigherIndex && slots == 1 && candidate.Index == lowestIndex && !isOpenAbove)
                continue;

            // The child should mostly get to pick who runs.
            if (
                IsCharacterMission(candidate)
                && open.Count(IsCharacterMission) >= MAX_OPEN_CHARACTER_MISSIONS
                && candidates.Skip(next).Count(IsCharacterMission) >= slots
            )
                continue;

            SetMissionState(candidate.Region, candidate.Index, eMissionState.AVAILABLE);
            open.Add(candidate);
            slots--;
        }
    }

    private static int OpenMissionLimit(int completed) =>
        completed switch
        {
            0 or 1 => 1,
            2 => 2,
            _ => MAX_OPEN_MISSIONS,
        };

    /// <summary>The closed missions whose turn has come, lowest index first.</summary>
    private List<(eCharacter Region, int Index)> OrderedCandidates(int completed)
    {
        var regionsByIndex = Missions(eMissionState.UNAVAILABLE)
            .Where(mission => GetMissionState(mission.Region, mission.Index - 1) == eMissionState.COMPLETED)
            .GroupBy(mission => mission.Index, mission => mission.Region)
            .OrderBy(group => group.Key);

        List<(eCharacter Region, int Index)> candidates = [];
        foreach (var group in regionsByIndex)
        {
            var regions = group.ToList();
            if (completed > 0)
                GenericFunctions.Shuffle(regions);

            // The first three missions show the three backdrops.
            if (group.Key == 0 && completed is 1 or 2)
                GenericFunctions.SortandShuffleListByLocation(
                    regions,
                    completed == 1 ? eLocation.FARM : eLocation.RESIDENTIAL
                );
            candidates.AddRange(regions.Select(region => (region, group.Key)));
        }
        return candidates;
    }

    private IEnumerable<(eCharacter Region, int Index)> Missions(eMissionState state) =>
        from region in GameConstants.CHARACTERS
        from index in Enumerable.Range(0, GameConstants.NUM_MISSIONS_PER_REGION)
        where GetMissionState(region, index) == state
        select (region, index);

    private bool IsCharacterMission((eCharacter Region, int Index) mission) =>
        GetMissionCharacters(mission.Region)[mission.Index] != eCharacter.NONE;
}
