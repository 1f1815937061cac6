using Kelzo.ZKWGTModules;
using static Tumblix.Playtest.Navigation;

namespace Tumblix.Tests;

/// <summary>The child who measures how kind the tutorial is must play on as a child once its hint has let go.</summary>
[StartsFirst]
public sealed class HintlessChildTests
{
    // Once the hint leaves off, the child jumps where the game once stood still for it, as late as a child who aims
    // at a spot on the ground, and taps a second time as long after the first as the hint waited for it. A child that
    // kept putting its aim off never jumped at all.
    [Fact]
    public void Without_the_hint_a_child_jumps_late_after_where_the_game_stood_still()
    {
        using var game = HeadlessGame.Boot();
        var figures = ChildFigures.Of(4);
        List<float> lateness = [],
            secondTaps = [];
        for (var seed = 0; seed < 5; seed++)
        {
            FTUXSaveManager.Instance.TutorialFTUX = true;
            game.JumpTo(GameConstants.TUTORIAL_VIEW_KEY);
            game.Until(() => SettledView == GameConstants.TUTORIAL_VIEW_KEY, 60);
            var tutorial = Find<TutorialManager>();
            var runner = Find<CharacterControllerContext>();
            var child = new ReactiveChild(runner, figures, seed, tutorial);
            var (stood, firstPress, last) = (0f, 0L, (object?)null);
            game.Until(
                () =>
                {
                    child.Act();
                    var x = runner.FlimpTransform.Position.X - PausePointNearest(tutorial, runner);
                    var state = runner.CurrentCharacterState;
                    if (tutorial.IsWaitingForInput && runner.IsOnGround)
                        stood = x;
                    else if (
                        state != last
                        && state is CharacterJumpState
                        && !tutorial.PauseForStep
                        && x is > -400 and < 700
                    )
                    {
                        if (state is not CharacterDoubleJumpState)
                        {
                            lateness.Add((x - stood) / runner.Velocity.X);
                            firstPress = game.FramesStepped;
                        }
                        else if (tutorial.CurrentStep.Step == TutorialManager.eTutorialSteps.DOUBLE_JUMP_HOLD)
                            secondTaps.Add((game.FramesStepped - firstPress) * App.StepSeconds);
                    }
                    last = state;
                    return tutorial.CurrentStep.Step > TutorialManager.eTutorialSteps.DOUBLE_JUMP_HOLD;
                },
                400
            );
            child.LetGo();
            game.JumpTo(GameConstants.MAIN_MENU_VIEW);
        }

        lateness.Sort();
        secondTaps.Sort();
        Assert.InRange(lateness[lateness.Count / 2], 0.2f, figures.HintLateMs / 1000 + 0.1f);
        Assert.InRange(secondTaps[secondTaps.Count / 2], 0.6f, 1.1f);
    }

    private static float PausePointNearest(TutorialManager tutorial, CharacterControllerContext runner) =>
        tutorial
            .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
            .Select(hint => hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X)
            .DefaultIfEmpty(float.NaN)
            .MinBy(x => MathF.Abs(x - runner.FlimpTransform.Position.X));
}
