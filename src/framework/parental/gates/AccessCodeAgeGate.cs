using Kelzo.Attributes;
using Kelzo.Patterns.Singleton;

namespace Kelzo.AgeGates;

/// <summary>The code that lets testers in, and the gate that asks for it. With an empty code nobody gets in.</summary>
[ResourcePath(ResourcePath)]
public class AccessCodeAgeGate : ScriptableSingleton<AccessCodeAgeGate>
{
    public const string ResourcePath = "Security/AccessCodeAgeGate";

    public string AccessCode { get; internal set; } = "";

    public static void Show(Action? onSuccess)
    {
        var gate = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.AccessCode, ShowLeavingAgeGate = false };
        gate.Succeeded += onSuccess;
        gate.ShowAgeGate();
    }
}
