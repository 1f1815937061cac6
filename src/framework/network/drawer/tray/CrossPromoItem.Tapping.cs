/*
 * Handles a tap on an app in the tray, from the button event to the store page. OnButtonFired
 * reports the tap and then either opens the page at once or goes through ShowGate, which puts up
 * an age gate and takes over the back key while it is open. OnGatePassed leads on to
 * OpenProductPage, while OnGateClosed only reports how the gate ended. Both give the back key its
 * former handler again through RestoreBackHandler.
 */
using System.Globalization;
using Kelzo.AgeGates;
using Kelzo.Analytics;
using Kelzo.Downloads.Requests;
using Kelzo.Flow;
using Kelzo.KelzoNetwork;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.CrossPromo;

// A tap: telemetry, the parental gate of the exit kind, and the store page.
public partial class CrossPromoItem
{
    private const string TapEvent = "TapIconCrossPromoDrawer";
    private const string AppParameter = "app";
    private const string HubType = "Drawer";
    private const string TokenTier = "P00";
    private const string TokenFormat = "Ico_Dra";

    private readonly DurationTracker m_GateDuration = new();
    /// <summary>
    /// The back key action that was in place before the gate; null while there is nothing to put
    /// back.
    /// </summary>
    private Action? m_SavedBackHandler;
    /// <summary>
    /// Set just before the gate is shown and cleared by the first close, so one showing is reported
    /// as closed only once.
    /// </summary>
    private bool m_IsGateOpen;

