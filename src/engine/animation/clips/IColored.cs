namespace Engine;

/// <summary>A component whose colour clips can tint and fade.</summary>
public interface IColored
{
    Color Color { get; set; }
}
