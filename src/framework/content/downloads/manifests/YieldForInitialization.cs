namespace Kelzo.Downloads.Manifest;

/// <summary>Holds a routine while the manifests are being loaded; not at all when nobody has started that.</summary>
public sealed class YieldForInitialization : IPolled
{
    public bool IsDone => !ManifestManager.IsInitializing || ManifestManager.IsInitialized;
}
