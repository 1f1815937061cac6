/*
 * Turns the board's data and purchase state into what is seen. InitDescription fills in the name
 * and description, while InitVisuals sets colours, price, level display and button. Both read
 * values such as m_FlimpName, IsMaxed and Cost, so those must be up to date first. OnPause and
 * OnResume pass the pause on to animators, particles, the button and the optional shooting
 * display.
 */
using Kelzo.Animations;
using Kelzo.Flow.Views;
using Kelzo.Sprites;
using Kelzo.UI.Components.Text;

// What the board shows: its texts, its colours and its live decoration.
public partial class FlimpSuperPowerUpgradeBoard
{
    public const string SUPER_POWER_NAME_FORMAT_KEY = "{0}_POWER_NAME";
    public const string FULLY_UPGRADED_FLIMP = "FULLY_UPGRADED_FLIMP";
    public const float TIME_TO_BOUNCE = 1;

    public static readonly Vector3 BOUNCE_EFFECT_SCALE = new(-0.2f, -0.2f, 0);

    internal FlimpSuperLevelVisual m_SuperLevel = null!;
    internal LocalizedText m_AbilityName = null!;
    internal LocalizedText m_Description = null!;
    internal BoundedText m_Price = null!;
    internal KelzoSprite m_Background = null!;
    internal Transform m_FlimpDetails = null!;
    internal Transform m_FlimpDetailsFinalLevelPosition = null!;
    internal KelzoSpriteSwapper[] m_SwappableSprites = [];
    internal Color m_AvailableColor;
    internal Color m_UnavailableColor;
    internal List<KelzoAnimator> m_Animations = [];
    internal List<ParticleEmitter> m_Particles = [];
    internal OrvellaShootingUpgradeScreen? m_OrvellaShooting;

    private string PowerName => DialogView.GetLocalizedText(SUPER_POWER_NAME_FORMAT_KEY.Fill(m_FlimpName), "");

    private string Description =>
        DialogView
            .GetLocalizedText(IsMaxed ? FULLY_UPGRADED_FLIMP : m_Data.GetCurrentLocalizationKey(m_FlimpName), "")
            .Replace("{0}", "{0}".Fill(m_Data.GetCurrentModifer()));

    public void OnPause()
    {
        m_Animations.ForEach(animator => animator.PauseAnimation());
        m_Particles.ForEach(particles => particles.Pause());
        m_OrvellaShooting?.OnPause();
        m_BoardButton.OnPause();
    }

    public void OnResume()
    {
        m_Animations.ForEach(animator => animator.ResumeAnimation());
        m_Particles.ForEach(particles => particles.Play());
        m_OrvellaShooting?.OnResume();
        m_BoardButton.OnResume();
        // Brings the board up to date again after the pause, once its parts are running.
        UpdateBoardState();
    }

    /// <summary>
    /// ToBeDisplayed must already be set, since the ! only silences the compiler and checks nothing
    /// at run time.
    /// </summary>
    public void Bounce() => Tween.PunchScale(ToBeDisplayed!.Transform, BOUNCE_EFFECT_SCALE, TIME_TO_BOUNCE);

    private void InitDescription()
    {
        m_AbilityName.SetKey(SUPER_POWER_NAME_FORMAT_KEY.Fill(m_FlimpName));

        // Not by its key: the label looks that up again when it starts, and would lose the seconds.
        m_Description.DefaultText = Description;
        m_Description.RefreshText();
    }

    private void InitVisuals()
    {
        // The details move only one way; nothing here moves them back.
        if (IsMaxed)
            m_FlimpDetails.LocalPosition = m_FlimpDetailsFinalLevelPosition.LocalPosition;
        // The colour table needs an entry for each flimp shown, or this lookup throws.
        m_Background.Color = GameConstants.FLIMP_TO_COLOR_CONVERSION[m_FlimpName];
        m_Price.UpdateText("{0}".Fill(Cost));
        // During a purchase the level display is left as it is, while the price, button and
        // colours still update.
        if (!m_IsPurchasingUpgrade)
            m_SuperLevel.Initialize(m_FlimpName);
        m_BoardButton.UpdateButton(Cost, IsMaxed, OnFired);

        // A maxed board counts as available whatever its cost, so a finished upgrade is not shown
        // in the unavailable colours.
        var isAvailable = IsMaxed || IsAffordable;
        foreach (var swapper in m_SwappableSprites)
            swapper.SetState(isAvailable);
        // The cast gives the collection expression its element type, which lets the price and the
        // two localized labels share one loop.
        foreach (var text in (BoundedText[])[m_Price, m_Description, m_AbilityName])
            text.SetTextColor(isAvailable ? m_AvailableColor : m_UnavailableColor, useMaterialColor: false);
    }
}
