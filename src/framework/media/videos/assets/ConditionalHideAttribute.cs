namespace Kelzo.Videos.Assets.Attributes;

/// <summary>Tells authoring tools that a field matters only for certain values of another. The running game ignores it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ConditionalHideAttribute(string conditionalSourceField, int[] validIntValues, bool hideInInspector, bool inverse) : Attribute
{
    public ConditionalHideAttribute(string conditionalSourceField, bool hideInInspector, bool inverse)
        : this(conditionalSourceField, [], hideInInspector, inverse) { }

    public ConditionalHideAttribute(string conditionalSourceField, int validIntValue, bool hideInInspector, bool inverse)
        : this(conditionalSourceField, [validIntValue], hideInInspector, inverse) { }

    public string ConditionalSourceField => conditionalSourceField;
    public int[] ValidIntValues => validIntValues;
    public bool HideInInspector => hideInInspector;
    public bool Inverse => inverse;
}
