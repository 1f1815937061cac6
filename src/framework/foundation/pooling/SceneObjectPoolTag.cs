namespace Kelzo.Patterns.Pooling;

/// <summary>On every object that a pool made, so that the object can return itself.</summary>
public class SceneObjectPoolTag : Component
{
    public SceneObjectPool? Pool { get; set; }

    public void Release() => Pool.IfAlive()?.Release(SceneObject);
}
