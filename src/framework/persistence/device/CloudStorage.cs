namespace Kelzo.Saving;

/// <summary>The device's cloud store as the save manager sees it: on this platform, the one that keeps nothing.</summary>
public sealed class CloudStorage : DefaultCloudStorageService;
