namespace Engine;

/// <summary>A named value that each animator of a controller keeps for itself.</summary>
public readonly record struct ControllerParameter(string Name, ParameterKind Kind, float Default = 0);

public enum ParameterKind
{
    Float,
    Integer,
    Bool,
    Trigger,
}
