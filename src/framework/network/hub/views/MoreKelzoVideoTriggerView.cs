namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>The clip of a landscape popup, whose close button waits as long as the ad's entry says.</summary>
public class MoreKelzoVideoTriggerView : MoreKelzoVideoPopupView
{
    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;
}
