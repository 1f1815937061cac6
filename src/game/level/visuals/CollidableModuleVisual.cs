namespace Kelzo.ZKWGTModules;

/// <summary>A visual that the character can touch while it is attached.</summary>
public class CollidableModuleVisual : ModuleVisual
{
    internal Collider2D[] m_Colliders = [];

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        EnableColliders(true);
        return variation;
    }

    public override void OnDetached()
    {
        base.OnDetached();
        EnableColliders(false);
    }

    /// <summary>Whether the character reacts to the touch. <see cref="OnCollision"/> follows either way.</summary>
    public virtual bool IsValidCollision(Collider2D collider) => true;

    public virtual void OnCollision(Collider2D collider) { }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        EnableColliders(false);
    }

    protected void EnableColliders(bool isEnabled)
    {
        foreach (var collider in m_Colliders)
            collider.Enabled = isEnabled;
    }
}
