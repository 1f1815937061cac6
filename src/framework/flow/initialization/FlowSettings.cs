/*
 * Holds the values that FlowInitializer copies into the flow manager or uses for its free space
 * check and the dialog that follows a failed one.
 */
using Kelzo.Flow.LoadingScreens;
using Kelzo.Initialization;

namespace Kelzo.Flow.Initialization;

public class FlowSettings : ModuleSettings
{
    internal PlatformSpecificString _initialViewKey = new("SPLASH");

    public string FlowResourcePath { get; internal set; } = FlowManager.DefaultFlowResourcePath;
    public string? InitialViewKey => _initialViewKey.Value;
    public LoadingScreen? LoadingScreen { get; internal set; }
    public SceneObject? Overlay { get; internal set; }
    /// <summary>
    /// This default and the two below are readable texts, yet they are passed to the localization
    /// service as keys.
    /// </summary>
    public string StorageErrorButtonKey { get; internal set; } = "OK";
    public string StorageErrorMessageKey { get; internal set; } = "Insufficient free space.";
    public string StorageErrorTitleKey { get; internal set; } = "Error";

    /// <summary>In bytes. With less than this the application does not start.</summary>
    public long RequiredFreeSpace { get; internal set; } = -1;

    public bool IsCloudSyncOnSceneChangeEnabled { get; internal set; } = true;
}
