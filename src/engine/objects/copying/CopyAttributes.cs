namespace Engine;

/// <summary>Has a private field, or a delegate, copied although the rules of <see cref="Copying"/> would leave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Has a visible field start fresh in a copy.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>Marks a plain class whose instances are never duplicated: they are immutable, or their identity matters.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedByCopiesAttribute : Attribute;
