/*
 * Holds the tray's scene references, wires up its events and keeps the time it has been in view.
 * WhenStarted records the initial scales and subscribes to the buttons, the main panel and the
 * drawer's configuration; WhenDestroyed undoes the subscriptions. Button presses are only passed
 * on as TrayButtonFired and HideButtonFired, so a listener has to decide whether to call Show or
 * Hide. Each new configuration sets the panels' animation time, then the scale, then the label.
 */
using System.Globalization;
using Kelzo.Audio;
using Kelzo.UI.Components;
using Kelzo.UI.Components.Text;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.CrossPromo;

/// <summary>
/// What the player sees of the drawer: the sliding tray with its icons, the buttons that open and close it, the "AD"
/// label and a touch blocker. The controller on the same object says when it shows.
/// </summary>
public partial class CrossPromoUI : Component
{
    /// <summary>
    /// BOTTOM is the zero value, so m_CurrentPosition means the bottom edge until SetToAnchor is
    /// called.
    /// </summary>
    public enum eScreenPosition
    {
        BOTTOM,
        TOP,
    }

    /// <summary>
    /// How far the panel moves between shown and hidden; SetToAnchor gives it its sign.
    /// </summary>
    public const float HIDDEN_POS_DIFFERENCE = 160;

    private const string TrayInSound = "Audio/SFX/KLZ_CP_TrayIN";
    private const string TrayOutSound = "Audio/SFX/KLZ_CP_TrayOUT";
    private const float TimeInViewStep = 1;
    private const string LogTag = "CrossPromoDrawer";

    internal Renderer? m_Background;
    internal Renderer[] m_DarkenedBackgrounds = [];
    internal Renderer? m_AdvertisementTextBackground;
    internal LocalizedText? m_AdvertisementText;
    /// <summary>
    /// References marked null! are used without a null check and must be assigned before the
    /// component starts. The nullable ones may be left out, and their steps are then skipped.
    /// </summary>
    internal Transform m_Root = null!;
    internal SceneObject? m_TouchBlocker;
    internal UIPanel m_Panel = null!;
    internal UIPanel m_TopPanel = null!;
    internal UIPanel m_BottomPanel = null!;
    internal Transform? m_ScrollLimitParent;
    internal ResettableRepositionToResizeCam? m_TrayButtonParent;
    internal ResettableRepositionToResizeCam? m_AdvertisementTextResize;
    internal ResettableRepositionToResizeCam? m_HideButtonResize;
    /// <summary>
    /// Used when the label is on the right and the tray may be closed. It lies 88.5 units nearer
    /// the middle than the position without a button; X is negative because both are stored for the
    /// left side.
    /// </summary>
    internal Vector3 m_AdTextWithButtonPosition = new(-735, 65.95f, -2);
    internal Vector3 m_AdTextNoButtonPosition = new(-823.5f, 65.95f, -2);
    internal Transform m_TopScreenAnchor = null!;
    internal Transform m_BottomScreenAnchor = null!;
    internal SceneObject? m_HideButtonAnchor;
    internal SceneObject? m_HideOffscreenAnchor;
    internal SceneObject? m_TopShowTrayButtonParent;
    internal SceneObject? m_TopHideTrayButtonParent;
    internal SceneObject? m_BottomShowTrayButtonParent;
    internal SceneObject? m_BottomHideTrayButtonParent;
    internal UIButton? m_TopShowTrayButton;
    internal UIButton? m_TopHideTrayButton;
    internal UIButton? m_BottomShowTrayButton;
    internal UIButton? m_BottomHideTrayButton;
    internal UIButton? m_HideButtonBottom;
    internal UIButton? m_HideButtonTop;

    private eScreenPosition m_CurrentPosition;
    /// <summary>
    /// The three initial scales are the base for UpdateTrayScale and are read once, before any
    /// scaling.
    /// </summary>
    private Vector3 m_InitialTopPanelScale;
    private Vector3 m_InitialBottomPanelScale;
    private Vector3 m_InitialScrollLimitScale;
    private bool m_InitialSizesSet;
    /// <summary>
    /// Starts at 1, so the label's background has its plain size until a scale is worked out.
    /// </summary>
    private float m_InverseTrayScaler = 1;
    private CrossPromoConfiguration.eAdTextPosition m_AdTextLastPosition;
    private Timer? m_TimeInViewTimer;
    /// <summary>
    /// Never reset, so it adds up over all openings during the life of this component.
    /// </summary>
    private float m_TotalTimeSpent;

    public event Action? TrayOpened;
    public event Action? TrayClosed;
    public event Action<bool>? Visible;
    public event Action<bool>? Invisible;
    public event Action<float>? TrayScaleChange;
    public event Action? TrayButtonFired;
    public event Action? HideButtonFired;

