/*
 * Keeps a hub button's latest status and passes each one that is set, repeats included, to a
 * single delegate.
 */
namespace Kelzo.KelzoNetwork.Hub.Button;

public enum eKelzoNetworkHubButtonStatus
{
    /// <summary>
    /// As the zero value, this is the status before the first one is set.
    /// </summary>
    UNKOWN,
    DISPLAYED,
    HIDDEN,
    WILL_DISPLAY,
    SLIDING_OUT,
    SLIDING_IN,
    ACTIVE,
    IN_ACTIVE,
    INTERNAL_ERROR,
    NO_APP_ICONS_FOUND,
    SWITCH_ICON,
}

/// <summary>The status of one hub button, told to whoever the manager names.</summary>
public class KelzoNetworkHubButtonService
{
    public eKelzoNetworkHubButtonStatus CurrentStatus { get; private set; }

    public Action<eKelzoNetworkHubButtonStatus> StatusChanged { get; set; } = _ => { };

    public void SetKelzoNetworkHubButtonStatus(eKelzoNetworkHubButtonStatus status)
    {
        // Stored before the call, so a handler that reads CurrentStatus finds the new value.
        CurrentStatus = status;
        StatusChanged(status);
    }
}