    public void OpenProductPage(eStoreLoading loadType)
    {
        // The dictionary is a field reused by each call, so entries from the last call are dropped
        // before new ones go in.
        m_StoreParameters.Clear();
        var location = CrossPromoDrawer.CurrentLocationNameOrEmpty;
        // The parts are joined by underscores under the invariant culture, and TokenFormat brings
        // one of its own. The token therefore reads prefix, tier, P00, Ico, Dra, location, with an
        // empty last part when there is no current location.
        var token = string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}_{2}_{3}_{4}",
            KelzoNetworkConfiguration.CampaignTokenPrefix,
            KelzoNetwork.Telemetry.PlayerDefinition.CountryTierByLocale(),
            TokenTier,
            TokenFormat,
            location
        );
        m_StoreParameters["utm_campaign"] = token;
        m_StoreParameters["utm_medium"] = "Ico";
        m_StoreParameters["utm_source"] = HubType;
        // Preloading happens without the player asking for the page, so it must not count as a
        // store prompt.
        if (loadType != eStoreLoading.PRELOAD_STORE)
            DrawerUserActivity.PromptStore(token);

        var distributor = KelzoNetworkService.Distributer;
        switch (loadType)
        {
            case eStoreLoading.OPEN_STORE:
                DrawerUserActivity.OpenKNPromptDrawer();
                distributor?.OpenProductPage(m_StoreKey, m_StoreParameters);
                break;
            case eStoreLoading.OPEN_PRELOADED_STORE:
                DrawerUserActivity.OpenKNPromptDrawer();
                distributor?.OpenPreloadedProductPage(m_StoreKey, m_StoreParameters);
                break;
            case eStoreLoading.PRELOAD_STORE:
                distributor?.PreloadProductPage(m_StoreKey, m_StoreParameters);
                break;
        }
    }

    private void OnButtonFired()
    {
        var configuration = CrossPromoDrawer.CurrentConfiguration;
        // m_AgeGateImage is the icon last given to SetTextures, so null here means that the
        // picture has not arrived and the tap is dropped before anything is counted.
        if (configuration is { DisableAppButtonUntilLoaded: true } && m_AgeGateImage is null)
            return;

        var app = ParentScrollDataItem?.ItemID ?? "";
        ButtonFired?.Invoke(app);
        var data = configuration?[app];
        if (ParentScrollDataItem is not null)
        {
            // The icon path is filled in by choosing a creative, so this has to run before the
            // path is read for telemetry below. A path that is already set is kept, and the report
            // then names that same creative.
            if (string.IsNullOrEmpty(data?.TrayIconImagePath))
                data?.CalculateWeightedCreative();
            var iconPath = data?.TrayIconImagePath ?? "";
            KelzoTelemetry.LogEvent(TapEvent, new Dictionary<string, string> { [AppParameter] = app });
            // The name is the text before the first underscore: "game_blue_2" gives "game".
            // Without an underscore it is the whole path, and an empty path gives an empty name.
            DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME, iconPath.Split('_')[0]);
            DrawerUserActivity.AddTelemetry(DrawerUserActivity.APP_NAME_DETAILS, iconPath);
            DrawerUserActivity.IconTapped(app, iconPath);
        }

        // A missing configuration also ends up here, since the pattern fails on null, and so opens
        // the store without a gate.
        if (configuration is not { ShowAgeGate: true } || CrossPromoDrawer.IsExitGateSuppressed)
        {
            OpenProductPage(eStoreLoading.OPEN_STORE);
            return;
        }
        ShowGate(configuration, app, data);
    }

    private void ShowGate(CrossPromoConfiguration configuration, string app, CrossPromoAppData? data)
    {
        var gate = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitShapeImage };
        gate.Succeeded += OnGatePassed;
        gate.Closed += OnGateClosed;
        // The picture is optional in the gate, while the delay and the app title are passed on
        // each time.
        if (configuration.ShowAgeGateImage)
            gate.ChallengeParameters[AgeGateParameters.Challenge.Image] = m_AgeGateImage;
        gate.ChallengeParameters[AgeGateParameters.Challenge.MessageDelay] = configuration.AgeGateMessageDisplayDelay;
        gate.ChallengeParameters[AgeGateParameters.Challenge.AppName] = data?.AppFullTitle;
        var parameters = gate.CreateFlowParameters();
        parameters[AgeGateParameters.FiringLocation] = CrossPromoDrawer.CurrentLocationNameOrEmpty;

        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, HubType);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPointDetails, CrossPromoDrawer.CurrentLocationNameOrEmpty);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CreativeName, data?.TrayIconImagePath);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.AppName, app);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.HubType, HubType);
        // OnGateClosed ends this measurement for the close report, so it begins together with the
        // open report.
        m_GateDuration.Begin();
        AgeGateTelemetry.OpenExitGate();

        if (!FlowManager.IsInstanceNull && FlowManager.Instance.BackButton is not null)
        {
            var flow = FlowManager.Instance;
            // The present action must be saved before the clear, or RestoreBackHandler would have
            // nothing to put back. Clearing it keeps one key press from both closing the gate and
            // acting on the screen behind it.
            m_SavedBackHandler = flow.BackButtonReleasedAction();
            flow.ClearBackButtonAction();
            flow.BackButtonReleased += OnGateBackKey;
        }
        // Set before the gate is shown, so that even a close raised during ShowAgeGate gets past
        // the check in OnGateClosed.
        m_IsGateOpen = true;
        gate.ShowAgeGate(parameters);
    }

    // The gate closes as cancelled, and reports once, through its own closing.
    private static void OnGateBackKey() => AgeGateBuilder.TriggerFlowAction(AgeGateView.CloseAction);

    private void OnGatePassed()
    {
        // The back key is handed back before the store opens, so that it no longer closes a gate
        // the player has passed.
        RestoreBackHandler();
        OpenProductPage(eStoreLoading.OPEN_STORE);
        CrossPromoDrawer.Existing?.ShouldSuppressExitGate();
    }

    private void OnGateClosed(AgeGateChallengeResult result)
    {
        if (!m_IsGateOpen)
            return;
        m_IsGateOpen = false;
        RestoreBackHandler();
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CloseReason, result.ToString().ToUpperInvariant());
        AgeGateTelemetry.AddProperty(
            AgeGateTelemetry.Duration,
            ((long)m_GateDuration.End()).ToString(CultureInfo.InvariantCulture)
        );
        AgeGateTelemetry.CloseExitGate();
    }

    private void RestoreBackHandler()
    {
        // The flow manager or its back button may be gone by the time the gate ends, and then
        // there is no event to restore.
        if (FlowManager.IsInstanceNull || FlowManager.Instance.BackButton is null)
            return;
        var flow = FlowManager.Instance;
        flow.BackButtonReleased -= OnGateBackKey;
        // Passing and closing can both lead here. The second call finds null and stops, so it does
        // not clear a handler that was set in between.
        if (m_SavedBackHandler is null)
            return;
        flow.ClearBackButtonAction();
        flow.BackButtonReleased += m_SavedBackHandler;
        m_SavedBackHandler = null;
    }
}
