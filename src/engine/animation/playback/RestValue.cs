namespace Engine;

/// <summary>What a property was before any clip moved it.</summary>
internal sealed class RestValue
{
    public required Component Target { get; init; }
    public required string Property { get; init; }
    public required object? Value { get; init; }
}
