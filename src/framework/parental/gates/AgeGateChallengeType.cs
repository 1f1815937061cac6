namespace Kelzo.AgeGates;

/// <summary>The question that a parental gate asks. Documents may give it by number, so the order is fixed.</summary>
public enum AgeGateChallengeType
{
    /// <summary>Leaves the choice to the gate.</summary>
    Default,
    Age,
    BirthYear,
    Multiplication,
    Sequence,
    Shape,
    CustomMixedAudienceGate,
    ShapeImage,
    AccessCode,
    ExitGate,
    ExitShapeImage,
}

public enum AgeGateChallengeResult
{
    Success,
    Failed,
    Cancelled,
}
