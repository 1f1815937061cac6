/*
 * Shows the exit gate over the hub popup and restores the popup afterwards. Show fills in the
 * challenge, opens the gate and takes over the back key; OnOpened adapts the cameras, and OnClosed
 * gives the key back, records the telemetry and turns the hub camera on. Portrait and landscape
 * differ: portrait switches the hub camera off behind the gate, while landscape moves the gate to
 * the hub's layer and camera. An instance keeps its timer and the saved back handlers, and the ad
 * service creates a new one for each gate.
 */
using System.Globalization;
using Engine.Ui;
using Kelzo.AgeGates;
using Kelzo.Cameras;
using Kelzo.Downloads.Requests;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Hub.Services;

namespace Kelzo.KelzoNetwork.Hub;

/// <summary>The picture gate before a store page: the parent finds the app's icon among others.</summary>
public class KelzoNetworkHubAgeGate
{
    public const string KelzoNetworkHubLayer = "KelzoNetworkHub";

    private const string ExternalUrl = "EXTERNAL_URL";
    private const string CloseAction = "CLOSE";

    private readonly DurationTracker m_DurationTracker = new();
    /// <summary>
    /// The back key handlers that were active before the gate, put back by OnClosed.
    /// </summary>
    private Action? m_SavedBackHandlers;
    /// <summary>
    /// Set only once Show has taken the key, so that OnClosed doesn't clear handlers it never
    /// saved.
    /// </summary>
    private bool m_OwnsBackKey;

    /// <summary>
    /// Read afresh at each use. A square screen, such as 1000 by 1000, counts as landscape.
    /// </summary>
    private static bool IsPortrait => Screen.Width < Screen.Height;

    public void Show(
        KelzoNetworkHubAdService.CachedAd ad,
        Action<AgeGateChallengeResult> closed,
        Texture icon,
        string title
    )
    {
        ArgumentNullException.ThrowIfNull(ad);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.EntryPoint, ad.AdEntry.EntryPoint);
        // Leaves the place alone: "HubButtonShop" is recorded as "Shop", and a missing location as
        // an empty text.
        AgeGateTelemetry.AddProperty(
            AgeGateTelemetry.EntryPointDetails,
            (ad.AdEntry.Location ?? "").Replace(
                KelzoNetworkHubAdService.HUB_BUTTON_LOCATION_NAME,
                "",
                StringComparison.Ordinal
            )
        );

        var builder = new AgeGateBuilder { ChallengeType = AgeGateChallengeType.ExitShapeImage };
        builder.ChallengeParameters[AgeGateParameters.Challenge.Image] = icon;
        builder.ChallengeParameters[AgeGateParameters.Challenge.AppName] = title;
        if (ad.App?.Url is { Length: > 0 })
            builder.ChallengeParameters[ExternalUrl] = true;
        if (!IsPortrait)
            builder.ChallengeParameters[AgeGateParameters.Challenge.ChangeToLayer] = KelzoNetworkHubLayer;
        builder.Opened += OnOpened;
        // The caller's handler is attached first and so runs before OnClosed: the store page is
        // already requested when the back key and camera are restored, and the measured duration
        // includes that work.
        builder.Closed += closed;
        builder.Closed += OnClosed;

        AgeGateTelemetry.OpenExitGate();
        m_DurationTracker.Begin();
        builder.ShowAgeGate();

        if (FlowManager.IsInstanceNull)
            return;
        var flow = FlowManager.Instance;
        // Saved before clearing, or there would be nothing to restore. While the gate is up, the
        // back key then closes the gate and not the popup beneath.
        m_SavedBackHandlers = flow.BackButtonReleasedAction();
        flow.ClearBackButtonAction();
        flow.BackButtonReleased += Close;
        m_OwnsBackKey = true;
    }

    /// <summary>The back key closes the gate as its own close button would: cancelled, and reported once.</summary>
    public void Close()
    {
        if (!FlowManager.IsInstanceNull)
            FlowManager.Instance.TriggerAction(CloseAction);
    }

    /// <summary>
    /// Does nothing in landscape, where the gate itself needs the hub camera. A camera not yet
    /// known to the manager is registered on first use, if the popup has one.
    /// </summary>
    public void SetHubCameraEnabled(bool enabled)
    {
        if (!IsPortrait || CameraManager.IsInstanceNull)
            return;

        var cameras = CameraManager.Instance;
        var isRegistered = cameras.RegisteredKeys.Contains(KelzoNetworkHubMoreKelzo.HUB_CAMERA_NAME);
        if (!isRegistered && KelzoNetworkHubAdService.MoreKelzoAdService?.MoreKelzoHub?.HubCamera is { } camera)
        {
            cameras.RegisterCamera(KelzoNetworkHubMoreKelzo.HUB_CAMERA_NAME, camera, applyAspect: false);
            isRegistered = true;
        }
        if (isRegistered)
            cameras[KelzoNetworkHubMoreKelzo.HUB_CAMERA_NAME].IfAlive()?.Enabled = enabled;
    }

    private void OnOpened()
    {
        SetHubCameraEnabled(false);
        if (!IsPortrait)
            DrawOnHubCamera();
    }

    // On the hub's layer, the gate must also be drawn by the hub's camera, or the popup would cover it.
    private static void DrawOnHubCamera()
    {
        if (
            FlowManager.IsInstanceNull
            || FlowManager.Instance.CurrentView is not { } gate
            || KelzoNetworkHubAdService.MoreKelzoAdService?.MoreKelzoHub?.HubCamera is not { } camera
        )
            return;
        // Inactive canvases are included, so parts of the gate that appear later are covered too.
        // Canvases in other modes are left alone, as they don't draw through a camera of their
        // own.
        foreach (var canvas in gate.GetAllBelow<Canvas>(includeInactive: true))
        {
            if (canvas.Mode == CanvasMode.Camera)
                canvas.Camera = camera;
        }
    }

    private void OnClosed(AgeGateChallengeResult result)
    {
        if (m_OwnsBackKey && !FlowManager.IsInstanceNull)
        {
            var flow = FlowManager.Instance;
            flow.BackButtonReleased -= Close;
            flow.ClearBackButtonAction();
            // Adding null is harmless, so an empty set of earlier handlers needs no check.
            flow.BackButtonReleased += m_SavedBackHandlers;
            m_OwnsBackKey = false;
        }
        AgeGateTelemetry.AddProperty(
            AgeGateTelemetry.Duration,
            m_DurationTracker.CurrentTimeElapsed().ToString(CultureInfo.InvariantCulture)
        );
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CloseReason, result.ToString().ToUpperInvariant());
        AgeGateTelemetry.CloseExitGate();
        SetHubCameraEnabled(true);
    }
}
