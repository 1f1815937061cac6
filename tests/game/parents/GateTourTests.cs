/*
 * Opens a gate for a range of question kinds and flow actions, checks the challenge class behind
 * each and passes it, then follows one wrong answer through its feedback. The first test sets up
 * the host, shows the gate, waits, draws and answers. The second reads private parts of the gate's
 * view and keypad, so it must let the gate come to rest before it takes the values that it
 * compares with later.
 */
using Kelzo.AgeGates;
using Kelzo.AgeGates.Challenges;
using Kelzo.Audio;
using Tumblix.Scenes;

namespace Tumblix.Tests.Parents;

public sealed class GateTourTests
{
    /// <summary>
    /// Each row gives the kind, the flow action that opens the gate and the expected class. The
    /// class is spelled out because it does not follow from the kind's name: Age and
    /// CustomMixedAudienceGate both end in MixedAudienceChallenge.
    /// </summary>
    [Theory]
    [InlineData(AgeGateChallengeType.Age, "GO_TO_AGE_GATE", typeof(MixedAudienceChallenge))]
    [InlineData(AgeGateChallengeType.BirthYear, "GO_TO_AGE_GATE", typeof(BirthYearChallenge))]
    [InlineData(AgeGateChallengeType.Multiplication, "GO_TO_AGE_GATE", typeof(MultiplicationChallenge))]
    [InlineData(AgeGateChallengeType.Sequence, "GO_TO_AGE_GATE", typeof(SequenceChallenge))]
    [InlineData(AgeGateChallengeType.Shape, "GO_TO_AGE_GATE", typeof(ShapeChallenge))]
    [InlineData(AgeGateChallengeType.ShapeImage, "GO_TO_AGE_GATE", typeof(ShapeImageChallenge))]
    [InlineData(AgeGateChallengeType.AccessCode, "GO_TO_AGE_GATE", typeof(AccessCodeChallenge))]
    [InlineData(AgeGateChallengeType.ExitGate, "GO_TO_AGE_GATE", typeof(ExitGateChallenge))]
    [InlineData(AgeGateChallengeType.ExitShapeImage, "GO_TO_AGE_GATE", typeof(ExitGateImageChallenge))]
    [InlineData(
        AgeGateChallengeType.CustomMixedAudienceGate,
        "GO_TO_MIXED_AUDIENCE_AGE_GATE",
        typeof(MixedAudienceChallenge)
    )]
    // The pad of sprites asks its own question when the caller names none.
    [InlineData(AgeGateChallengeType.Default, "GO_TO_NUMBER_PAD_AGE_GATE", typeof(MultiplicationChallenge))]
    public void Each_question_is_answered_by_pointer(AgeGateChallengeType kind, string action, Type question)
    {
        // The code is set before the game starts, for without one the AccessCode row could not be
        // passed.
        HostSettings.Set(HostSetting.AccessCode.Name, "40517");
        using var game = SettingsVisit.OnTheMap();
        var results = new List<AgeGateChallengeResult>();
        var gate = new AgeGateBuilder { ChallengeType = kind, FlowAction = action };
        gate.Closed += results.Add;
        gate.ShowAgeGate();
        game.UntilGate();
        game.Run(0.5f);
        // Drawing once takes each kind through its painting too, and not only through its logic.
        game.Draw();
        Assert.IsType(question, Parent.Gate.Challenge);
        game.PassGate();
        Assert.Equal([AgeGateChallengeResult.Success], results);
    }

    [Fact]
    public void A_wrong_shirt_shakes_the_gate_with_a_sound_and_greys_the_shirts_until_the_next_question()
    {
        using var game = SettingsVisit.OnTheMap();
        new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitGate }.ShowAgeGate();
        game.UntilGate();
        game.Run(1);
        var ui = Navigation.Find<AgeGateViewUi>();
        var (panel, sound) = (ui.Transform, ui._exitGateFailSound);
        // The resting place is taken after a full second, so that the gate's own entrance is not
        // mistaken for the shake.
        var still = panel.LocalPosition;
        Assert.False(AudioManager.Instance.IsSFXPlaying(sound));
        var keys = Navigation.Find<AgeGateKeypad>().Buttons.Where(key => key.IsInPlay).ToList();
        var shirts = keys.Select(key => key.Get<ExitGateShirtGraphic>()).OfType<ExitGateShirtGraphic>().ToList();
        // A wrong key is one that shows some text other than the answer; keys with no text are
        // passed over because they would not count as an answer.
        var wrong = keys.First(key => key.Text!.Value is { Length: > 0 } shown && shown != Parent.Answer);
        Assert.Equal(6, shirts.Count);

        game.Click(wrong);
        // Four steps land in the middle of the shake, which moves the panel sideways only: X has
        // left its place and Y has not.
        game.Step(4);
        Assert.NotEqual(still.X, panel.LocalPosition.X);
        Assert.Equal(still.Y, panel.LocalPosition.Y);
        Assert.True(AudioManager.Instance.IsSFXPlaying(sound), "The wrong shirt makes no sound.");
        // The tolerance lets an opacity from 0.29 to 0.31 pass.
        Assert.All(shirts, shirt => Assert.Equal(0.3f, shirt._targetImage.Color.A, 0.01f));

        // The keypad takes input again only with the next question, so place and colour are
        // compared from here on, and the one failure must still be counted.
        game.Until(() => Parent.Gate.Keypad is { IsInteractable: true }, awaited: "the next question");
        Assert.Equal(still, panel.LocalPosition);
        Assert.All(shirts, shirt => Assert.Equal(1, shirt._targetImage.Color.A, 0.01f));
        Assert.Equal(1, Parent.Gate.Challenge!.FailedAttemptsCount);
    }
}
