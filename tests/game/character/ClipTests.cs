/*
 * Collects the clip names that the runner's states ask for, then plays each on every character's
 * puppet. A missing clip fails by name, and a step after each clip lets the game log any warning,
 * which the end forbids.
 */
using Kelzo.Animations;

namespace Tumblix.Tests;

public sealed class ClipTests
{
    // An animation that lacks one of its clips is skipped without a word.
    [Fact]
    public void Every_flimp_has_every_clip_that_a_state_asks_for_in_both_forms()
    {
        using var run = new Course(tail: 1);
        var wanted = run.Runner.States.Cast<CharacterState>().SelectMany(ClipsOf).ToHashSet();

        foreach (var character in GameConstants.CHARACTERS)
        {
            var puppet = BuiltIn.Require<KelzoAnimator>(CharacterSetup.GetPuppetPath(character)).Instantiate();
            foreach (var clip in wanted)
            {
                Assert.True(puppet.HasAnimation(clip), $"{character} lacks {clip}.");
                puppet.Play(clip);
                run.Game.Step();
            }
        }
        Assert.Empty(run.Game.Warnings);
    }

    private static IEnumerable<string> ClipsOf(CharacterState state)
    {
        List<string> names = [state.m_AnimationStartName, state.m_AnimationMainName, state.m_AnimationEndName];
        if (state is CharacterAirborneState air)
            names.AddRange(air.m_JumpApexAnimationName, air.m_JumpFallingAnimationName, air.m_JumpLandAnimationName);

        // Hover and fly states are asked for in the super form alone. Elsewhere a name such as
        // "Run" yields "Run_Normal" and "Run_Super", while an empty name means no clip and is
        // dropped.
        string[] forms = state.IsHoverState || state is CharacterFlyState ? ["_Super"] : ["_Normal", "_Super"];
        return names.Where(name => name != "").SelectMany(name => forms.Select(form => name + form));
    }
}
