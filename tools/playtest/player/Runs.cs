namespace Tumblix.Playtest;

/// <summary>Gets a run going in one call: <c>var runner = game.StartMission(eCharacter.TAMSEL, 3);</c></summary>
public static class Runs
{
    /// <summary>A place where a finger makes the character jump, and meets no button.</summary>
    public static Vector2 JumpSpot => Screen.Size * new Vector2(0.7f, 0.4f);

    extension(HeadlessHost game)
    {
        /// <summary>Plays that mission as after the tutorial, with the region's own character unless another is given.</summary>
        public CharacterControllerContext StartMission(eCharacter region, int mission, eCharacter? character = null)
        {
            game.OpenMission(region, mission, character ?? region);
            return Navigation.Find<CharacterControllerContext>();
        }

        /// <summary>As from the map. With <c>NONE</c> for the character, it is character select that opens.</summary>
        public void OpenMission(eCharacter region, int mission, eCharacter character)
        {
            FTUXSaveManager.Instance.TutorialFTUX = false;
            CurrentMissionTracker.CurrentCharacterRegion = region;
            CurrentMissionTracker.CurrentMissionIndex = mission;
            game.JumpTo(
                GameConstants.PLATFORMING_VIEW,
                new() { [GameConstants.CHARACTER_SPECIFIC_MISSION] = character }
            );
        }

        /// <summary>Opens a free mission, picks the fourth card on character select and plays, as a child does.</summary>
        public void PlayFreeMission(eCharacter region, int mission)
        {
            game.OpenMission(region, mission, eCharacter.NONE);
            game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);
            game.Run(2);
            game.Tap("Card3");
            game.Run(2);
            game.Tap("Play");
            game.UntilView(GameConstants.PLATFORMING_VIEW);
        }

        /// <summary>Plays a level file's text in place of the character's first mission, as if it had been downloaded.</summary>
        public CharacterControllerContext StartLevel(string json, eCharacter character = eCharacter.TAMSEL)
        {
            game.InstallLevel(json, character, mission: 0);
            return game.StartMission(character, mission: 0);
        }

        public void InstallLevel(string json, eCharacter region, int mission) =>
            Files.Replace(LevelDownloader.GetDownloadedLevelPath(region, mission), json);

        public void Jump(float holdSeconds = 0)
        {
            game.Press(JumpSpot);
            game.Run(holdSeconds);
            game.Release(JumpSpot);
        }
    }
}
