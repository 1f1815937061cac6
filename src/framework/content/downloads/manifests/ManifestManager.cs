namespace Kelzo.Downloads.Manifest;

/// <summary>The manifests loaded for the whole download engine. Nothing starts them at launch.</summary>
public static partial class ManifestManager
{
    private static bool s_isInitialized;
    private static bool s_isInitializing;
    private static ServerManifest? s_serverManifest;
    private static LocalManifest? s_localManifest;
    private static Action? s_onInitialized;

    public static event Action OnInitialized
    {
        add => Handlers.AddOnce(ref s_onInitialized, value);
        remove => s_onInitialized -= value;
    }

    public static YieldForInitialization WaitForInitialization { get; } = new();

    /// <summary>The content folder in the data folder, which holds both manifests.</summary>
    public static string PersistentDataPath => FileIO.Files.PersistentAssets.Path;

    public static ServerManifest? ServerManifest => s_serverManifest;
    public static LocalManifest? LocalManifest => s_localManifest;

    public static bool IsInitializing
    {
        get => s_isInitializing;
        set => s_isInitializing = value;
    }

    /// <summary>Setting it runs the <see cref="OnInitialized"/> handlers first.</summary>
    public static bool IsInitialized
    {
        get => s_isInitialized;
        set
        {
            if (value)
                s_onInitialized?.Invoke();
            s_isInitialized = value;
        }
    }
}
