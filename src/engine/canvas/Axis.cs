namespace Engine.Ui;

/// <summary>The values index a vector's components.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
