using Kelzo.AgeGates;

namespace Tumblix.Tests.Parents;

public sealed class GateTourTests
{
    [IsolatedTheory]
    [InlineData(AgeGateChallengeType.Age, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.BirthYear, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.Multiplication, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.Sequence, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.Shape, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.ShapeImage, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.ExitGate, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.ExitShapeImage, "GO_TO_AGE_GATE")]
    [InlineData(AgeGateChallengeType.CustomMixedAudienceGate, "GO_TO_MIXED_AUDIENCE_AGE_GATE")]
    public void Each_question_is_answered_by_pointer(AgeGateChallengeType kind, string action)
    {
        using var game = SettingsVisit.OnTheMap();
        var results = new List<AgeGateChallengeResult>();
        var gate = new AgeGateBuilder { ChallengeType = kind, FlowAction = action };
        gate.Closed += results.Add;
        gate.ShowAgeGate();
        game.UntilGate();
        game.Run(0.5f);
        game.SavePng($"/tmp/gate-{kind}.png");
        game.PassGate();
        Assert.Equal([AgeGateChallengeResult.Success], results);
    }
}
