namespace Kelzo.KelzoNetwork.Hub;

/// <summary>How the hub's current showing began.</summary>
public enum eHubTrigger
{
    NONE,
    AUTOMATIC,
    HUB_BUTTON_TAPPED,
}
