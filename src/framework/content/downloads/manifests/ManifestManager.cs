using Kelzo.Debugging;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Settings;
using Kelzo.Downloads.Utilities;

namespace Kelzo.Downloads.Manifest;

/// <summary>The manifests loaded for the whole download engine. Nothing starts them at launch.</summary>
public static partial class ManifestManager
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool IsInitialized;
        public bool IsInitializing;
        public ServerManifest? ServerManifest;
        public LocalManifest? LocalManifest;
        public Action? OnInitialized;
        public TextDownloadRequest? ManifestRequest;
        public BulkRequest? BulkRequest;
        public Action? DownloadComplete;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static event Action OnInitialized
    {
        add => Handlers.AddOnce(ref Own.OnInitialized, value);
        remove => Own.OnInitialized -= value;
    }

    public static YieldForInitialization WaitForInitialization { get; } = new();

    /// <summary>The content folder in the data folder, which holds both manifests.</summary>
    public static string PersistentDataPath => FileIO.Files.PersistentAssets.Path;

    public static ServerManifest? ServerManifest => Own.ServerManifest;
    public static LocalManifest? LocalManifest => Own.LocalManifest;

    public static bool IsInitializing
    {
        get => Own.IsInitializing;
        set => Own.IsInitializing = value;
    }

    /// <summary>Setting it runs the <see cref="OnInitialized"/> handlers first.</summary>
    public static bool IsInitialized
    {
        get => Own.IsInitialized;
        set
        {
            if (value)
                Own.OnInitialized?.Invoke();
            Own.IsInitialized = value;
        }
    }
}
