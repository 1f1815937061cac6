namespace Engine;

/// <summary>
/// Why the engine and what is built on it may look into their own types by reflection, also in a program compiled to
/// native code: the published game keeps these assemblies whole, every member of every type, and the fields of the
/// collections that a deep copy walks through (the desktop project names both).
/// </summary>
public static class KeptWhole
{
    public const string Justification =
        "The published game keeps the engine's, the framework's and the game's assemblies whole, and the fields of the collections that a copy walks.";
}
