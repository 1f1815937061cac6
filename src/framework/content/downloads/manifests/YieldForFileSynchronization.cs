namespace Kelzo.Downloads.Manifest;

/// <summary>Holds a routine until the manifests are loaded and the latest bulk download has ended.</summary>
public sealed class YieldForFileSynchronization : IPolled
{
    public bool IsDone => ManifestManager.IsInitialized && ManifestManager.BulkRequest is not { IsComplete: false };
}
