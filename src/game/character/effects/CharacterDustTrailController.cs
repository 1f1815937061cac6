/// <summary>Picks what the runner's feet throw up, by the ground that they run on.</summary>
public class CharacterDustTrailController : Component
{
    internal DustTrailParticleSystem[] m_ParticleTrails = [];

    private eGroundType m_CurrentGroundType;
    private DustTrailParticleSystem? m_CurrentTrail;

    public bool IsPlaying { get; private set; }

    public float PlaybackSpeed
    {
        set
        {
            foreach (var trail in m_ParticleTrails)
                trail.PlaybackSpeed = value;
        }
    }

    public void SwitchTrail(eGroundType groundType, bool isAirborn)
    {
        // Ground of the same type returns early, so a trail that is playing is not restarted on
        // each call.
        if (groundType == m_CurrentGroundType)
            return;

        m_CurrentGroundType = groundType;
        // Must come before the search, while m_CurrentTrail still points to the old trail.
        StopTrail();
        if (groundType == eGroundType.NONE || isAirborn)
            return;

        foreach (var trail in m_ParticleTrails)
        {
            if (trail.m_GroundType == groundType)
            {
                m_CurrentTrail = trail;
                PlayTrail();
                return;
            }
        }
    }

    public void PlayTrail()
    {
        m_CurrentTrail?.Play();
        // Stays false when no trail has been chosen, so Land will ask again at the next landing.
        IsPlaying = m_CurrentTrail is not null;
    }

    public void StopTrail()
    {
        // Keeps the trail selected, which lets PlayTrail start the same one after a jump.
        m_CurrentTrail?.Stop();
        IsPlaying = false;
    }

    public void OnUpdate(float velocity) => m_CurrentTrail?.CharacterSpeed = velocity;

    /// <summary>
    /// Reaches all the trails, as particles from an earlier ground may still be in the air.
    /// </summary>
    public void Pause() => Array.ForEach(m_ParticleTrails, trail => trail.Pause());

    public void Resume() => Array.ForEach(m_ParticleTrails, trail => trail.Resume());

    public void Shift(float xPosition) => Array.ForEach(m_ParticleTrails, trail => trail.Shift(xPosition));

    public void Clear() => Array.ForEach(m_ParticleTrails, trail => trail.Clear());

    protected override void WhenDestroyed() => StopTrail();
}
