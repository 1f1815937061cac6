// The faster the character, the more is seen.
public partial class CameraMovement
{
    public const float DEFAULT_MAX_ZOOM_MULTIPLIER = 1.15f;
    public const float DEFAULT_MIN_ZOOM_MULTIPLIER = 0.9f;
    public const float DEFAULT_SPRING_ZOOM_MULTIPLIER = 1.6f;

    /// <summary>The world's width that the camera shows at its farthest, unless the configuration widens it.</summary>
    public const float WIDEST_VIEW = 2 * DEFAULT_HALF_WIDTH * DEFAULT_SPRING_ZOOM_MULTIPLIER;

    /// <summary>
    /// The multipliers start at the defaults and are overwritten once by ReadRemoteValues, during
    /// Init.
    /// </summary>
    private float m_MaxZoomMultiplier = DEFAULT_MAX_ZOOM_MULTIPLIER;
    private float m_MinZoomMultiplier = DEFAULT_MIN_ZOOM_MULTIPLIER;
    private float m_SpringZoomMultiplier = DEFAULT_SPRING_ZOOM_MULTIPLIER;
    private float m_DefaultOrthoSize;
    /// <summary>
    /// Maths.Damp carries its speed from call to call here. Zero it whenever the size is set
    /// directly, as OnLevelRestart does, or the old motion leaks into the next zoom.
    /// </summary>
    private float m_CameraZoomDampingVelocity;

    public bool IsZoomingEnabled { get; set; } = true;

    /// <summary>The size while zooming is off.</summary>
    public float TargetOrthographicSize { get; set; }
    public float OrthographicSize => MainCamera.Size;

    public void UpdateCameraZoom()
    {
        if (!HasCharacter || !IsZoomingEnabled)
        {
            // Without damping, so the size jumps to the target in one call.
            MainCamera.Size = TargetOrthographicSize;
            return;
        }

        var character = m_CharacterContext!;
        // A missing state is treated like a spring and gets the widest view, whatever the speed.
        var factor = character.CurrentCharacterState is null or CharacterSpringState
            ? m_SpringZoomMultiplier
            : GetCameraOrtMultiplier(character.Velocity.X);
        MainCamera.Size = Maths.Damp(
            MainCamera.Size,
            factor * m_DefaultOrthoSize,
            ref m_CameraZoomDampingVelocity,
            SmoothTime,
            Clock.Delta
        );
    }

    /// <summary>
    /// Two straight ramps that meet at 1 at normal speed, so crossing it causes no jump. With the
    /// defaults, a speed halfway from normal to maximum gives 1.075, and halfway from minimum to
    /// normal gives 0.95.
    /// </summary>
    private float GetCameraOrtMultiplier(float velocity)
    {
        var normal = PlatformingConfigs.NormalRunSpeed;
        return velocity > normal
            ? Maths.Lerp(1, m_MaxZoomMultiplier, Maths.InverseLerp(normal, PlatformingConfigs.MaxRunSpeed, velocity))
            : Maths.Lerp(m_MinZoomMultiplier, 1, Maths.InverseLerp(PlatformingConfigs.MinRunSpeed, normal, velocity));
    }
}
