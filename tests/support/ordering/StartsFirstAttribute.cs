namespace Tumblix.Testing;

/// <summary>
/// A test class whose tests together take so long that the run ends late unless they start before the others: see
/// <see cref="LongClassesFirst"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StartsFirstAttribute : Attribute;
