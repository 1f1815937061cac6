namespace Kelzo.Types;

/// <summary>Says that a string field holds an id of the given <see cref="TypeSafeEnum"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeSafeEnumAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}
