/*
 * Collects the MissionButtons below it into lists by region and index, and works out which of them
 * changed with the last win. Init has to run before the lists are used: it loads who must run each
 * mission, sorts the buttons, marks the changed ones with NewState, and then initialises them,
 * which draws them. It also owns the pool of portals, which MissionTransition borrows through
 * GetLocationPortal and gives back through ReturnLocationPortal.
 */
using Kelzo.Animations;

/// <summary>The missions below it by region, which of them have just changed, and the portals that they share.</summary>
public class MissionButtonManager : Component
{
    internal GameProgressTracker m_GameProgress = null!;
    internal NavigationManager m_NavigationManager = null!;
    /// <summary>
    /// Holds the portals that are free. A borrowed one is taken out of the list and belongs to its
    /// borrower until it is returned.
    /// </summary>
    internal List<KelzoAnimator> m_LocationPortalPool = [];

    /// <summary>For each region, the patch of colour that each of its missions gives back.</summary>
    internal Dictionary<eCharacter, List<Renderer>> m_CharacterMasks = [];

    /// <summary>
    /// For each region, the flimp that must run each mission, in the same index order as the
    /// buttons.
    /// </summary>
    private readonly Dictionary<eCharacter, List<eCharacter>> m_RegionMissionInfo = [];

    /// <summary>Each region's buttons, by mission index.</summary>
    public Dictionary<eCharacter, List<MissionButton>> MissionButtons { get; } = [];

    /// <summary>Opened by the last win, in region order.</summary>
    public List<MissionButton> NewlyAvailableMissions { get; } = [];

    /// <summary>
    /// Null after a return without a win, or when the tracker points at no button.
    /// </summary>
    public MissionButton? LastMissionButtonCompleted { get; private set; }

    /// <summary>Who won; not the region.</summary>
    public eCharacter LastMissionCompletedCharacter { get; private set; }

    public bool LastMissionCompleted => LastMissionCompletedCharacter != eCharacter.NONE;

    /// <summary>
    /// Goes region by region, and by mission index within each. It throws if it is read before
    /// SortMissionButtons has filled the lists.
    /// </summary>
    public IEnumerable<MissionButton> AllMissions =>
        GameConstants.CHARACTERS.SelectMany(region => MissionButtons[region]);

    /// <summary>The mission that the child has come back from, until the menu forgets it.</summary>
    public MissionButton? CurrentMission =>
        MissionButtons
            .GetValueOrDefault(CurrentMissionTracker.CurrentCharacterRegion)
            ?.ElementAtOrDefault(CurrentMissionTracker.CurrentMissionIndex);

    public void Init(eCharacter levelCompletedCharacter, bool forceSetNewAvailableMissions)
    {
        LastMissionCompletedCharacter = levelCompletedCharacter;
        LoadRegionMissionInfo();
        SortMissionButtons();

        LastMissionButtonCompleted = LastMissionCompleted ? CurrentMission : null;
        // NewState has to be set before the loop below, because button.Init draws the state at
        // once and draws it differently while a change is pending.
        LastMissionButtonCompleted?.NewState = true;
        // The force flag looks for newly opened missions even when nothing was won.
        if (LastMissionButtonCompleted is not null || forceSetNewAvailableMissions)
            SetNewlyAvailableMissions();

        foreach (var region in GameConstants.CHARACTERS)
        {
            var buttons = MissionButtons[region];
            foreach (var (i, button) in buttons.Index())
            {
                // The transition goes first: button.Init may show the mission as completed, which
                // needs the mask's material and the house's starting depth.
                button.Transition.Init(m_CharacterMasks[region][i]);
                // The position in the sorted list picks the mask and the flimp, so both lists need
                // an entry for each button. The last button gets no next mission: with three
                // buttons, index 2 asks for 3 and receives null.
                button.Init(
                    buttons.ElementAtOrDefault(i + 1),
                    m_RegionMissionInfo[region][i],
                    m_NavigationManager,
                    this
                );
            }
        }
    }

    /// <summary>The first open mission of each region that has one.</summary>
    public List<MissionButton> GetAllAvailableMissions() =>
        [.. GameConstants.CHARACTERS.Select(GetNextAvailableMissionBtnInRegion).OfType<MissionButton>()];

    /// <summary>
    /// The list is sorted by index, so this is the lowest open mission, or null when the region has
    /// none.
    /// </summary>
    public MissionButton? GetNextAvailableMissionBtnInRegion(eCharacter region) => MissionButtons[region].Find(IsOpen);

    public void ToggleMissionPlayButtons(bool toggle, bool immediate)
    {
        foreach (var mission in AllMissions.Where(IsOpen))
        {
            if (toggle)
                mission.ShowPlayButton(immediate, playParticles: false);
            else
                mission.HidePlayButton(immediate);
        }
    }

    public void LoadAllMissionButtonStates()
    {
        foreach (var mission in AllMissions)
            mission.LoadMissionState();
    }

    public KelzoAnimator? GetLocationPortal()
    {
        // An empty pool is logged and answered with null; MissionTransition then carries on
        // without a portal.
        if (m_LocationPortalPool is not [var portal, ..])
        {
            Log.Error("Non enough location portals in the pool");
            return null;
        }

        m_LocationPortalPool.RemoveAt(0);
        portal.SceneObject.SetActive(true);
        return portal;
    }

    public void ReturnLocationPortal(KelzoAnimator portal)
    {
        // Taken back under the manager so that it no longer hangs from the mission. It joins the
        // end of the list while loans come from the front, so the one that has rested longest goes
        // out next.
        portal.Transform.SetParent(Transform);
        portal.SceneObject.SetActive(false);
        m_LocationPortalPool.Add(portal);
    }

    private static bool IsOpen(MissionButton mission) => mission.MissionState == eMissionState.AVAILABLE;

    private void LoadRegionMissionInfo()
    {
        foreach (var region in GameConstants.CHARACTERS)
            m_RegionMissionInfo[region] = m_GameProgress.GetMissionCharacters(region);
    }

    private void SortMissionButtons()
    {
        // Inactive buttons count too, or the indexes would shift. A region without buttons yields
        // an empty group, so it still gets a list and later lookups by region don't throw.
        var byRegion = GetAllBelow<MissionButton>(includeInactive: true).ToLookup(button => button.MissionRegion);
        foreach (var region in GameConstants.CHARACTERS)
            MissionButtons[region] = [.. byRegion[region].OrderBy(button => button.MissionIndex)];
    }

    private void SetNewlyAvailableMissions()
    {
        // A region that is already in the tracker's earlier list is not news. If the list holds
        // region A, and A and B both have an open mission now, B's alone is marked.
        var openBefore = m_GameProgress.PreviouslyAvailableMissionRegions;
        NewlyAvailableMissions.Clear();
        NewlyAvailableMissions.AddRange(
            GetAllAvailableMissions().Where(mission => !openBefore.Contains(mission.MissionRegion))
        );
        NewlyAvailableMissions.ForEach(mission => mission.NewState = true);
    }
}
