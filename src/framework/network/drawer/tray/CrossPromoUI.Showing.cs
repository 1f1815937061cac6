/*
 * Opens and closes the tray and decides which buttons go with each state. Show and Hide move the
 * panels, raise the tray events and run the time-in-view timer, while SetVisible switches the
 * whole display on or off without raising those events. UpdateTrayButton and SetCloseButtonVisible
 * derive the buttons from the controller's state, the tray's edge and IsVisible, so these must be
 * up to date before the calls. When the panel has finished hiding, OnPanelAnimationComplete does
 * the last switching off.
 */
using Kelzo.UI.Components;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.CrossPromo;

// Opening and closing the tray, and which of its buttons show.
public partial class CrossPromoUI
{
    public void Show()
    {
        // A tray that is already out is left alone, so TrayOpened and the telemetry are not
        // repeated.
        if (!m_Panel.IsHidden)
            return;

        TrayOpened?.Invoke();
        IsTrayOpen = true;
        DrawerUserActivity.OpenKNDrawer();
        DrawerUserActivity.AddTelemetry(DrawerUserActivity.DRAWER_DISPLAYED, "true");
        if (CrossPromoDrawer.CurrentConfiguration is { } configuration)
            UpdateAdvertisementText(configuration);
        SetCloseButtonVisible(true);
        UpdateTrayButton();
        // While the display is switched off, its objects stay inactive; SetVisible turns them on
        // when it returns.
        if (IsVisible)
        {
            m_HideOffscreenAnchor?.SetActive(true);
            m_TrayButtonParent?.SceneObject.SetActive(true);
        }

        PlayTraySound(TrayInSound);
        foreach (var panel in (UIPanel[])[m_Panel, m_TopPanel, m_BottomPanel])
            panel.Show(playSFX: true, canPause: true, useUnscaledTime: false);
        // One timer is made on the first opening and used again for later ones.
        m_TimeInViewTimer ??= new Timer(TimeInViewStep) { OnTimerDone = OnTimeInViewDone };
        m_TimeInViewTimer.Start(TimeInViewStep);
    }

    public void Hide(bool hideImmediately, bool hideTrayButton, bool trayHasContent)
    {
        // Checked before the panel is hidden below, as afterwards a closing could not be told from
        // a tray that was already shut.
        if (!m_Panel.IsHidden)
            TrayClosed?.Invoke();
        IsTrayOpen = false;
        m_TimeInViewTimer?.Stop();

        if (hideImmediately)
        {
            // An immediate hide does the switching off here. The animated one leaves it to
            // OnPanelAnimationComplete, so that the content stays on screen while it slides out.
            m_HideOffscreenAnchor?.SetActive(false);
            UpdateTrayButton();
            m_Panel.HideImmediate(stopAnimation: true);
            if (hideTrayButton)
            {
                m_TouchBlocker?.SetActive(false);
                m_TopPanel.HideImmediate(stopAnimation: true);
                m_BottomPanel.HideImmediate(stopAnimation: true);
                // Returning here keeps the top and bottom panels hidden, since the code at the end
                // would show them again.
                return;
            }
        }
        else
        {
            PlayTraySound(TrayOutSound);
            m_Panel.Hide(playSFX: true, canPause: true, useUnscaledTime: false);
            if (hideTrayButton)
            {
                m_TopPanel.Hide(playSFX: true, canPause: true, useUnscaledTime: false);
                m_BottomPanel.Hide(playSFX: true, canPause: true, useUnscaledTime: false);
                return;
            }
        }

        // With no content there is nothing to open, so the panels are not brought back.
        if (!trayHasContent)
            return;
        if (IsVisible)
            m_TrayButtonParent?.SceneObject.SetActive(true);
        m_TopPanel.Show(playSFX: true, canPause: true, useUnscaledTime: false);
        m_BottomPanel.Show(playSFX: true, canPause: true, useUnscaledTime: false);
    }

    public void SetVisible(bool visible, bool instant)
    {
        // Set first, because SetCloseButtonVisible reads it further down.
        IsVisible = visible;
        if (visible)
        {
            if (instant)
            {
                // An instant return puts back what the controller's state calls for, so the close
                // button and content reappear only if the tray was showing.
                if (Controller?.CurrentState == CrossPromoController.eState.SHOW)
                {
                    SetCloseButtonVisible(true);
                    m_HideOffscreenAnchor?.SetActive(true);
                }
                m_TrayButtonParent?.SceneObject.SetActive(true);
            }
            else
            {
                // All three panels start out hidden, so that a later Show gets past its IsHidden
                // check and can slide them in.
                foreach (var panel in (UIPanel[])[m_Panel, m_TopPanel, m_BottomPanel])
                    panel.HideImmediate(stopAnimation: true);
            }
            m_TouchBlocker?.SetActive(true);
            Visible?.Invoke(instant);
            return;
        }

        m_HideButtonAnchor?.SetActive(false);
        m_HideOffscreenAnchor?.SetActive(false);
        m_TrayButtonParent?.SceneObject.SetActive(false);
        m_TouchBlocker?.SetActive(false);
        Invisible?.Invoke(instant);
    }

    public void UpdateTrayButton()
    {
        // A missing or inactive controller gives null, which hides all four buttons below.
        var state = Controller is { IsActive: true } controller
            ? controller.CurrentState
            : (CrossPromoController.eState?)null;
        var withButton =
            state
            is not (
                null
                or CrossPromoController.eState.HIDE_WITHOUT_TRAY_BUTTON
                or CrossPromoController.eState.HIDE_IMMEDIATE_WITHOUT_TRAY_BUTTON
            );
        var isOpen = state == CrossPromoController.eState.SHOW;
        // The buttons sit on the side facing the middle of the screen, so a bottom tray uses the
        // top pair. At most one of the four is active: with a bottom tray in SHOW it is
        // m_TopShowTrayButtonParent, and in a hidden state that keeps its button it is
        // m_TopHideTrayButtonParent.
        var useTop = m_CurrentPosition == eScreenPosition.BOTTOM;
        m_TopShowTrayButtonParent?.SetActive(withButton && useTop && isOpen);
        m_TopHideTrayButtonParent?.SetActive(withButton && useTop && !isOpen);
        m_BottomShowTrayButtonParent?.SetActive(withButton && !useTop && isOpen);
        m_BottomHideTrayButtonParent?.SetActive(withButton && !useTop && !isOpen);
    }

    public void SetCloseButtonVisible(bool visible)
    {
        if (m_HideButtonAnchor is not { } holder)
            return;

        // Asking for the button is not enough: the display must be on and the current location
        // must allow closing.
        holder.SetActive(visible && IsVisible && Controller?.CurrentLocation is { AllowTrayToClose: true });
        var onTop = m_CurrentPosition == eScreenPosition.BOTTOM;
        m_HideButtonTop?.SceneObject.SetActive(onTop);
        m_HideButtonBottom?.SceneObject.SetActive(!onTop);
    }

    private void OnPanelAnimationComplete(bool isHidden)
    {
        // Only the end of a hide matters; after a show the content has to stay active.
        if (!isHidden)
            return;
        UpdateTrayButton();
        m_HideOffscreenAnchor?.SetActive(false);
        m_HideButtonAnchor?.SetActive(false);
    }
}
