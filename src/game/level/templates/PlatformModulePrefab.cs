namespace Kelzo.ZKWGTModules;

/// <summary>A floating piece of track, with a cap at each end that does not adjoin another.</summary>
public class PlatformModulePrefab : FloorModulePrefab
{
    internal PrefabTrackSection m_LeftCapTrack = new();
    internal PrefabTrackSection m_RightCapTrack = new();

    /// <summary>Without any cap when one that is asked for is missing.</summary>
    public PrefabTrackSection[] GetTrackSections(bool useLeftCap, bool useRightCap) =>
        (useLeftCap, useRightCap, m_LeftCapTrack.IsAnchored, m_RightCapTrack.IsAnchored) switch
        {
            (true, true, true, true) => [m_LeftCapTrack, .. m_TrackSections, m_RightCapTrack],
            (true, false, true, _) => [m_LeftCapTrack, .. m_TrackSections],
            (false, true, _, true) => [.. m_TrackSections, m_RightCapTrack],
            _ => m_TrackSections,
        };

    public override void CacheDefaultValues()
    {
        base.CacheDefaultValues();
        CachePosition(Transform);
    }
}
