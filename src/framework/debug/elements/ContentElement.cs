/*
 * Loads a template by address and makes one instance of it under a parent. LoadElement starts the
 * load, the handle's Loaded event leads to PrefabLoaded, and UnloadElement undoes both; call it
 * before loading again, since a second load replaces the handle it needs.
 */
using Kelzo.Assets;
using Kelzo.Assets.Addressable;

namespace Kelzo.Debugging.Dashboard.ContentElements;

public abstract class ContentElement : IContentElement
{
    private SceneObject? _createdObject;

    public SceneObject? CreatedObject => _createdObject.IfAlive();
    public AddressableAssetHandle<SceneObject>? PrefabHandle { get; private set; }
    public Transform? TargetParent { get; private set; }

    public abstract string PrefabUri { get; }

    public virtual void LoadElement(Transform parent)
    {
        TargetParent = parent;
        PrefabHandle = DashboardAssets.Handle(PrefabUri);
        // Subscribed before Load, so a load that completes at once is not missed.
        PrefabHandle.Loaded += PrefabLoaded;
        PrefabHandle.Load();
    }

    public virtual void UnloadElement()
    {
        if (PrefabHandle != null)
        {
            PrefabHandle.Loaded -= PrefabLoaded;
            PrefabHandle.Unload();
            PrefabHandle = null;
        }
        World.Destroy(CreatedObject);
        _createdObject = null;
    }

    protected virtual void PrefabLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle.Asset is not { } template)
            return;
        // Overrides call the base first because they search this instance.
        _createdObject = template.Instantiate(TargetParent.IfAlive());
        _createdObject.SetActive(true);
    }
}
