namespace Kelzo.Configurations;

/// <summary>Tells authoring tools to make no default document for a configuration class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class IgnoreJsonCreationAttribute : Attribute;
