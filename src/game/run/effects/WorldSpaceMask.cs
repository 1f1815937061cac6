/// <summary>Cuts its object's picture out along a mask picture that stands, and may move, somewhere in the world.</summary>
public class WorldSpaceMask : Component
{
    public const string DEFAULT_MASK_SHADER_NAME = "Kelzo/World Space Mask";

    protected const string MASK_TEXTURE_KEY = "_MaskTex";

    internal Texture? m_MaskTexture;
    internal string m_MaskShaderName = DEFAULT_MASK_SHADER_NAME;
    internal bool m_UseWorldScale = true;
    internal bool m_UseAnchorScale;

    protected Renderer? m_Renderer;

    public Transform? MaskAnchor { get; set; }

    public virtual Texture? MaskTexture
    {
        get => m_MaskTexture;
        set
        {
            // Without a renderer and material the value is dropped, not kept for later. As
            // m_Renderer is found in WhenWoken, this property has no effect before then.
            if (Material is not { } material)
                return;
            m_MaskTexture = value;
            material.Set(MASK_TEXTURE_KEY, value);
        }
    }

    private Material? Material => m_Renderer?.SharedMaterial == null ? null : m_Renderer.OwnMaterial;

    public virtual void SetMask(Transform? maskAnchor, Texture? maskTexture)
    {
        MaskAnchor = maskAnchor;
        MaskTexture = maskTexture;
    }

    public virtual void UpdateMask(Material material)
    {
        // Without a living anchor or texture the material keeps the values it was last given.
        if (!MaskAnchor.IsAlive() || !m_MaskTexture.IsAlive())
            return;

        var scale = GenericFunctions.GetWorldScale(Transform);
        var rotation = MaskAnchor.Rotation;
        // A mirrored object turns the other way.
        rotation.Z *= Maths.Sign(scale.X) * Maths.Sign(scale.Y);
        // The object's own world scale wins if both flags are set. A texture size of 100 by 50
        // with a scale of 2 by 3 gives a mask of 200 by 150; with neither flag it stays 100 by 50.
        var factor =
            m_UseWorldScale ? scale.XY
            : m_UseAnchorScale ? GenericFunctions.GetWorldScale(MaskAnchor).XY
            : Vector2.One;

        material
            .Set("_MaskCenter", new Vector4(MaskAnchor.Position, 0))
            .Set("_MaskRotationMatrix", Matrix4x4.CreateFromQuaternion(rotation))
            .Set("_MaskSize", new Vector4(m_MaskTexture.Size * factor, 0, 0));
    }

    protected override void WhenWoken()
    {
        m_Renderer = Get<Renderer>();
        var wantsShader = m_MaskShaderName != "" && m_Renderer?.SharedMaterial?.Name == m_MaskShaderName;
        if (wantsShader && Shader.Find(m_MaskShaderName) is { } shader)
            Material?.Shader = shader;
        // Sends a texture that was already in the field on to the material, which can only be
        // reached now that the renderer is known.
        SetMask(MaskAnchor, m_MaskTexture);
    }

    protected override void EachLateFrame()
    {
        // Done in the late step of each frame, so that movement from the ordinary step is already
        // in the anchor's position.
        if (Material is { } material)
            UpdateMask(material);
    }

    protected override void WhenDestroyed() => (MaskAnchor, m_MaskTexture) = (null, null);
}
