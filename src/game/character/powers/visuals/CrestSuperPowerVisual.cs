/*
 * Shows a crest effect for the span of a power: ZOOM_IN switches the anchor object on and runs its
 * animator, INACTIVE switches it off and stops the animator, and the phases between leave both as
 * they are. SetParent hangs the anchor on a character's rig. A pause and a resume act on that same
 * animator, through a pause component that is made on waking and unregistered on destruction.
 */
using Kelzo.Animations;
using Kelzo.Pausing;
using static FlimpSuperPowerController;

/// <summary>The effect on Orvella's crystal and Corvane's magnet while their power lasts.</summary>
public class CrestSuperPowerVisual : FlimpSuperPowerVisual, IPausable
{
    public const string CREST_ANCHOR_NAME = "CrestFXNull_child";

    internal KelzoAnimator m_Animator = null!;
    internal SceneObject m_Anchor = null!;

    private PausableComponent? m_PauseComponent;

    public SceneObject Anchor => m_Anchor;

    // Read on demand: the crest is loaded into a rig that has not woken yet.
    public Material SharedMaterial => m_Animator.GetBelow<Renderer>(includeInactive: true)!.SharedMaterial!;

    public override void Init(eCharacter character) => m_Anchor.SetActive(false);

    public override void UpdateState(eSuperPowerStates state)
    {
        base.UpdateState(state);
        if (state is eSuperPowerStates.ZOOM_IN or eSuperPowerStates.INACTIVE)
        {
            var isShown = state == eSuperPowerStates.ZOOM_IN;
            m_Animator.Speed = isShown ? 1 : 0;
            m_Anchor.SetActive(isShown);
        }
    }

    public void SetParent(Transform parent)
    {
        // The local position and scale are set after the parenting, so that they count from the
        // crest node. The rotation is not touched here.
        m_Anchor.Transform.SetParent(GenericFunctions.FindChild(parent, CREST_ANCHOR_NAME), keepWorldPose: false);
        m_Anchor.Transform.LocalPosition = Vector3.Zero;
        m_Anchor.Transform.LocalScale = Vector3.One;
    }

    public void OnPause() => m_Animator.Speed = 0;

    public void OnResume() => m_Animator.Speed = 1;

    protected override void WhenWoken() => m_PauseComponent = new(this);

    protected override void WhenDestroyed() => m_PauseComponent?.Unregister();
}
