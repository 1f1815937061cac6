using System.Diagnostics.CodeAnalysis;

namespace Tumblix.Playtest;

/// <summary>
/// Whether the tool runs on the runtime, with its compiler, as it does from the build. Published as a native program,
/// for a figure of the game as a Linux player runs it, it has no assemblies to load and no types to learn as it goes;
/// what needs them is then compiled out.
/// </summary>
internal static class OnTheRuntime
{
    private const string Switch = "Tumblix.Playtest.OnTheRuntime";

    /// <summary>What only the runtime can do waits behind this, and says so where the native builder would warn of it.</summary>
    public const string Justification = "The native program compiles out what runs only on the runtime.";

    [FeatureSwitchDefinition(Switch)]
    public static bool IsIt => !AppContext.TryGetSwitch(Switch, out var isIt) || isIt;
}
