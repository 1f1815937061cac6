/*
 * Gives the movement states their shared life: AssignContext binds the context, OnBegin builds the
 * animation if there is none yet and plays it, and UpdateState keeps the dust trail in step with
 * the ground and the speed. Derived states change this through the virtual members, and read the
 * runner, animations, sounds and saves through the protected properties, all of which need the
 * context to be assigned first. Animations are built for one character and form, and are kept
 * until UpdateAnimation is called again.
 */
using Kelzo.Audio;
using Kelzo.Extensions;
using Kelzo.Patterns.States;

/// <summary>One way of moving: its animation and dust, and what a tap, a landing or a hit may do meanwhile.</summary>
public class CharacterState : State
{
    internal string m_CharacterStateID = "";
    internal bool m_IsLoopingAnimation = true;

    /// <summary>Cuts the animation that is playing short, instead of letting it wind down.</summary>
    internal bool m_ForcePlayAnimation;
    internal string m_AnimationStartName = "";
    internal string m_AnimationMainName = "";
    internal string m_AnimationEndName = "";

    protected CharacterAnimation? m_Animation;
    protected CharacterControllerContext m_CharacterContext = null!;

    public virtual bool CanJump => true;
    public virtual bool CanDoubleJump => false;
    public virtual bool IsAirborneState => false;
    public virtual bool IsGroundState => false;
    public virtual bool IsHoverState => false;

    protected Transform Flimp => m_CharacterContext.FlimpTransform;
    protected CharacterAnimationController Animations => m_CharacterContext.FlimpAnimationController;
    protected AudioManager Audio => m_CharacterContext.Audio;
    protected FTUXSaveManager FTUX => m_CharacterContext.FTUX;

    /// <summary>Hovering has no normal form, even in the moment before the look changes back.</summary>
    protected eCharacterMode AnimationMode => IsHoverState ? eCharacterMode.SUPER : m_CharacterContext.CurrentMode;

    private string CharacterName => m_CharacterContext.CurrentCharacter.AssetName;

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        // Another kind of context gives null here without an error, and the failure shows only
        // when a property first reads the context.
        m_CharacterContext = (context as CharacterControllerContext)!;
    }

    public override void OnBegin()
    {
        base.OnBegin();
        // A kept animation is reused at later entries, so after a change of character or form
        // UpdateAnimation has to be called to replace it.
        if (m_Animation is null)
            UpdateAnimation();
        PlayAnimation(m_ForcePlayAnimation);
    }

    public override void UpdateState()
    {
        // The trail is chosen for the ground first, so that OnUpdate passes the speed to the right
        // one.
        UpdateTrail(m_CharacterContext.CurrentTrackInfo.m_GroundType);
        m_CharacterContext.TrailController.OnUpdate(m_CharacterContext.VelocityX);
    }

    /// <summary>
    /// Forgets the state that was to follow, so that IsFollowedBy no longer matches an earlier
    /// choice.
    /// </summary>
    public virtual void ResetState() => NextStateID = null;

    public virtual void OnBeginArguments(object argument) { }

    public virtual void UpdateAnimation() =>
        m_Animation = CreateAnimation(
            m_AnimationMainName,
            m_AnimationStartName,
            m_AnimationEndName,
            AnimationMode,
            m_IsLoopingAnimation
        );

    public virtual void PlayAnimation(bool forceAnimation) => Animations.PlayAnimation(m_Animation, forceAnimation);

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    /// <summary>
    /// Reaches only m_Animation, and does nothing before it is built; animations that derived
    /// states keep in other fields hold their own speed.
    /// </summary>
    public void SetAnimationSpeed(float speed) => m_Animation?.SetSpeed(speed);

    protected override void WhenWoken()
    {
        base.WhenWoken();
        StateId = m_CharacterStateID;
    }

    protected virtual void UpdateTrail(eGroundType groundType) =>
        m_CharacterContext.TrailController.SwitchTrail(groundType, isAirborn: false);

    /// <summary>
    /// Meant for OnEnd, when the next state has been chosen; Follows is its counterpart for
    /// OnBegin.
    /// </summary>
    protected bool IsFollowedBy(eCharacterStateID id) => NextStateID == id.Value;

    protected bool Follows(eCharacterStateID id) => m_CharacterContext.PreviousStateId == id.Value;

    protected CharacterAnimation CreateAnimation(
        string main,
        string start,
        string end,
        eCharacterMode mode,
        bool loops = true
    )
    {
        // The clips are looked up by character and form as well as by name, which is why a built
        // animation suits only that pair.
        var animation = Animations.CreateCharacterAnimation(
            main,
            start,
            end,
            CharacterName,
            mode.ToString().EnumToAssetName()
        );
        // A one-shot animation keeps the wrap mode it was created with.
        if (loops)
            animation.WrapMode = WrapMode.Loop;
        return animation;
    }

    /// <summary>A looping animation, or none if this character lacks one of its clips.</summary>
    protected CharacterAnimation? CreateOptionalAnimation(string main, string start, string end, eCharacterMode mode) =>
        main != ""
        && Animations.IsValidCharacterAnimation(main, start, end, CharacterName, mode.ToString().EnumToAssetName())
            ? CreateAnimation(main, start, end, mode)
            : null;
}
