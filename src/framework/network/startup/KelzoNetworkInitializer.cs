/*
 * Registers the network service and starts it with the project code from the settings. The service
 * is put into CoreServices first, then the code is checked, and an empty one ends the start with
 * an exception before a profile is loaded. The code is kept per launch, where the service and the
 * telemetry read it.
 */
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.KelzoNetwork;

public class KelzoNetworkSettings : ModuleSettings
{
    /// <summary>This application's own code in the network.</summary>
    public string ProjectID { get; set; } = "";
}

/// <summary>Starts the network service.</summary>
public class KelzoNetworkInitializer : ModuleInitializer<KelzoNetworkSettings>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public string? ProjectId;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static string? ProjectId
    {
        get => Own.ProjectId;
        private set => Own.ProjectId = value;
    }

    protected override void InitializeModule()
    {
        var service = new KelzoNetworkService();
        CoreServices.Set<IKelzoNetworkService>(service);
        if (string.IsNullOrEmpty(Settings.ProjectID))
            throw new InvalidOperationException(
                "Please set Project Id in KelzoNetworkSettings scriptable object, this is important for the KNW modules"
            );

        ProjectId = Settings.ProjectID;
        // Creates the user that Initialize works on. In the other order Initialize would find no
        // user and skip both the telemetry setup and the UserLoaded event.
        service.LoadProfile();
        service.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.Get<IKelzoNetworkService>() is not null;
}
