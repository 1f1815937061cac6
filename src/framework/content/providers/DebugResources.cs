namespace Kelzo.Assets;

/// <summary>A provider whose handles never load, for trying how a screen copes with that.</summary>
public class DebugResources : AssetResources
{
    protected override IAssetHandle<T> CreateHandle<T>(string key) => new DebugAssetHandle<T>(this, key);

    protected override IAssetHandle CreateHandle(string key, Type type) =>
        new DebugAssetHandle<EngineObject>(this, key, type);
}

public class DebugAssetHandle<T>(DebugResources resources, string key, Type? type = null)
    : AssetHandle<T, DebugResources>(resources, key, type)
    where T : EngineObject
{
    public override float Progress => 1;

    protected override void BeginLoad() { }

    protected override void BeginUnload() { }
}
