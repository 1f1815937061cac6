/// <summary>What hits and falls share: a heart is lost, and the runner blinks and goes on, or its run is over.</summary>
public class CharacterDeathState : CharacterState
{
    public override bool CanJump => false;

    protected bool IsRunOver => PlatformingProgressTracker.Instance.CurrentHeartCount <= 0 && !FTUX.TutorialFTUX;

    public override void OnBegin()
    {
        base.OnBegin();
        OnDeath();
    }

    public override string? GetNextStateId() =>
        CharacterControllerContext.IsOutOfHearts ? eCharacterStateID.FINAL_DEATH_STATE.Value : null;

    /// <summary>Brings the runner back, unless it is out of hearts.</summary>
    public void OnCharacterOffScreenDeath(float deathXPosition)
    {
        if (CharacterControllerContext.IsOutOfHearts)
            return;

        Flimp.Position = GetNextRespawnPointPosition(deathXPosition).WithZ(0);
        m_CharacterContext.Velocity = Vector2.Zero;
        m_CharacterContext.SetCurrentState(eCharacterStateID.RUN_STATE);
        m_CharacterContext.ResetTrails();
        if (!m_CharacterContext.TrailController.IsPlaying)
            m_CharacterContext.TrailController.PlayTrail();
        m_CharacterContext.CurrentTrackNumber = PlatformingConstants.GROUND_FLOOR;
    }

    /// <summary>The nearest marker ahead, or else the next ground.</summary>
    public Vector2 GetNextRespawnPointPosition(float positionX)
    {
        Vector2? nearest = null;
        // Asked anew each time: the tutorial adds markers and shifts them while it runs.
        foreach (var marker in m_CharacterContext.Builder.GetObjectsByModuleName(ModuleNames.RESPAWN_POINT))
        {
            var position = marker.AttachmentPosition;
            if (position.X > positionX && (nearest is null || position.X < nearest.Value.X))
                nearest = position;
        }
        return nearest
            ?? m_CharacterContext.TrackPaths[PlatformingConstants.GROUND_FLOOR].GetNextTrackPosition(positionX);
    }

    protected virtual void OnDeath()
    {
        LoseHeart();
        if (IsRunOver)
            m_CharacterContext.Velocity = Vector2.Zero;
        IsDone = true;
    }

    protected virtual void FlashCharacter()
    {
        if (IsRunOver)
            m_CharacterContext.StartInvulnerability(CharacterFlasher.DEATH_FLASH_TOTAL_TIME);
        else
            m_CharacterContext.Flasher.StartFlash();
    }

    protected virtual void TelemetryCall() => Telemetry.Heart_Lost(m_CharacterContext.ObstacleHit);

    protected void LoseHeart()
    {
        TelemetryCall();
        PlatformingProgressTracker.Instance.LoseHeart();
    }
}
