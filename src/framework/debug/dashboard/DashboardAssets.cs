using Kelzo.Assets.Addressable;

namespace Kelzo.Debugging.Dashboard;

/// <summary>The dashboard's templates are loaded by address, each through a handle of its own.</summary>
internal static class DashboardAssets
{
    public static AddressableAssetHandle<SceneObject> Handle(string address) =>
        (AddressableAssetHandle<SceneObject>)new AddressableResources().GetHandle<SceneObject>(address)!;

    /// <summary>Puts an instance under a parent, with the pose that its template gave it there.</summary>
    public static void Place(SceneObject instance, Transform? parent)
    {
        instance.Transform.SetParent(parent, keepWorldPose: false);
        instance.SetActive(true);
    }
}
