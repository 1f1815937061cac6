namespace Engine;

/// <summary>
/// A copy of the preferences that a launch found damaged, by its file's name, and the name it was set aside as: none
/// while the disk keeps it from being moved.
/// </summary>
public readonly record struct DamagedCopy(string Name, string? KeptAs);
