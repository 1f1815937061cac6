/*
 * Switches its root object on or off, then raises the matching event. AppInitializer destroys its
 * copy when Hidden is raised, so an override of Hide must end in OnHidden or the copy stays.
 */
namespace Kelzo.Initialization;

/// <summary>The picture that covers start-up.</summary>
public class InitializationScreen : Component
{
    internal SceneObject? _root;

    public event Action<InitializationScreen>? Hidden;
    public event Action<InitializationScreen>? Shown;

    public virtual void Hide()
    {
        _root.IfAlive()?.SetActive(false);
        OnHidden();
    }

    public virtual void Show()
    {
        _root.IfAlive()?.SetActive(true);
        OnShown();
    }

    public void Destroy() => World.Destroy(SceneObject);

    protected virtual void OnHidden() => Hidden?.Invoke(this);

    protected virtual void OnShown() => Shown?.Invoke(this);
}
