using Kelzo.Advertising.Helpers;
using Kelzo.TouchInput;
using Kelzo.UI.Components;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>The hub button's tap target. Taps while an ad is on its way are dropped whole.</summary>
public class KelzoNetworkHubButtonUI : UIButton
{
    public override void OnButtonFire()
    {
        if (AdvertisementHelper.IsAttemptingToShowAd)
            return;
        base.OnButtonFire();
        KelzoNetworkHubButtonManager.Instance.OpenKelzoNetworkHub();
        TouchManager.Instance.CancelAllTouches();
    }
}
