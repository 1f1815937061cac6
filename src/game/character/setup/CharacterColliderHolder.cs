/// <summary>One character's collision shapes, each on an object of its own.</summary>
public class CharacterColliderHolder : Component
{
    internal PolygonCollider2D m_Normal = null!;
    internal PolygonCollider2D m_Super = null!;

    public PolygonCollider2D Normal => m_Normal;
    public PolygonCollider2D Super => m_Super;
}
