/*
 * Plays one level with two super powers and checks that the flying hint repeats until the first
 * drag and is then done for good.
 */
using static Tumblix.Playtest.Navigation;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class FlyingHintTests
{
    [Fact]
    public void The_flying_hint_repeats_until_the_child_steers_and_then_never_comes_again()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Level(80, (2, "SuperPower"), (40, "SuperPower")), eCharacter.WISPRA);
        var (hand, shown) = (Find<InGameFlyingHint>().m_Visual, 0);
        hand.OnHintStart = () => shown++;

        game.Until(() => shown == 2);
        game.Run(0.4f);
        Assert.True(Screen.Area.Contains(OnScreen(hand.m_HintObject.Transform)));
        Assert.False(FTUXSaveManager.Instance.HasCompletedWispraHint);

        game.Drag(Runs.JumpSpot, Runs.JumpSpot + new Vector2(0, 300));
        Assert.True(FTUXSaveManager.Instance.HasCompletedWispraHint);
        // The run goes on well past the second power at unit 40, which would bring the hint back
        // if steering had not been remembered.
        game.Until(() => Tracker.CurrentProgress > 0.9f);
        Assert.Equal(2, shown);
    }
}
