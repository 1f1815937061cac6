/*
 * Empties a bar by writing an X position into its material, from the full anchor's at ratio 0 to
 * the empty anchor's at ratio 1. UpdateState shows the bar at ZOOM_IN and hides it at INACTIVE,
 * while UpdateVisual moves it only during ACTIVATE and WARNING.
 */
using Kelzo.Sprites;
using static FlimpSuperPowerController;

/// <summary>The bar that empties while a power lasts.</summary>
public class FlimpSuperPowerTimerMeter : FlimpSuperPowerVisual
{
    public const string POSITION_KEY = "_Position";

    private const string ICON_NAME_FORMAT = "Timer{0}";

    internal SceneObject m_ToggleAnchor = null!;
    internal Material m_ClipBarMaterial = null!;
    internal KelzoSprite m_IconSprite = null!;
    internal Transform m_FullAnchor = null!;
    internal Transform m_EmptyAnchor = null!;

    public override void Init(eCharacter character) =>
        m_IconSprite.SwitchSprite(ICON_NAME_FORMAT.Fill(character.AssetName));

    public override void UpdateState(eSuperPowerStates state)
    {
        base.UpdateState(state);
        if (state == eSuperPowerStates.INACTIVE)
            m_ToggleAnchor.SetActive(false);
        else if (state == eSuperPowerStates.ZOOM_IN)
        {
            m_ToggleAnchor.SetActive(true);
            // The material still holds the value from the last run, so the bar is refilled before
            // it is next updated.
            SetSpent(0);
        }
    }

    public override void UpdateVisual(float ratio, float timeLeft)
    {
        if (m_CurrentState is eSuperPowerStates.ACTIVATE or eSuperPowerStates.WARNING)
            SetSpent(ratio);
    }

    protected override void WhenWoken() => m_ToggleAnchor.SetActive(false);

    /// <summary>
    /// The anchors are read on each call, so the clip follows the bar if it moves. With anchors at
    /// 100 and 300, a ratio of 0.25 gives 150.
    /// </summary>
    private void SetSpent(float ratio) =>
        m_ClipBarMaterial.Set(POSITION_KEY, Maths.Lerp(m_FullAnchor.Position.X, m_EmptyAnchor.Position.X, ratio));
}
