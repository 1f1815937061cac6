/*
 * Checks how often hints show, speak and end. A hint is built on a sleeping root, given its
 * settings and callbacks, and then started by waking the root or by StartHint. The tests count
 * callbacks while time runs, so the callbacks must be in place before the start.
 */
using Kelzo.Audio.Voiceovers;
using Tumblix.Scenes;

namespace Tumblix.Tests;

public sealed class HintTests
{
    /// <summary>
    /// Three loops end once as a whole. With the delegate called on each loop as well, that makes 3
    /// + 1 = 4 ends.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 4)]
    public void A_looping_hint_shows_its_number_of_times_while_game_time_stands_still(bool endsEachLoop, int ends)
    {
        using var game = HeadlessGame.Boot();
        GlobalTime.TimeScale = 0;
        var root = SceneObject.Asleep("Hint");
        var hint = root.Add(new TapHint { m_HintObject = root.Child("Hand"), m_PlayOnAwake = true });
        (hint.IsLooping, hint.NumberOfLoop, hint.m_CallEndDelegateOnLoop) = (true, 3, endsEachLoop);
        var (shown, ended) = (0, 0);
        (hint.OnHintStart, hint.OnHintEnd) = (() => shown++, () => ended++);

        root.Wake();
        game.Run(20);

        Assert.Equal((3, ends), (shown, ended));
        Assert.False(hint.IsStarted || hint.m_HintObject.IsActive);
    }

    /// <summary>
    /// A frequency of 3 speaks on every third display from the first: 1, 4, 7. Zero speaks on the
    /// first only, and -1 on each one. The wait stops as the eighth display starts, so 7 is the
    /// last that can be listed.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 4, 7 })]
    [InlineData(0, new[] { 1 })]
    [InlineData(-1, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    public void A_tutorial_hand_speaks_at_its_frequency(int frequency, int[] expected)
    {
        using var game = HeadlessGame.Boot();
        var root = SceneObject.Asleep("Hint");
        var hint = HintHands.Tap(root);
        // The same line is refused for twenty seconds.
        (hint.m_HintVOFrequency, hint.m_LoopingDelay, hint.IsTutorial) = (frequency, 20, true);
        var (display, spoken) = (0, new List<int>());
        hint.OnHintStart = () => display++;
        // Notes the display during which the line began. The first entry is 1 and not 0, so
        // OnHintStart has to run before the voice.
        VoiceoverManager.VoiceoverStarted += line =>
        {
            if (line.Resource == hint.m_VoiceOver)
                spoken.Add(display);
        };

        root.Wake();
        hint.StartHint();
        game.Until(() => display == 8, seconds: 200);

        Assert.Equal(expected, spoken);
    }

    [Fact]
    public void A_drag_hint_that_is_asked_to_end_finishes_its_drag_first()
    {
        using var game = HeadlessGame.Boot();
        var root = SceneObject.Asleep("Hint");
        var hint = HintHands.Drag(root);
        root.Wake();

        // The second round shows that a new start puts the hand back at the beginning after the
        // first drag left it at the end.
        for (var showing = 0; showing < 2; showing++)
        {
            hint.StartHint();
            hint.EndHint();
            Assert.Equal(hint.m_StartPosition.Transform.Position, hint.m_HintObject.Transform.Position);

            game.Until(() => !hint.IsStarted, seconds: 3);
            Assert.Equal(hint.m_EndPosition.Transform.Position, hint.m_HintObject.Transform.Position);
        }
    }
}
