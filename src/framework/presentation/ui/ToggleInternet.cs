/*
 * Ties its object's active state to the reachability service from waking until destruction, and
 * leaves the object alone if there is no service at waking.
 */
using Kelzo.Networking;

/// <summary>Shows its object only while the internet is reachable.</summary>
public class ToggleInternet : Component
{
    protected override void WhenWoken()
    {
        if (KelzoInternetReachability.IsInstanceNull)
            return;
        KelzoInternetReachability.Instance.ReachabilityChanged += SceneObject.SetActive;
        // The event tells of changes, so the present state has to be applied once by hand.
        SceneObject.SetActive(KelzoInternetReachability.Instance.IsInternetReachable);
    }

    protected override void WhenDestroyed()
    {
        if (!KelzoInternetReachability.IsInstanceNull)
            KelzoInternetReachability.Instance.ReachabilityChanged -= SceneObject.SetActive;
    }
}
