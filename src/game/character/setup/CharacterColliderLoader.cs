/// <summary>Keeps the runner in the collision shape of its character and form.</summary>
public class CharacterColliderLoader : Component
{
    /// <summary>
    /// LoadCollider reads the character and form from here at each call, so a change of either
    /// takes effect at the next call.
    /// </summary>
    internal CharacterControllerContext m_CharacterContext = null!;
    internal CharacterColliderDictionary m_CharacterColliders = new();
    internal Transform m_Anchor = null!;

    private PolygonCollider2D? m_Collider;
    private eCharacterMode m_Mode;
    private eCharacter m_Character;

    public PolygonCollider2D? LoadCollider()
    {
        var wanted = (m_CharacterContext.CurrentCharacter, m_CharacterContext.CurrentMode);
        // The recorded pair counts only while the collider is alive, so a destroyed one is built
        // anew even for the same character and form.
        var isLoaded = m_Collider.IsAlive() && wanted == (m_Character, m_Mode);
        // A character without an entry keeps the present collider, or null, and the recorded pair
        // stays as it was.
        if (isLoaded || !m_CharacterColliders.TryGetValue(wanted.CurrentCharacter, out var shapes))
            return m_Collider;

        DestroyCollider();
        (m_Character, m_Mode) = wanted;
        m_Collider = (m_Mode == eCharacterMode.SUPER ? shapes.Super : shapes.Normal).Instantiate(m_Anchor);
        m_Collider.Transform.LocalPosition = Vector3.Zero;
        m_Collider.Transform.LocalRotation = Quaternion.Identity;
        return m_Collider;
    }

    public void DestroyCollider()
    {
        // Each shape has an object of its own, so the whole object goes and not just the collider
        // on it.
        m_Collider.IfAlive()?.SceneObject.Destroy();
        m_Collider = null;
    }
}
