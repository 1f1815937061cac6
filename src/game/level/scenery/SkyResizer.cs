namespace Parallax;

/// <summary>Stretches a strip of sky, 1 wide, over the whole level and keeps it at the camera's height.</summary>
public class SkyResizer : Component
{
    internal float m_BufferWidth;

    public void Resize(float size)
    {
        Transform.LocalScale = new(m_BufferWidth + size, 1, 1);
        Transform.Position = Transform.Position with { X = size / 2 };
    }

    public void SetHeight(float height) => Transform.Position = Transform.Position with { Y = height };
}
