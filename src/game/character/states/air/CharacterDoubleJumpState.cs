/*
 * Runs the whole of the single jump again with heights of its own, and restarts the puff of air at
 * each entry. The static methods describe the ideal arc of both jumps together: up to the first
 * apex, up again from there, then down from the sum of both heights.
 */
using Kelzo.Patterns.States;
using static PlatformingConfigs;

/// <summary>The second and last jump, off a puff of air.</summary>
public class CharacterDoubleJumpState : CharacterJumpState
{
    /// <summary>
    /// The inherited test would allow another jump after two frames, so this is what ends the
    /// chain.
    /// </summary>
    public override bool CanDoubleJump => false;

    public static float GetSecondJumpVelocityY() =>
        PlatformingHelperFunctions.GetVelocityForHeight(TopDoubleJumpHeight);

    /// <summary>
    /// The time of the second rise alone; GetApexTime below adds the first rise to it.
    /// </summary>
    public static float GetSecondJumpApexTime(float velocityY) => CharacterJumpState.GetApexTime(velocityY);

    public static new float GetApexTime(float velocityY) =>
        CharacterJumpState.GetApexTime(velocityY) + GetSecondJumpApexTime(GetSecondJumpVelocityY());

    public static new float GetEndTime(float velocityY) =>
        GetApexTime(velocityY) + GetDescentTime(GetApexHeight(velocityY) + GetApexHeight(GetSecondJumpVelocityY()));

    /// <summary>On the ideal double jump, whose second tap comes at the first one's apex.</summary>
    public static new Vector2 GetPosition(float velocityX, float velocityY, float time)
    {
        // With a first apex at 0.4 seconds, a time of 0.5 is 0.1 seconds into the second jump,
        // whose height is added to the first apex.
        var sinceSecondTap = time - CharacterJumpState.GetApexTime(velocityY);
        if (sinceSecondTap < 0)
            return CharacterJumpState.GetPosition(velocityX, velocityY, time);

        var second = CharacterJumpState.GetPosition(velocityX, GetSecondJumpVelocityY(), sinceSecondTap);
        return new(velocityX * time, GetApexHeight(velocityY) + second.Y);
    }

    public override void AssignContext(Context context)
    {
        base.AssignContext(context);
        // Overwrites the single jump's heights, so it must come after the base call.
        m_Heights = new(DoubleJumpHeight, TopDoubleJumpHeight, MinimumDoubleJumpHeight);
        m_BounceHeights = new(BounceDoubleJumpHeight, BounceTopDoubleJumpHeight, BounceMinimumDoubleJumpHeight);
    }

    public override void OnBegin()
    {
        base.OnBegin();
        var puff = m_CharacterContext.DoubleJumpAnimation;
        // Switching off first makes the activation happen again even if the last puff is still
        // active.
        puff.SceneObject.SetActive(false);
        puff.SceneObject.SetActive(true);
    }
}
