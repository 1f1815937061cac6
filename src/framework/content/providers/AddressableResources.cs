namespace Kelzo.Assets.Addressable;

/// <summary>Provides assets by address. The address loader keeps its own count, and frees them itself.</summary>
public class AddressableResources : AssetResources
{
    protected override IAssetHandle<T> CreateHandle<T>(string key) => new AddressableAssetHandle<T>(this, key);

    protected override IAssetHandle? CreateHandle(string key, Type type) => null;

    protected override void Unload(EngineObject? asset) { }
}

public class AddressableResourcesAsset : AssetResourcesAsset
{
    protected override IAssetResources Create() => new AddressableResources();
}
