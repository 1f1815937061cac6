using static Kelzo.AgeGates.AgeGateParameters;

namespace Kelzo.AgeGates.Challenges;

/// <summary>What the caller of a picture gate says about the app behind it. A value of the wrong type counts as absent.</summary>
internal readonly record struct PromotedApp(string Name, Texture? Picture, Texture? Mask, float? MessageSeconds)
{
    public static PromotedApp From(Dictionary<string, object?>? parameters) =>
        new(
            parameters?.GetValueOrDefault(Challenge.AppName) as string ?? "",
            (parameters?.GetValueOrDefault(Challenge.Image) as Texture).IfAlive(),
            (parameters?.GetValueOrDefault(Challenge.Mask) as Texture).IfAlive(),
            parameters?.GetValueOrDefault(Challenge.MessageDelay) as float?
        );
}
