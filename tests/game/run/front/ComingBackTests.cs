/*
 * Checks that sending the game to the background and back does not move the player. GoTo brings
 * the game to the named screen, the test notes the settled view and the last flow action, leaves
 * for a minute, and compares both afterwards. The names in InlineData are the keys of the switch
 * in GoTo, so a new screen needs an entry in both.
 */
using Kelzo.Flow;
using Tumblix.Scenes;
using static Tumblix.Playtest.Navigation;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

// The title is the one screen that goes on when the game is sent to the background: it closes the landing page, so
// that its report is sent while the game still runs (see LaunchRoadTests).
public class ComingBackTests
{
    [Theory]
    [InlineData("the intro")]
    [InlineData("the map")]
    [InlineData("the picker")]
    [InlineData("the pause popup")]
    [InlineData("the parents' gate")]
    public void A_game_minimised_and_brought_back_is_where_it_was_left(string screen)
    {
        // The intro is part of the launch, so that case needs Launch; the others boot and go to
        // their screen directly.
        using var game = screen == "the intro" ? HeadlessGame.Launch() : HeadlessGame.Boot();
        GoTo(game, screen);
        game.Run(1);
        // The action key is kept as well, because a flow that left the screen and came back would
        // end on the same view.
        var (view, action) = (SettledView, FlowManager.Instance.LastUsedActionKey);

        game.LeaveFor(TimeSpan.FromMinutes(1));
        game.Run(2);

        // Without this check, a view that was null both times would pass as unchanged.
        Assert.NotNull(view);
        Assert.Equal((view, action), (SettledView, FlowManager.Instance.LastUsedActionKey));
    }

    private static void GoTo(HeadlessHost game, string screen)
    {
        switch (screen)
        {
            case "the intro":
                // The splash plays its film in the same movie player, so the player alone does not
                // tell which film is on. The intro's own view must also be on the stack.
                game.Until(
                    () =>
                        FlowManager.Instance.IsViewOnTheStack(GameConstants.INTRO_VIDEO_VIEW)
                        && SettledView == GameConstants.NATIVE_MOVIE_PLAYER,
                    awaited: "the intro's film"
                );
                break;
            case "the map":
                game.JumpTo(Map);
                break;
            case "the picker":
                game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.NONE);
                game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);
                break;
            case "the pause popup":
                game.StartLevel(Level(80));
                game.Run(1);
                game.Tap("Pause");
                game.UntilView(Popup);
                break;
            case "the parents' gate":
                game.JumpTo(Map);
                game.Tap("Settings");
                game.UntilGate();
                break;
        }
    }
}
