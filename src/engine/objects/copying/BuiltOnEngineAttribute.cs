namespace Engine;

/// <summary>
/// Marks an assembly that is built on the engine, as every project above it is: its classes are the game's own data,
/// which a copy duplicates, where a library's objects are shared with the original.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class BuiltOnEngineAttribute : Attribute;
