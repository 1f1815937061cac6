/*
 * Holds the running speed, picks the animation by the slope of the track and loops the footsteps
 * of the current region. OnBegin looks up the location before it starts the loop, because starting
 * and stopping both find their sounds through m_LocationIndex. The loop can outlive the state:
 * OnEnd leaves it on for a following run or ground hit, and the hit state stops it later if no run
 * comes after.
 */
using static eCharacterStateID;

/// <summary>Running along a track, with feet that keep pace and the footsteps of the backdrop.</summary>
public class CharacterRunState : CharacterState
{
    /// <summary>
    /// Compared with the Y of the track's forward direction. Exactly 0.33 still counts as level.
    /// </summary>
    private const float UPHILL_DOWNHILL_THRESHOLD_Y = 0.33f;

    /// <summary>By location index.</summary>
    internal List<RunningSFX> m_RunningSFX = [];
    internal string m_UphillAnimationName = "";
    internal string m_DownhillAnimationName = "";

    private CharacterAnimation? m_UphillAnimation;
    private CharacterAnimation? m_DownhillAnimation;
    private CharacterAnimation? m_CurrentAnimation;
    private int m_LocationIndex;

    public override bool IsGroundState => true;

    public override void OnBegin()
    {
        var region = CurrentMissionTracker.CurrentCharacterRegion;
        // Without a region the first entry is used. An index beyond the list leaves the run
        // without footsteps.
        m_LocationIndex = region == eCharacter.NONE ? 0 : (int)GenericFunctions.GetLocationIndex(region);
        PlayRunningLoop(fromStart: true);
        m_CharacterContext.InputButton.SetEnabled(true);
        base.OnBegin();
    }

    public override void UpdateState()
    {
        base.UpdateState();
        m_CharacterContext.MaintainVelocity();
        PlayAnimation(m_ForcePlayAnimation);
        if (Animations.IsAnimationPlaying(m_CurrentAnimation))
        {
            // At half of RUN_ANIMATION_VELOCITY the feet move at half speed; above it they get no
            // faster, even in a dash.
            var pace = Maths.Clamp01(m_CharacterContext.VelocityX / PlatformingConstants.RUN_ANIMATION_VELOCITY);
            m_CurrentAnimation?.SetSpeed(pace * GlobalTime.TimeScale);
        }
    }

    public override void OnEnd()
    {
        // Stopping here for these two would break up footsteps that are meant to carry on.
        if (!IsFollowedBy(RUN_STATE) && !IsFollowedBy(HIT_LETHAL_OBSTACLE_STATE))
            StopRunningLoop();
        base.OnEnd();
    }

    public override void UpdateAnimation()
    {
        base.UpdateAnimation();
        m_UphillAnimation = CreateOptionalAnimation(m_UphillAnimationName, "", "", AnimationMode);
        m_DownhillAnimation = CreateOptionalAnimation(m_DownhillAnimationName, "", "", AnimationMode);
    }

    /// <summary>
    /// Runs on every update, so a new slope changes the animation in mid-run. A slope without an
    /// animation of its own falls back to the level one.
    /// </summary>
    public override void PlayAnimation(bool forceAnimation)
    {
        m_CurrentAnimation = m_CharacterContext.CurrentTrackInfo.m_Forward.Y switch
        {
            > UPHILL_DOWNHILL_THRESHOLD_Y => m_UphillAnimation ?? m_Animation,
            < -UPHILL_DOWNHILL_THRESHOLD_Y => m_DownhillAnimation ?? m_Animation,
            _ => m_Animation,
        };
        if (!Animations.IsAnimationPlaying(m_CurrentAnimation))
            Animations.PlayAnimation(m_CurrentAnimation, forceAnimation);
    }

    public override void OnPause() => StopRunningLoop();

    public override void OnResume() => PlayRunningLoop(fromStart: false);

    /// <summary>Also for the ground hit, through which the footsteps go on.</summary>
    public void StopRunningLoop()
    {
        // An entry without a loop clip does not match the pattern, and a loop that has already
        // ended is left alone.
        if (m_RunningSFX.ElementAtOrDefault(m_LocationIndex) is { m_RunLoop.Name: var tag } && Audio.IsLoopPlaying(tag))
            PlatformingAudioManager.Instance.StopLoopingSFX(tag);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        StopRunningLoop();
    }

    private void PlayRunningLoop(bool fromStart)
    {
        // After a pause the start clip is left out, and only the loop comes back.
        if (m_RunningSFX.ElementAtOrDefault(m_LocationIndex) is { m_RunLoop: { } loop } sounds)
            PlatformingAudioManager.Instance.PlayLoopingSFX(
                loop.Name,
                fromStart ? sounds.m_RunStart : null,
                loop,
                sounds.m_RunEnd,
                volume: 1,
                pitch: 1
            );
    }

    public sealed record RunningSFX(SoundClip? m_RunStart, SoundClip? m_RunLoop, SoundClip? m_RunEnd);
}
