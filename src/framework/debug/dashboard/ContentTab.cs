/*
 * Brings a tab's template on screen in steps: LoadElements starts the load, ContentLoaded makes an
 * instance and ContentInstantiated places it under the remembered parent. UnloadElements undoes
 * this at any stage, and the handle it sets to null tells a late instance that the tab has closed.
 */
using Kelzo.Assets;
using Kelzo.Assets.Addressable;

namespace Kelzo.Debugging.Dashboard;

/// <summary>A tab whose content is one template, loaded by address.</summary>
public abstract class ContentTab : SerializableTab
{
    public SceneObject? Content { get; protected set; }
    public Transform? TargetParent { get; protected set; }
    public AddressableAssetHandle<SceneObject>? ContentHandle { get; protected set; }

    public abstract string ContentPrefabUri { get; }

    public override void LoadElements(Transform parent)
    {
        if (Content.IsAlive())
            return;
        TargetParent = parent;
        if (ContentHandle == null)
        {
            ContentHandle = DashboardAssets.Handle(ContentPrefabUri);
            // Subscribed only along with a new handle, so a repeated call before the content
            // arrives adds no second handler.
            ContentHandle.Loaded += ContentLoaded;
        }
        ContentHandle.Load();
    }

    public override void UnloadElements()
    {
        World.Destroy(Content.IfAlive());
        Content = null;
        if (ContentHandle == null)
            return;
        ContentHandle.Loaded -= ContentLoaded;
        ContentHandle.Dispose();
        ContentHandle = null;
    }

    protected virtual void ContentLoaded(IAssetHandle<SceneObject> handle)
    {
        if (handle != ContentHandle)
            return;
        // Unsubscribed before instantiating, so one opening makes one instance.
        ContentHandle.Loaded -= ContentLoaded;
        ContentHandle.InstantiateAsync(ContentInstantiated);
    }

    protected virtual void ContentInstantiated(SceneObject? content)
    {
        if (content == null)
            return;
        // The tab was closed while its content was on its way.
        if (ContentHandle == null)
        {
            World.Destroy(content);
            return;
        }
        Content = content;
        DashboardAssets.Place(content, TargetParent.IfAlive());
    }
}
