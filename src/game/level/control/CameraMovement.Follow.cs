// An adjustment is how far the container has to move left, or down, to have the character where it belongs.
public partial class CameraMovement
{
    public const float DEFAULT_UPPER_VIEWPORT_LIMIT = 0.75f;
    public const float DEFAULT_LOWER_VIEWPORT_LIMIT = 0.5f;
    public const float DEFAULT_SLIDE_VIEWPORT_TARGET = 0.3f;

    private const float LOOK_AHEAD_TIME = PlatformingConstants.DEFAULT_CAMERA_DAMPING_TIME;

    private float m_UpperViewportLimit = DEFAULT_UPPER_VIEWPORT_LIMIT;
    private float m_LowerViewportLimit = DEFAULT_LOWER_VIEWPORT_LIMIT;
    private float m_SlideViewPortTarget = DEFAULT_SLIDE_VIEWPORT_TARGET;
    /// <summary>
    /// Carried from one frame to the next by Damp, which reads and updates it.
    /// </summary>
    private Vector3 m_CameraDampingVelocity;

    /// <summary>When set, the character is held at this viewport point.</summary>
    private Vector2? m_TargetViewport;

    private Vector2 CharacterPosition => m_CharacterContext!.FlimpTransform.Position.XY;

    /// <summary>
    /// Leaves the camera where it is and returns the last limits while there is no character state,
    /// updating is off, or the character is dying or dead.
    /// </summary>
    public VisibleLimits UpdateCameraMovement(bool doSmoothDamp)
    {
        if (!HasCharacter || m_CharacterContext is not { CurrentCharacterState: not null } character)
            return Limits;
        if (!IsUpdating || character.IsPendingDeath || character.IsFallingToDeath || character.IsDead)
            return Limits;

        UpdateShake();
        var smoothTime = doSmoothDamp ? SmoothTime : 0;
        if (smoothTime > 0 && m_FTUX.TutorialFTUX)
            m_CameraDampingVelocity *= GlobalTime.TimeScale;
        var position = m_CameraContainer.Position;
        // Subtracted because a positive adjustment means left or down.
        var target = position - GetAdjustment(character.Velocity);
        m_CameraContainer.Position = Maths.Damp(position, target, ref m_CameraDampingVelocity, smoothTime, Clock.Delta);
        return UpdateLimits();
    }

    /// <summary>
    /// Passes zero velocity, so the character lands on its line without any look-ahead.
    /// </summary>
    public void SnapToCharacter()
    {
        if (HasCharacter)
            Shift(GetAdjustment(Vector2.Zero));
    }

    /// <summary>
    /// Stores where the character appears now, and later updates keep it there until
    /// ResetTargetViewport is called.
    /// </summary>
    public void SetTargetViewportToCharacter()
    {
        if (HasCharacter)
            m_TargetViewport = MainCamera.WorldToViewport(CharacterPosition.WithZ()).XY;
    }

    public void ResetTargetViewport() => m_TargetViewport = null;

    private Vector3 GetAdjustment(Vector2 velocity) =>
        new(AdjustCameraOnHorizontal(velocity.X), AdjustCameraOnVertical(velocity), 0);

    /// <summary>
    /// The last term aims ahead by the distance covered in SmoothTime. With the line at 10, the
    /// character at 12, velocity 5 and SmoothTime 0.2, the result is -3, which moves the target 3
    /// to the right.
    /// </summary>
    private float AdjustCameraOnHorizontal(float xVelocity) =>
        ToWorld(m_TargetViewport ?? PlatformingConstants.FLIMP_SCREEN_POSITION).X
        - CharacterPosition.X
        - SmoothTime * xVelocity;

    /// <summary>
    /// The cases are in order of priority: a held viewport point, then sliding, then keeping the
    /// head below the upper limit, and only then the ground and falls.
    /// </summary>
    private float AdjustCameraOnVertical(Vector2 characterVelocity)
    {
        if (m_TargetViewport is { } held)
            return ToWorld(held).Y - CharacterPosition.Y;
        if (m_CharacterContext!.IsSliding)
            return AdjustForSlide(characterVelocity.X);

        // Negative when the collider's top is above the upper line. A top 3 units over it gives
        // -3, which raises the camera by 3.
        var headroom = HeightOf(m_UpperViewportLimit) - m_CharacterContext.Collider!.Bounds.Max.Y;
        if (headroom < 0)
            return headroom;

        var position = CharacterPosition;
        var groundLine = HeightOf(GroundViewportLimit);
        var ground = Ground.GetTrackInfo(position.X);
        // In a gap, below the ground's height and with a lower track there, the character's own
        // height replaces the ground's as the reference.
        var isOverLowerTrack =
            ground.m_IsGap && position.Y < ground.m_TrackHeight && HasTrackBelow(position.X, ground.m_TrackHeight);
        var toGround = groundLine - (isOverLowerTrack ? position.Y : ground.m_TrackHeight);

        // Upward speed is ignored, so only a fall is predicted.
        var ahead = position + characterVelocity with { Y = Math.Min(characterVelocity.Y, 0) } * LOOK_AHEAD_TIME;
        var lowerLine = HeightOf(m_LowerViewportLimit);
        // While the predicted point stays above the lower line, the camera moves only if the
        // ground is higher than its line on screen.
        if (ahead.Y >= lowerLine)
            return groundLine < ground.m_TrackHeight ? toGround : 0;
        // The smaller value limits how far the camera sinks. With the lower line at 8, a landing
        // at 5 and toGround 2, it moves down 2, not 3.
        return Math.Min(lowerLine - GetLandingHeight(position, ahead), toGround);
    }

    private float AdjustForSlide(float xVelocity)
    {
        var position = CharacterPosition;
        var track = m_TrackPath[Math.Max(m_CharacterContext!.CurrentTrackNumber, PlatformingConstants.GROUND_FLOOR)];
        // The slide's bottom is already at or above the ground line, so there is no need to move
        // down.
        if (track.GetSlideBottomHeight(position.X) >= HeightOf(GroundViewportLimit))
            return 0;
        var forward = Ground.GetTrackInfo(position.X).m_Forward;
        var slope = forward.X == 0 ? 0 : forward.Y / forward.X;
        // Speed times slope is the expected change in height. Going right at 10 on a slope of -0.5
        // with a look-ahead of 0.2 adds 1, so the camera leads the descent.
        return HeightOf(m_SlideViewPortTarget) - position.Y - xVelocity * slope * LOOK_AHEAD_TIME;
    }

    private bool HasTrackBelow(float x, float height)
    {
        foreach (var track in m_TrackPath)
        {
            // Tracks without sections are passed over before their height is asked for.
            if (track.HasTrackSections && track.GetTrackInfo(x).m_TrackHeight < height)
                return true;
        }
        return false;
    }

    /// <summary>Where a fall ends: on the highest track that it crosses, or else in the air.</summary>
    private float GetLandingHeight(Vector2 from, Vector2 to)
    {
        // Goes from the last track to the first and stops at the first crossing, so a higher index
        // has to mean a higher track.
        for (var i = m_TrackPath.Count - 1; i >= 0; i--)
        {
            if (m_TrackPath[i].Intersect(from, to, intersectFromTop: true, checkGaps: false))
                return m_TrackPath[i].GetTrackInfo(to.X).m_TrackHeight;
        }
        return to.Y;
    }

    /// <summary>
    /// The world height of a viewport height, measured in the screen column where the character
    /// normally stands.
    /// </summary>
    private float HeightOf(float viewportY) => ToWorld(new(PlatformingConstants.FLIMP_SCREEN_POSITION.X, viewportY)).Y;
}
