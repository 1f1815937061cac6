/*
 * Drives the icon cycle and the showing and hiding of one hub button. ShowButton picks a starting
 * app that has a picture, starts the CycleIcons routine and lets the panel slide in. The routine
 * handles a single icon: it draws, waits, moves the index on and starts the effect; the status
 * SWITCH_ICON then starts it afresh for the next icon. The index is static state of the launch, so
 * it outlives a button, and the cycle type decides whether it is also saved. InitializeButton has
 * to come before the first showing, since it brings the delays and the offset of the location.
 */
using System.Collections;
using System.Globalization;
using Kelzo.Networking;
using Kelzo.Saving;
using Kelzo.UI.Components;

namespace Kelzo.KelzoNetwork.Hub.Button;

/// <summary>
/// The button on its template: it slides in, shows the icon of one app after another, and hands a tap to its manager.
/// </summary>
public class KelzoNetworkHubButton : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Position in the configured list of apps, shared by the buttons of a launch. ShowButton
        /// gives up on a negative value, and GetCurrentImage answers it with the empty name.
        /// </summary>
        public int CurrentImageIndex;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string APP_POSITION_KEY = "KelzoNetworkHubButtonAppPosition";

    private const string MainTexture = "_MainTex";
    private const string MaskTexture = "_MaskTex";
    private const string OutlineTexture = "_OutlineTex";
    private const int ReferenceDpi = 132;

    private readonly KelzoNetworkHubButtonService m_KelzoNetworkHubButtonService = new();

    internal UIButton m_Button = null!;
    internal Collider? m_ButtonCollider;
    internal KelzoNetworkHubButtonUIPanel m_KelzoNetworkHubButtonUIPanel = null!;
    internal KelzoNetworkHubButtonUIEffect m_KelzoNetworkHubButtonUIEffect = null!;
    internal Renderer? m_ButtonRenderer;

    private string m_LocationName = "";
    private bool m_IsVisible = true;
    private bool m_IsAnimating;
    private bool m_InitialWaitDone;
    private KelzoNetworkHubButtonConfig.LocationEntry m_LocationEntry = KelzoNetworkHubButtonConfig.LocationEntry.Empty;
    private KelzoNetworkHubCycle.eType m_CycleType;

    public KelzoNetworkHubButtonService Service => m_KelzoNetworkHubButtonService;
    public eKelzoNetworkHubButtonStatus CurrentStatus => m_KelzoNetworkHubButtonService.CurrentStatus;
    public string LocationName => m_LocationName;
    public UIButton Button => m_Button;
    public Collider? ButtonCollider => m_ButtonCollider;

    /// <summary>The touch button follows it.</summary>
    public bool IsVisible
    {
        get => m_IsVisible;
        set
        {
            m_IsVisible = value;
            m_Button.IfAlive()?.SetActive(value);
        }
    }

    /// <summary>Dots per inch over those of the reference screen, in whole steps; 1 without a density.</summary>
    public static int ScreenScale => Screen.Dpi <= 0 ? 1 : Math.Max((int)(Screen.Dpi / ReferenceDpi), 1);

    public virtual float ButtonColliderWidth => m_ButtonCollider.IfAlive()?.Bounds.Size.X ?? 0;

    public virtual Material? ButtonRendererMaterial => m_ButtonRenderer.IfAlive()?.OwnMaterial;

    /// <summary>
    /// Null when there is no manager, which the users of this answer with defaults: no apps, scaled
    /// time, the default resolution and no telemetry.
    /// </summary>
    private static KelzoNetworkHubButtonManager? Manager =>
        KelzoNetworkHubButtonManager.IsInstanceNull ? null : KelzoNetworkHubButtonManager.Instance;

    private static IReadOnlyList<string> Apps => Manager?.Configuration?.Apps ?? [];

    /// <summary>
    /// Replaces only the textures that are given; a null leaves its slot as it was. The former icon
    /// is destroyed because each icon is a new texture owned by the button, while the mask and
    /// outline are shared through the manager and must outlive the change.
    /// </summary>
    public static void SetTextures(Material material, Texture? texture, Texture? mask, Texture? outline)
    {
        ArgumentNullException.ThrowIfNull(material);
        if (texture is not null)
        {
            // The new texture goes in before the old one is destroyed, and setting the same
            // texture again must not destroy it.
            var old = material.GetTexture(MainTexture);
            material.Set(MainTexture, texture);
            if (old != texture)
                World.Destroy(old.IfAlive());
        }
        if (mask is not null)
            material.Set(MaskTexture, mask);
        if (outline is not null)
            material.Set(OutlineTexture, outline);
    }

    public static Vector3 GetButtonResolution()
    {
        // Without a configured resolution the ratio below is 1, so only the screen counts: 300 dpi
        // over 132 is cut down to 2, which gives twice the default side.
        var resolution =
            Manager?.Configuration?.StandardImageResolution
            ?? KelzoNetworkHubButtonConfiguration.Defaults.StandardImageResolution;
        var reference = KelzoNetworkHubButtonConfiguration.Defaults.StandardImageResolution;
        var side = resolution / reference * ScreenScale * reference;
        return new(side, side, 1);
    }

    /// <summary>
    /// A renderer that is already set is kept; only without one does m_Button have to be there.
    /// </summary>
    public virtual void AssignRenderer() => m_ButtonRenderer ??= m_Button.Get<Renderer>();

    /// <summary>Draws the material's new textures; nothing more is needed for a sprite renderer.</summary>
    public virtual void RefreshRenderer() { }

    /// <summary>Moves the button by the place's offset, which is in percent of where it stands.</summary>
    public void InitializeButton(KelzoNetworkHubButtonConfig.LocationEntry entry, string location)
    {
        (m_LocationEntry, m_LocationName) = (entry, location);
        // At (200, -100) an offset of "10,5" gives dx 20 and dy -5, so the button moves to (180,
        // -95). The place is read from the transform each time, so a second call would shift the
        // button again from where the first one left it.
        var (percentX, percentY) = ParseOffset(entry.ButtonOffsetPercentage);
        var place = Transform.LocalPosition;
        var (dx, dy) = (percentX / 100 * place.X, percentY / 100 * place.Y);
        var panel = m_KelzoNetworkHubButtonUIPanel;
        var hidden = panel.HiddenPositionDiff;
        // Only the longer axis of the slide is kept. It gains what the place loses, so their sum
        // stays the same: with 300 to the side, 200 + 300 becomes 180 + 320.
        panel.HiddenPositionDiff =
            MathF.Abs(hidden.Y) > MathF.Abs(hidden.X) ? new(0, hidden.Y + dy, 0) : new(hidden.X + dx, 0, 0);
        Transform.LocalPosition = place - new Vector3(dx, dy, 0);
    }

    public void SetCurrentStatus(eKelzoNetworkHubButtonStatus status)
    {
        // True just for the two sliding statuses; ShowButton, Show and StartAnimation check it so
        // as not to start a second slide over a running one.
        m_IsAnimating = status is eKelzoNetworkHubButtonStatus.SLIDING_OUT or eKelzoNetworkHubButtonStatus.SLIDING_IN;
        m_KelzoNetworkHubButtonService.SetKelzoNetworkHubButtonStatus(status);
        if (status != eKelzoNetworkHubButtonStatus.SWITCH_ICON)
            return;
        // The running round is stopped first, so that two rounds never move the shared index side
        // by side. The new one draws the app that the index points to by now.
        StopRoutines();
        StartRoutine(CycleIcons());
    }

    public void ShowButton()
    {
        // On its way in it is being shown already. Shown again, as the late answer of its document would have it, it
        // would start its cycle over with a new picture of the same icon, blank until that is decoded.
        if (CurrentStatus == eKelzoNetworkHubButtonStatus.SLIDING_IN)
            return;
        // This may change the index, so it comes before the checks on it.
        LoadCycleSettings();
        if (Own.CurrentImageIndex < 0)
            return;
        // An app whose icon is not downloaded yet is passed over. If none has an icon,
        // StartAnimation finds that out and hides the button.
        if (!HasTexture(Own.CurrentImageIndex))
            MoveToNextApp();
        RestartCycle();
        if (m_Button.IsEnabled && !m_IsAnimating)
            Show();
    }

    public void Show()
    {
        if (!IsReachable || m_IsAnimating || !m_Button.IsEnabled)
            return;
        StartAnimation();
        Manager?.LogShowButtonTelemetry();
        Manager?.LogTelemetryEventWithLocation("KelzoNetworkHubButton.ButtonServed", null);
    }

    public void Hide()
    {
        // A button that is hidden already is spared the slide and its sound, but its cycle is
        // still stopped and its position stored below.
        if (CurrentStatus != eKelzoNetworkHubButtonStatus.HIDDEN)
        {
            m_KelzoNetworkHubButtonUIEffect.StopEffect(false);
            m_KelzoNetworkHubButtonUIPanel.Hide(playSFX: true, canPause: true, UseUnscaledTime);
        }
        CleanUp();
    }

    /// <summary>
    /// Unlike Hide, this sets the status HIDDEN and turns IsVisible off itself, with no slide in
    /// between.
    /// </summary>
    public void HideImmediately()
    {
        m_KelzoNetworkHubButtonUIEffect.StopEffect(true);
        m_KelzoNetworkHubButtonUIPanel.HideImmediate(true);
        SetCurrentStatus(eKelzoNetworkHubButtonStatus.HIDDEN);
        IsVisible = false;
        CleanUp();
    }

    public void CleanUp()
    {
        StopRoutines();
        SaveCycleSettings();
        m_InitialWaitDone = false;
    }

    /// <summary>The app whose icon is showing; empty outside the list.</summary>
    public string GetCurrentImage() =>
        Own.CurrentImageIndex >= 0 && Own.CurrentImageIndex < Apps.Count ? Apps[Own.CurrentImageIndex] : "";

    protected override void WhenWoken() => AssignRenderer();

    protected override void WhenDestroyed()
    {
        SaveCycleSettings();
        StopRoutines();
        // The icon belongs to this button and goes with it. The mask and outline stay, since the
        // manager frees those.
        World.Destroy(ButtonRendererMaterial?.GetTexture(MainTexture).IfAlive());
    }

    private static bool IsReachable =>
        !KelzoInternetReachability.IsInstanceNull && KelzoInternetReachability.Instance.IsInternetReachable;

    private static bool UseUnscaledTime => Manager?.UseUnscaledTime == true;

    /// <summary>"x,y" in any culture of the device; anything else counts as "0,0".</summary>
    internal static (float X, float Y) ParseOffset(string? text)
    {
        // "2.5,-4" gives (2.5, -4), whereas "2,5,-4" has three parts and counts as (0, 0), which
        // leaves the button where it stands.
        var parts = (text ?? "").Split(',');
        return
            parts.Length == 2
            && float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            && float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y)
            ? (x, y)
            : (0, 0);
    }

    private void StartAnimation()
    {
        // The search ends at the first app with an icon. Without any, NO_APP_ICONS_FOUND is
        // reported first, because HideImmediately goes on to set HIDDEN.
        if (!Enumerable.Range(0, Apps.Count).Any(HasTexture))
        {
            SetCurrentStatus(eKelzoNetworkHubButtonStatus.NO_APP_ICONS_FOUND);
            HideImmediately();
            return;
        }
        if (CurrentStatus == eKelzoNetworkHubButtonStatus.DISPLAYED || m_IsAnimating)
            return;

        RestartCycle();
        SetCurrentStatus(eKelzoNetworkHubButtonStatus.WILL_DISPLAY);
        m_KelzoNetworkHubButtonUIPanel.Show(playSFX: true, canPause: true, UseUnscaledTime);
        m_KelzoNetworkHubButtonUIEffect.PlaySlideEffect();
    }

    private void RestartCycle()
    {
        StopRoutines();
        StartRoutine(CycleIcons());
    }

    /// <summary>
    /// One round for one icon. If the texture, the manager or the material is missing, the picture
    /// stays as it was and the round still runs to its end, so the cycle can get past that app.
    /// </summary>
    private IEnumerator CycleIcons()
    {
        var app = GetCurrentImage();
        if (Manager is { } manager && manager.GetTexture(app) is { } texture && ButtonRendererMaterial is { } material)
        {
            SetTextures(material, texture, manager.GetMaskTexture(), manager.GetOutlineTexture());
            RefreshRenderer();
        }

        if (!m_IsVisible)
            yield return null;
        if (!m_InitialWaitDone)
        {
            m_InitialWaitDone = true;
            yield return Wait(m_LocationEntry.CycleStartDelayInSecs);
        }
        // An icon that IsOwnIcon accepts is given no waiting time here, whatever the location's
        // cycle time.
        yield return Wait(KelzoNetworkHubButtonConfiguration.IsOwnIcon(app) ? 0 : m_LocationEntry.AppCycleTimeInSecs);

        // The index moves before the effect starts, so a SWITCH_ICON that follows from it draws
        // the next app and not the same one again.
        MoveToNextApp();
        if (m_LocationEntry.AppCycleTimeInSecs > 0)
            m_KelzoNetworkHubButtonUIEffect.StartEffect();
    }

    private static Wait Wait(float seconds) =>
        UseUnscaledTime ? Engine.Wait.RealSeconds(seconds) : Engine.Wait.Seconds(seconds);

    /// <summary>
    /// GetTexture makes a new texture that the caller owns, so the one made for this check is
    /// destroyed at once. Each check therefore costs a load.
    /// </summary>
    private static bool HasTexture(int index)
    {
        if (index < 0 || index >= Apps.Count || Manager?.GetTexture(Apps[index]) is not { } texture)
            return false;
        World.Destroy(texture);
        return true;
    }

    /// <summary>
    /// Takes the next app that has an icon, going round the end of the list. With four apps, index
    /// 2 and icons for 1 and 2 only, it tries 3 and 0 and stops at 1. If no app has one, a full
    /// turn brings a valid index back to where it began; an empty list leaves it untouched and
    /// avoids a division by zero.
    /// </summary>
    private static void MoveToNextApp()
    {
        var count = Apps.Count;
        for (var step = 0; step < count; step++)
        {
            Own.CurrentImageIndex = (Own.CurrentImageIndex + 1) % count;
            if (HasTexture(Own.CurrentImageIndex))
                return;
        }
    }

    /// <summary>
    /// ResumeCycle reads the saved position, with the launch's own as the default, and NoCycle
    /// begins at 0. Under another type the index stays as the launch left it.
    /// </summary>
    private void LoadCycleSettings()
    {
        m_CycleType = KelzoNetworkHubCycle.CycleType(Manager?.Configuration?.CycleType);
        switch (m_CycleType)
        {
            case KelzoNetworkHubCycle.eType.ResumeCycle:
                Own.CurrentImageIndex = SaveManager.Instance.Load(APP_POSITION_KEY, Own.CurrentImageIndex);
                // The list may be shorter than when the position was saved.
                if (Own.CurrentImageIndex >= Apps.Count)
                    Own.CurrentImageIndex = 0;
                break;
            case KelzoNetworkHubCycle.eType.NoCycle:
                Own.CurrentImageIndex = 0;
                break;
        }
    }

    /// <summary>
    /// Goes by the type that LoadCycleSettings last read, not by the configuration of the moment,
    /// so loading and saving stay a pair.
    /// </summary>
    private void SaveCycleSettings()
    {
        switch (m_CycleType)
        {
            case KelzoNetworkHubCycle.eType.ResumeCycle:
                SaveManager.Instance.Save(APP_POSITION_KEY, Own.CurrentImageIndex);
                break;
            case KelzoNetworkHubCycle.eType.NoCycle:
                Own.CurrentImageIndex = 0;
                break;
        }
    }
}
