/*
 * Turns the stages of the panel's slide into statuses of the hub button, so that the button need
 * not watch the animation itself. Show and Hide each report the start of a slide, and
 * InterpolationCompleteDelegate reports its end. In each override the base call runs first, and
 * without a button attached only that base call has effect.
 */
using Kelzo.UI.Components;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>Carries the hub button on and off the screen, and tells it where it stands.</summary>
public class KelzoNetworkHubButtonUIPanel : UIPanel
{
    internal KelzoNetworkHubButton? m_KelzoNetworkHubButton;

    public override void Show(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Show(playSFX, canPause, useUnscaledTime);
        m_KelzoNetworkHubButton?.SetCurrentStatus(eKelzoNetworkHubButtonStatus.SLIDING_IN);
        // Stays false for the whole slide in; only InterpolationCompleteDelegate sets it to true.
        m_KelzoNetworkHubButton?.IsVisible = false;
    }

    public override void Hide(bool playSFX = true, bool canPause = true, bool useUnscaledTime = false)
    {
        base.Hide(playSFX, canPause, useUnscaledTime);
        m_KelzoNetworkHubButton?.SetCurrentStatus(eKelzoNetworkHubButtonStatus.SLIDING_OUT);
    }

    public override void HideImmediate(bool stopAnimation = false)
    {
        base.HideImmediate(stopAnimation);
        m_KelzoNetworkHubButton?.SetCurrentStatus(eKelzoNetworkHubButtonStatus.HIDDEN);
    }

    public override void InterpolationCompleteDelegate(SceneObject animatedObj)
    {
        base.InterpolationCompleteDelegate(animatedObj);
        // One callback ends both directions, so IsHidden decides which end was reached.
        m_KelzoNetworkHubButton?.SetCurrentStatus(
            IsHidden ? eKelzoNetworkHubButtonStatus.HIDDEN : eKelzoNetworkHubButtonStatus.DISPLAYED
        );
        m_KelzoNetworkHubButton?.IsVisible = !IsHidden;
    }
}
