using Kelzo.Cameras;
using Kelzo.Flow;

namespace Tumblix.Tests.Menu;

/// <summary>Arrives on the map with a given past, and reads what it shows.</summary>
internal static class MapVisit
{
    public static MainMenuView View => Navigation.Find<MainMenuView>();
    public static MissionButtonManager Missions => View.m_MissionManager;
    public static MainMenuPayoffContext Payoff => View.m_MainMenuPayoff;
    public static Camera Eye => CameraManager.Instance.MainCamera;

    public static bool IsInColor(MissionButton mission) =>
        Missions.m_CharacterMasks[mission.MissionRegion][mission.MissionIndex].SceneObject.IsActive
        && mission.Transition.m_HouseElements[0].SharedMaterial == mission.Transition.m_HouseCompletedMaterial;

    /// <summary>A game past its tutorial, with so many missions won in the order in which they opened.</summary>
    public static HeadlessHost Boot(int wins, int currency = 0, DeviceProfile? device = null)
    {
        var game = HeadlessGame.Boot(new() { Device = device ?? DeviceProfile.Phone });
        FTUXSaveManager.Instance.TutorialFTUX = false;
        GameProgressTracker.Instance.IncrementCurrency(currency);
        GameProgressTracker.Instance.SetAvailableMissions(false, false);
        for (var i = 0; i < wins; i++)
            Win();
        return game;
    }

    extension(HeadlessHost game)
    {
        public void OpenMap() => game.JumpTo(GameConstants.MAIN_MENU_VIEW);

        /// <summary>Leaves the tutorial for the map, and returns as soon as that has loaded.</summary>
        public void LeaveTutorial()
        {
            FTUXSaveManager.Instance.TutorialFTUX = true;
            game.JumpTo(GameConstants.TUTORIAL_VIEW_KEY);
            GenericFunctions.GoToMainMenu();
            game.Until(() => FlowManager.Instance.CurrentView is MainMenuView);
        }

        public void FinishPayoff() => game.Until(() => Payoff.IsPayoffComplete, seconds: 40);

        /// <summary>Comes back as from the portal of the lowest open mission.</summary>
        public void ReturnFromWin()
        {
            Win();
            FadingOverlay.Instance.SetOpacityImmediately(1);
            game.JumpTo(
                GameConstants.MAIN_MENU_VIEW,
                new() { [GameConstants.COMPLETED_LEVEL_CHARACTER] = eCharacter.TAMSEL }
            );
        }
    }

    private static void Win()
    {
        var progress = GameProgressTracker.Instance;
        var (region, index) = progress.GetAvailableMissions().MinBy(open => open.Value);
        (CurrentMissionTracker.CurrentCharacterRegion, CurrentMissionTracker.CurrentMissionIndex) = (region, index);
        progress.SetMissionState(region, index, eMissionState.COMPLETED);
        progress.SetAvailableMissions(true, true);
        FTUXSaveManager.Instance.IsGameCompleted = progress.IsGameComplete();
    }
}
