namespace Kelzo.Assets;

/// <summary>A settings asset that stands for a provider, for as long as it is enabled.</summary>
public abstract class AssetResourcesAsset : Asset, IAssetResources
{
    protected IAssetResources? Resources { get; private set; }

    public IAssetHandle<T>? GetHandle<T>(string key)
        where T : EngineObject => Resources?.GetHandle<T>(key);

    public IAssetHandle? GetHandle(string key, Type type) => Resources?.GetHandle(key, type);

    protected abstract IAssetResources Create();

    protected override void WhenEnabled() => Resources = Create();

    protected override void WhenDisabled() => Resources = null;
}
