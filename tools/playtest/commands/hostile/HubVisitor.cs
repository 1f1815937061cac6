using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.Videos.Views;

namespace Tumblix.Playtest;

/// <summary>
/// A player who has done the tutorial and won a mission, so that the map shows the hub button: skips the films with
/// the back key, goes to the map, opens the hub and stands there, where the network's pictures are decoded and shown.
/// Whatever else comes on screen, the child deals with.
/// </summary>
internal sealed class HubVisitor(HeadlessHost game, Child child)
{
    // The hub is drawn this small now and then: enough to put its pictures on screen, little enough to keep the frame.
    private const int DrawWidth = 480;
    private const int DrawHeight = 270;
    private const float LookSeconds = 0.5f;

    /// <summary>Gives the game, before its title shows, the progress of a player who has been here before.</summary>
    public static void HasPlayedBefore()
    {
        FTUXSaveManager.Instance.TutorialFTUX = false;
        GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
    }

    public void Advance()
    {
        if (KelzoNetworkHubAdService.MoreKelzoHubIsShowing())
        {
            game.Run(LookSeconds);
            game.Draw(DrawWidth, DrawHeight);
            return;
        }
        if (Navigation.SettledView == GameConstants.MAIN_MENU_VIEW)
        {
            if (
                World.FindAll<KelzoNetworkHubButton>()
                is [{ CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED } button]
            )
                game.Tap(Navigation.OnScreen(button.Transform));
            game.Run(LookSeconds);
            game.Draw(DrawWidth, DrawHeight);
            return;
        }
        if (Navigation.SettledView == GameConstants.LANDING_PAGE_VIEW_KEY)
        {
            // From the title, play leads a returning player into a run; the map is where the hub button stands.
            game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            return;
        }
        if (Navigation.SettledView is not null && World.FindAll<VideoPlayerView>().Count > 0)
        {
            game.Back();
            game.Run(LookSeconds);
            return;
        }
        child.Advance();
    }
}
