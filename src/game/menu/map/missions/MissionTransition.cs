/*
 * Holds the looks of a mission and the parts they share: house, mask, portal and timers. Init must
 * run before anything is shown, as it measures the mask and notes the house's depth. The Show
 * methods set a look at once, and the animated sequences end by calling them. A portal is borrowed
 * from MissionButtonManager when first needed and kept until the completed look returns it.
 * EachFrame drives both timers, so delays and sequences stand still when it doesn't run.
 */
using Kelzo.Animations;
using Kelzo.Audio;
using static MainMenuConstants;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Draws a mission's state: grey and closed, open behind a portal, or completed and in colour.</summary>
public partial class MissionTransition : Component
{
    private const float MAX_PORTAL_DELAY = 1;

    private static readonly Vector3 LOCATION_PORTAL_LOCAL_POSITION = new(0, 41, 25);

    internal AudioManager m_Audio = null!;
    internal MissionButton m_Mission = null!;
    internal Transform? m_HouseAnchor;
    internal Renderer[] m_HouseElements = [];
    internal Material m_HouseCompletedMaterial = null!;
    internal MissionCompleteDecoController? m_CompletedDecoController;

    /// <summary>
    /// Separate from m_RevealTimer, so that waiting for the idle clip can't cut a running sequence
    /// short.
    /// </summary>
    private readonly Timer m_PortalDelayTimer = new();
    private readonly Timer m_RevealTimer = new();
    /// <summary>
    /// The portal on loan, or null while this mission holds none.
    /// </summary>
    private KelzoAnimator? m_LocationPortal;
    private Renderer? m_DesaturationMask;
    private Material? m_MaskMaterial;
    private Material? m_OriginalMaterial;
    private float m_HouseStartingDepth;

    public bool IsInTransition { get; private set; }

    /// <summary>Orders the missions that open together.</summary>
    public float AvailableTransitionLength { get; private set; }

    public bool HasHouse => m_HouseElements.Length > 0 && m_HouseAnchor is not null;
    public bool HasNextMission => m_Mission.NextMission is not null;

    /// <summary>
    /// Call it once: a second call would add the path's time again and take the house's present
    /// depth as its start. The radius is long enough for the farthest corner: with extents of
    /// length 5 and a centre 3 away, it is 8.
    /// </summary>
    public void Init(Renderer? mask)
    {
        m_DesaturationMask = mask;
        if (mask is not null)
        {
            // Measured first: what is hidden has no bounds. The circle grows from the house, wherever the mask's middle is.
            m_RevealRadius =
                mask.Bounds.Extents.Length() + Vector2.Distance(mask.Bounds.Center.XY, Transform.Position.XY);
            mask.SceneObject.SetActive(false);
            m_MaskMaterial = mask.SharedMaterial;
            m_MaskMaterial?.Shader = Shaders.Colorizer;
        }

        if (HasRevealPath)
        {
            m_RevealPathParticle.Stop();
            AvailableTransitionLength += PATH_REVEAL_TIME;
        }
        // DressHouse adds its offsets to this value and not to the present depth, so repeated
        // calls don't pile up.
        m_HouseStartingDepth = m_HouseAnchor?.Position.Z ?? 0;
        m_CompletedDecoController?.StopDeco();
    }

    public void ShowMissionUnavailable()
    {
        m_Mission.HidePlayButton(immediate: true);
        IsInTransition = false;
    }

    /// <param name="useDelay">Keeps the portals on the map from beating in step.</param>
    public void ShowMissionAvailable(bool useDelay)
    {
        // Does nothing when the button already shows, so an opening that has just popped it up
        // isn't disturbed.
        m_Mission.ShowPlayButton(immediate: true, playParticles: false);
        ShowPortal(useDelay);
        IsInTransition = false;
    }

    public void ShowMissionCompleted()
    {
        IsInTransition = false;
        // The gate for the two strands of a win: the first to finish turns back here, the second
        // goes on. IsInTransition is cleared either way.
        if (!m_MaskRevealDone || !m_PortalAnimDone)
            return;

        m_Mission.HidePlayButton(immediate: true);
        // While the win is still to be played, the portal stays up and the house keeps its old
        // look, so that PlayMissionCompleted has something to close and to fill.
        if (m_Mission.NewState)
            ShowPortal(useDelay: true);
        else
        {
            ReturnPortal();
            ShowMask(m_MaskMaterial);
            DressHouse(m_HouseCompletedMaterial, HOUSE_COMPLETE_DEPTH_OFFSET);
        }
        m_CompletedDecoController?.PlayDeco();
    }

    public void PlayMissionUnavailable() => ShowMissionUnavailable();

    /// <summary>Lends the house another look, until <see cref="RevertHouseMaterial"/>.</summary>
    public void SetHouseMaterial(Material material)
    {
        if (!HasHouse)
            return;

        // Kept from the first loan, so that a second loan before the revert doesn't mistake the
        // borrowed look for the house's own. HasHouse has already made sure that element 0 exists.
        m_OriginalMaterial ??= m_HouseElements[0].SharedMaterial;
        PaintHouse(material);
    }

    public void RevertHouseMaterial()
    {
        if (m_OriginalMaterial is not null)
            PaintHouse(m_OriginalMaterial);
    }

    protected override void EachFrame()
    {
        m_RevealTimer.Update();
        m_PortalDelayTimer.Update();
    }

    private KelzoAnimator? GetPortal()
    {
        // Borrows once and then reuses the same portal. After an empty pool the field stays null,
        // so the next call tries again.
        if (m_LocationPortal is null && m_Mission.MissionManager.GetLocationPortal() is { } portal)
        {
            m_LocationPortal = portal;
            // The parent comes first, because the local position is measured from it.
            portal.Transform.SetParent(Transform);
            portal.Transform.LocalPosition = LOCATION_PORTAL_LOCAL_POSITION;
        }
        return m_LocationPortal;
    }

    private void ShowPortal(bool useDelay)
    {
        // A portal that already idles is left alone, so showing the state again doesn't restart
        // its beat.
        if (GetPortal() is not { } portal || portal.IsPlaying(LOCATION_PORTAL_IDLE_ANIM_NAME))
            return;

        portal.Enqueue(LOCATION_PORTAL_OFFSET_ANIM_NAME, WrapMode.Loop);
        m_PortalDelayTimer.Run(useDelay ? Dice.Range(0, MAX_PORTAL_DELAY) : 0, PlayPortalIdle);
    }

    /// <summary>
    /// The portal may have been returned while the delay ran, hence the null check.
    /// </summary>
    private void PlayPortalIdle() => m_LocationPortal?.Enqueue(LOCATION_PORTAL_IDLE_ANIM_NAME, WrapMode.Loop);

    private void ReturnPortal()
    {
        if (m_LocationPortal is not null)
            m_Mission.MissionManager.ReturnLocationPortal(m_LocationPortal);
        // Forgotten once returned, since the pool may lend it to another mission; the next
        // GetPortal borrows afresh.
        m_LocationPortal = null;
    }

    private void ShowMask(Material? material)
    {
        m_DesaturationMask?.SharedMaterial = material;
        m_DesaturationMask?.SceneObject.SetActive(true);
    }

    private void DressHouse(Material material, float depthOffset)
    {
        PaintHouse(material);
        if (m_HouseAnchor is not null)
            GenericFunctions.SetDepth(m_HouseAnchor, m_HouseStartingDepth + depthOffset);
    }

    private void PaintHouse(Material material)
    {
        foreach (var element in m_HouseElements)
            element.SharedMaterial = material;
    }
}
