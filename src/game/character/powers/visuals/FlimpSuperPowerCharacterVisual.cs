/*
 * Drives a glow whose outline renderers share one material, so that a single colour write changes
 * them together. Init picks the character's colour and makes that material, and UpdateState shows
 * the glow at ZOOM_IN and hides it at INACTIVE. UpdateVisual starts a timer once the phase is
 * WARNING; EachFrame then advances it, and its callback rewrites the material's alpha.
 */
using static FlimpSuperPowerController;

/// <summary>The glow around a super runner, in its own colour. It pulses ever faster as the power runs out.</summary>
public class FlimpSuperPowerCharacterVisual : FlimpSuperPowerVisual
{
    private const float WARNING_FREQUENCY = 10;
    private const float URGENT_FREQUENCE = 20;
    private const float URGENT_FROM_RATIO = 0.5f;

    internal List<FlimpColors> m_FlimpColors = [];
    internal SceneObject m_CharacterGlowAnchor = null!;
    internal Renderer[] m_OutlineRenderers = [];

    private readonly CustomTimer m_WarningTimer = new(0) { IsHandlingPauseManager = true };
    private Color m_SelectedColor = Color.White;
    private Material? m_ColouredMaterial;

    public override void Init(eCharacter character)
    {
        m_SelectedColor = m_FlimpColors.Find(entry => entry.Flimp == character)?.color ?? Color.White;
        m_CharacterGlowAnchor.SetActive(false);
        m_WarningTimer.OnUpdate = OnWarningTimerUpdated;

        // Colour writes go to a copy and not to the material the renderers came with. A second
        // Init reuses the copy, and the first needs at least one outline renderer.
        m_ColouredMaterial ??= new Material(m_OutlineRenderers[0].SharedMaterial!);
        foreach (var outline in m_OutlineRenderers)
            outline.SharedMaterial = m_ColouredMaterial;
    }

    public override void UpdateState(eSuperPowerStates state)
    {
        base.UpdateState(state);
        if (state == eSuperPowerStates.INACTIVE)
            m_CharacterGlowAnchor.SetActive(false);
        else if (state == eSuperPowerStates.ZOOM_IN)
        {
            m_CharacterGlowAnchor.SetActive(true);
            m_ColouredMaterial?.Color = m_SelectedColor;
        }
    }

    public override void UpdateVisual(float ratio, float timeLeft)
    {
        // The IsStarted test keeps repeated calls within the phase from restarting the countdown.
        if (
            m_CurrentState == eSuperPowerStates.WARNING
            && m_PreviousState != eSuperPowerStates.WARNING
            && !m_WarningTimer.IsStarted
        )
            m_WarningTimer.Start(timeLeft);
    }

    protected override void EachFrame() => m_WarningTimer.Update();

    private void OnWarningTimerUpdated()
    {
        var ratio = m_WarningTimer.Ratio;
        var frequency = ratio <= URGENT_FROM_RATIO ? WARNING_FREQUENCY : URGENT_FREQUENCE;
        // The negative half of the cosine is clamped to 0, so the glow is dark for half of each
        // cycle. At frequency 10 a cycle takes 0.2 of the ratio: full at 0, dark at 0.1, full
        // again at 0.2. At 20 it takes 0.1.
        var strength = Maths.Clamp01(MathF.Cos(MathF.PI * frequency * ratio));
        m_ColouredMaterial?.Color = m_SelectedColor.WithAlpha(m_SelectedColor.A * strength);
    }

    public sealed record FlimpColors(eCharacter Flimp, Color color);
}
