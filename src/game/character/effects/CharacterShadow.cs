/*
 * Puts a sprite on the nearest solid track at or below the runner, and fits its size, opacity and
 * tilt to that track and the height above it, whenever UpdateCharacterShadow is called after
 * Initialize has supplied the tracks.
 */
using Kelzo.Sprites;

/// <summary>A shadow on the nearest track below the runner, smaller and fainter the higher it jumps.</summary>
public class CharacterShadow : Component
{
    private const float SHADOW_MIN_SCALE = 0.1f;
    private const float SHADOW_MAX_DISTANCE = 300;
    private const float SHADOW_MAX_ALPHA = 0.7f;

    internal Transform m_Anchor = null!;
    internal KelzoSprite m_Sprite = null!;
    internal float m_MaxDistance = SHADOW_MAX_DISTANCE;

    private IReadOnlyList<TrackPath> m_TrackPaths = [];

    public void Initialize(IReadOnlyList<TrackPath> trackPaths) => m_TrackPaths = trackPaths;

    public void UpdateCharacterShadow(Vector3 flimpPosition)
    {
        // With no track below, the distance keeps this maximum, so nearness is 0 and the sprite
        // turns fully transparent.
        var (distance, surfaceY, normal) = (float.MaxValue, 0f, Vector2.UnitY);
        for (var i = m_TrackPaths.Count - 1; i >= 0; i--)
        {
            var info = m_TrackPaths[i].GetTrackInfo(flimpPosition.X);
            var above = flimpPosition.Y - info.m_TrackHeight;
            if (!info.m_IsGap && above >= 0 && above < distance)
                (distance, surfaceY, normal) = (above, info.m_TrackHeight, info.m_Up);
        }

        // At 150 above with the default 300, nearness is 0.5, the scale 0.55 and the alpha 0.35.
        var nearness = Maths.Clamp01(1 - distance / m_MaxDistance);
        var scale = Maths.Lerp(SHADOW_MIN_SCALE, 1, nearness);
        m_Sprite.Alpha = SHADOW_MAX_ALPHA * nearness;
        m_Anchor.Position = new(flimpPosition.X, surfaceY, m_Anchor.Position.Z);
        m_Anchor.Up = normal.WithZ();
        m_Anchor.LocalScale = new(scale, scale, 1);
    }
}
