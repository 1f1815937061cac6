// Animations and trails.
public partial class CharacterControllerContext
{
    /// <summary>
    /// Set when the jump trail is switched off; FadeJumpHoldTrail then shortens the trail step by
    /// step instead of removing it at once.
    /// </summary>
    private bool m_DisableJumpHoldTrail;

    /// <summary>Has every state build its animations for the current character and mode.</summary>
    public void UpdateAnimations(bool replayAnimation)
    {
        // Comes before the states, so that the controller has looked for an animator if the former
        // one is gone.
        m_FlimpAnimationController.Init(force: false);
        foreach (var state in States)
            (state as CharacterState)?.UpdateAnimation();
        if (replayAnimation)
            CurrentCharacterState?.PlayAnimation(forceAnimation: true);
    }

    public void SetPlaybackSpeed(float speed)
    {
        CurrentCharacterState?.SetAnimationSpeed(speed);
        m_TrailController.PlaybackSpeed = speed;
    }

    public void ToggleJumpHoldTrail(bool play)
    {
        m_DisableJumpHoldTrail = !play;
        if (play)
        {
            m_HoldJumpTrail.ResetInitalLength();
            m_JumpHoldParticles.Play();
        }
        else
            m_JumpHoldParticles.Stop();
    }

    /// <summary>Moves the runner and all that trails behind it to the left, along with the level.</summary>
    public void ShiftLevel(float xPosition)
    {
        // A positive value moves left: at X 1050, a shift of 1000 leaves the runner at 50. The
        // trails must shift by the same amount, or they would stretch across the gap.
        m_Flimp.Position -= Vector3.UnitX * xPosition;
        m_TrailController.Shift(xPosition);
        m_RunningTrail.Shift(xPosition);
        ShiftJumpHoldTrail(xPosition);
    }

    public void Hide()
    {
        m_Flimp.SceneObject.SetActive(false);
        // The running trail has a scene object of its own, so it is switched off separately.
        m_RunningTrail.SceneObject.SetActive(false);
    }

    /// <summary>Forgets the path behind the runner, which has been put somewhere else.</summary>
    public void ResetTrails()
    {
        // Both trails start again from the collider's centre, so no streak is drawn from the old
        // place to the new one.
        m_RunningTrail.Reset(Collider.Bounds.Center);
        ResetJumpHoldTrail();
    }

    protected virtual void FadeJumpHoldTrail()
    {
        // Shortens once per call, and only after the trail was switched off and while some length
        // is left.
        if (m_DisableJumpHoldTrail && m_HoldJumpTrail.CurrentlLength > 0)
            m_HoldJumpTrail.DecreaseLength();
    }

    protected virtual void ResetJumpHoldTrail() => m_HoldJumpTrail.Reset(Collider.Bounds.Center);

    protected virtual void ShiftJumpHoldTrail(float xPosition)
    {
        m_HoldJumpTrail.Shift(xPosition);
        // Iterating by reference writes the new position into the particle itself, not into a
        // copy.
        foreach (ref var particle in m_JumpHoldParticles.Particles)
            particle.Position.X -= xPosition;
    }

    /// <summary>
    /// Does nothing while no animation is current.
    /// </summary>
    private void SetAnimationSpeed(float speed) => m_FlimpAnimationController.CurrentAnimationInfo?.SetSpeed(speed);

    private void UpdateShadowAndTrails()
    {
        var feet = m_Flimp.Position;
        m_Shadow.UpdateCharacterShadow(feet);

        // The extent is half the collider's height, so feet at Y 2 with an extent of 0.75 put the
        // trails at 2.75.
        var middle = feet + Vector3.UnitY * Collider.Bounds.Extents.Y;
        m_RunningTrail.UpdateTrail(middle, m_Velocity);
        m_HoldJumpTrail.UpdateTrail(middle, m_Velocity);
        // Runs after the trail has taken this frame's position, so the shortening applies to the
        // updated trail.
        FadeJumpHoldTrail();
    }
}
