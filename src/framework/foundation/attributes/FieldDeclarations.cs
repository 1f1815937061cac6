namespace Kelzo.Attributes;

// These tell whoever authors a scene how a field is meant to be set. None has an effect at run time.

/// <summary>The field is there to be looked at, not set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>The field matters only while the named field is set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalShow(string conditionalSourceField = "", bool hideInInspector = true) : Attribute
{
    public string ConditionalSourceField { get; } = conditionalSourceField;
    public bool HideInInspector { get; } = hideInInspector;
}

/// <summary>The field does not matter while the named field is set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConditionalHide(string conditionalSourceField = "", bool hideInInspector = true) : Attribute
{
    public string ConditionalSourceField { get; } = conditionalSourceField;
    public bool HideInInspector { get; } = hideInInspector;
}

/// <summary>The field is no concern of a scene's author.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KelzoHideInInspectorAttribute : Attribute;

/// <summary>The field is a set of flags of the given enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BitmaskAttribute(Type propertyType) : Attribute
{
    public Type PropertyType { get; } = propertyType;
}

/// <summary>The label under which the field is shown.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisplayNameAttribute(string displayName) : Attribute
{
    public string DisplayName { get; } = displayName;
}

/// <summary>The field must not be set below zero.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonNegativeAttribute : Attribute;

/// <summary>Marks what authoring tools set up when they load.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method)]
public sealed class KelzoInitializeOnLoadAttribute : Attribute;
