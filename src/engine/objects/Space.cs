namespace Engine;

/// <summary>Whether a point is given in the world or relative to an object.</summary>
public enum Space
{
    World,
    Local,
}
