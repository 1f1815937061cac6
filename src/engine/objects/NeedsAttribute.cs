namespace Engine;

/// <summary>Names a companion that is added first whenever this component is added to an object without one.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class NeedsAttribute<T> : Attribute, INeed
    where T : Component
{
    Type INeed.Companion => typeof(T);
}

internal interface INeed
{
    Type Companion { get; }
}
