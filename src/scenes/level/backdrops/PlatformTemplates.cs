/*
 * Builds templates for level floating platforms and for ramps that curve upwards to launch the
 * runner. Both public methods pass a profile and a sprite name to one shared builder, which makes
 * the visual and the cap tracks, and then set the main track from an equal profile. A template
 * needs both steps before use.
 */
using Kelzo.ZKWGTModules;

namespace Tumblix.Scenes;

/// <summary>A location's floating platforms.</summary>
internal sealed class PlatformTemplates(Backdrop backdrop, SceneObject shelf)
{
    /// <summary>How far a cap's track reaches beyond the platform's own units.</summary>
    private const float CapLength = 33;

    public PlatformModulePrefab Flat(string name, int units)
    {
        var platform = Platform<PlatformModulePrefab>(name, new(units), "Platform", CapLength);
        platform.m_TrackSections = [platform.SceneObject.Along(new(units), backdrop.Ground)];
        return platform;
    }

    public FloatingSlideRampPrefab Ramp(string name, int units)
    {
        // A ramp rises about 0.29 of its length, half of tan 30°, and its right cap sits at that
        // height.
        var profile = Profile.Ramp(units);
        var ramp = Platform<FloatingSlideRampPrefab>(name, profile, "Chute", capLength: 12);
        ramp.m_TrackSections = [ramp.SceneObject.Launching(profile, backdrop.Slide)];
        // The runner leaves from the cap, so it must launch as the curve does.
        ramp.m_RightCapTrack.m_IsSlide = ramp.m_RightCapTrack.m_IsSlideRamp = true;
        ramp.m_RightCapTrack.m_EndAngle = Profile.RampAngle;
        return ramp;
    }

    private TPrefab Platform<TPrefab>(string name, Profile profile, string sprite, float capLength)
        where TPrefab : PlatformModulePrefab, new()
    {
        var (platform, visual) = shelf.Module<TPrefab, PlatformVisual>(name, profile.Units);
        var end = new Vector2(profile.Length, profile.Rise);
        platform.m_LeftCapTrack = platform.SceneObject.Straight(new(-capLength, 0), Vector2.Zero, backdrop.Ground);
        platform.m_RightCapTrack = platform.SceneObject.Straight(end, end + new Vector2(capLength, 0), backdrop.Ground);

        var root = visual.SceneObject;
        // Nearer than the caps, so that the body is drawn over their inner ends.
        root.Child("Body", z: -0.5f).Band(backdrop[sprite], profile);
        // The one cap picture is mirrored here, and its name must be the body's plus "Cap".
        visual.m_LeftCap = root.Child("LeftCap").Scaled(-1, 1).Sprite(backdrop.Name, sprite + "Cap");
        visual.m_RightCap = root.Child("RightCap", end.X, end.Y).Sprite(backdrop.Name, sprite + "Cap");
        return platform;
    }
}