    public bool IsVisible { get; private set; } = true;
    public bool IsTrayOpen { get; private set; }

    /// <summary>
    /// Looked up on each use and may be null, so callers treat a missing controller as no state and
    /// no location.
    /// </summary>
    private CrossPromoController? Controller => Get<CrossPromoController>();

    /// <summary>
    /// OfType drops the null entries, so a tray with fewer buttons needs no checks in the loops
    /// that subscribe and unsubscribe.
    /// </summary>
    private IEnumerable<UIButton> TrayButtons =>
        new[]
        {
            m_TopShowTrayButton,
            m_TopHideTrayButton,
            m_BottomShowTrayButton,
            m_BottomHideTrayButton,
        }.OfType<UIButton>();

    private IEnumerable<UIButton> CloseButtons => new[] { m_HideButtonBottom, m_HideButtonTop }.OfType<UIButton>();

    private IEnumerable<ResettableRepositionToResizeCam> Repositioners =>
        new[]
        {
            m_TrayButtonParent,
            m_AdvertisementTextResize,
            m_HideButtonResize,
        }.OfType<ResettableRepositionToResizeCam>();

    protected override void WhenStarted()
    {
        // Removing first keeps the handler from being attached twice if it is already there;
        // removing one that is absent does nothing.
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;
        CrossPromoDrawer.ConfigurationUpdated += OnConfigurationUpdated;
        m_HideOffscreenAnchor?.SetActive(false);
        m_HideButtonAnchor?.SetActive(false);
        foreach (var button in TrayButtons)
            button.ButtonFiredResponse += OnTrayButtonFired;
        foreach (var button in CloseButtons)
            button.ButtonFiredResponse += OnHideButtonFired;
        m_Panel.PanelAnimationComplete += OnPanelAnimationComplete;

        // The parents are scaled, not the panels, and One stands in when there is no parent.
        m_InitialTopPanelScale = m_TopPanel.Transform.Parent?.LocalScale ?? Vector3.One;
        m_InitialBottomPanelScale = m_BottomPanel.Transform.Parent?.LocalScale ?? Vector3.One;
        m_InitialScrollLimitScale = m_ScrollLimitParent?.LocalScale ?? Vector3.One;
        // Switched off here; UpdateTrayScale and UpdateAdvertisementText reposition them by a
        // forced Refresh instead.
        foreach (var repositioner in Repositioners)
            repositioner.Enabled = false;
        // Set only after the scales above are recorded, as it lets UpdateTrayScale use them.
        m_InitialSizesSet = true;
        SetupBackground();
    }

    /// <summary>
    /// The timer advances only through this call, and before the first Show there is none.
    /// </summary>
    protected override void EachFrame() => m_TimeInViewTimer?.Update();

    protected override void WhenDestroyed()
    {
        // The drawer's event does not belong to this object, so a handler left on it would still
        // be called after the tray is destroyed.
        CrossPromoDrawer.ConfigurationUpdated -= OnConfigurationUpdated;
        foreach (var button in TrayButtons)
            button.ButtonFiredResponse -= OnTrayButtonFired;
        foreach (var button in CloseButtons)
            button.ButtonFiredResponse -= OnHideButtonFired;
        m_Panel.PanelAnimationComplete -= OnPanelAnimationComplete;
        m_TimeInViewTimer?.Stop();
    }

    private void OnConfigurationUpdated(CrossPromoConfiguration configuration)
    {
        foreach (var panel in (UIPanel[])[m_Panel, m_TopPanel, m_BottomPanel])
            panel.AnimationDuration = configuration.TrayPopUpTime;
        // Comes before the label, whose background is sized with the inverse scale computed here.
        UpdateTrayScale(configuration);
        UpdateAdvertisementText(configuration);
    }

    private void OnTrayButtonFired() => TrayButtonFired?.Invoke();

    private void OnHideButtonFired() => HideButtonFired?.Invoke();

    private void OnTimeInViewDone(Timer timer)
    {
        // The timer stops at zero, so what it spent is exactly its second.
        m_TotalTimeSpent += timer.TimeSpent;
        // Sends the running total in whole seconds, not the last step: 3 seconds in one opening
        // and 2 in the next end with "5". A second cut short by Hide is not added.
        DrawerUserActivity.AddTelemetry(
            DrawerUserActivity.DURATION,
            ((int)m_TotalTimeSpent).ToString(CultureInfo.InvariantCulture)
        );
        // Starts the next second, so the count goes on until Hide stops the timer.
        timer.Start();
    }

    private static void PlayTraySound(string path)
    {
        // Without an audio manager the tray still opens and closes, only silently.
        if (!AudioManager.IsInstanceNull)
            AudioManager.Instance.PlaySFX(path, localized: false, delay: 0, volume: 1);
    }
}
