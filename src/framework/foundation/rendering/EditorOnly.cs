namespace Kelzo.Utilities;

/// <summary>Marks an object that only helps whoever authors the scene: it is gone the moment it wakes.</summary>
public class EditorOnly : Component
{
    protected override void WhenWoken() => World.DestroyAtOnce(SceneObject);
}
