/*
 * Checks which launches show the tutorial by running the game twice on one data folder, so that
 * only what the first launch saved reaches the second. The helpers walk from the title into the
 * game and through the tutorial, and both the first launch and the reset use them.
 */
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public void The_tutorial_comes_on_the_first_launch_only_and_again_after_a_reset()
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            PlayFromTheTitle(game);
            PassTheTutorial(game);
            // Leaves a mark in the save: the second launch must count one completed mission, and
            // after the reset the available missions must be back to mission 0.
            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            PlayFromTheTitle(game);
            game.UntilView(Map);
            Assert.Equal(1, GameProgressTracker.Instance.TotalMissionsCompleted());

            GenericFunctions.Reset();
            game.UntilView(GameConstants.DIALOG_PROMPT_VIEW_KEY);
            game.Back();
            PlayFromTheTitle(game);
            PassTheTutorial(game);
        });
    }

    private static void PlayFromTheTitle(HeadlessHost game)
    {
        game.UntilView(GameConstants.LANDING_PAGE_VIEW_KEY);
        game.Tap("Play");
    }

    private static void PassTheTutorial(HeadlessHost game)
    {
        game.UntilView(GameConstants.TUTORIAL_VIEW_KEY);
        new TutorialPupil(game).PlayToTheEnd();
        game.UntilView(Map);
        Assert.Equal(0, GameProgressTracker.Instance.CurrentPower);
        Assert.Equal(new() { [eCharacter.ORVELLA] = 0 }, GameProgressTracker.Instance.GetAvailableMissions());
    }
}
