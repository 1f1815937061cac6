/*
 * Picks music and ambience by the current mission's region and hands them to the audio manager.
 * Notifications from the super-power controller switch between the power's tune and the
 * backdrop's, and losing the last heart plays the jingle. The heart event is subscribed to on
 * waking and released on destruction, when the ambient loop is stopped too.
 */
using Kelzo.Audio;
using Kelzo.Patterns.Observer;
using static FlimpSuperPowerController;

/// <summary>The music and ambience of a run's backdrop. The super-power controller must be among its subjects.</summary>
public class PlatformingMusic : Observer
{
    public const string AMBIENT_LOOP_SFX_TAG = "AmbientLoop";

    internal AudioManager m_Audio = null!;
    internal MusicLocationDictionary m_Music = [];

    /// <summary>These two go by location.</summary>
    internal List<LoopingSFXContainer> m_AmbientSounds = [];
    internal List<SoundClip> m_SuperPowerMusic = [];
    internal SoundClip? m_DeathJingle;

    /// <summary>
    /// With no region chosen yet, the residential backdrop stands in, so that a lookup still has a
    /// location.
    /// </summary>
    private static eLocation Location =>
        CurrentMissionTracker.CurrentCharacterRegion is var region and not eCharacter.NONE
            ? GenericFunctions.GetLocationIndex(region)
            : eLocation.RESIDENTIAL;

    public void StartLevelAudio()
    {
        PlayBackgroundMusic();
        PlayAmbientSFX();
    }

    public void PlayBackgroundMusic()
    {
        // Looping is switched on each time because the death jingle leaves it off.
        m_Audio.SetMusicAsLooping(true);
        m_Audio.PlayMusicInSync(m_Music[Location], crossFade: true);
    }

    /// <summary>
    /// The location's number is the index, so the list needs an entry for each location used, in
    /// the enum's order.
    /// </summary>
    public void PlaySuperPowerMusic() => m_Audio.PlayMusicInSync(m_SuperPowerMusic[(int)Location], crossFade: true);

    public void PlayDeathJingle()
    {
        // The tune is cut without a fade and looping is turned off before the jingle starts, so
        // that it plays once.
        m_Audio.StopMusic(fadeOut: false);
        m_Audio.SetMusicAsLooping(false);
        m_Audio.PlayMusic(m_DeathJingle, crossFade: false);
    }

    public void PlayAmbientSFX()
    {
        var ambience = m_AmbientSounds[(int)Location];
        m_Audio.PlayLoopingSFX(
            AMBIENT_LOOP_SFX_TAG,
            ambience.Start,
            ambience.Loop,
            ambience.End,
            volume: 1,
            fadeIn: true
        );
    }

    public void StopAmbientSFX()
    {
        if (!AudioManager.IsInstanceNull)
            m_Audio.StopLoopingSFX(AMBIENT_LOOP_SFX_TAG, fadeOut: false);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        switch (args)
        {
            // Other states match no case and leave the music alone, so the power's tune lasts from
            // ZOOM_IN until INACTIVE.
            case Notification { Key: nameof(eSuperPowerStates.ZOOM_IN) }:
                PlaySuperPowerMusic();
                break;
            case Notification { Key: nameof(eSuperPowerStates.INACTIVE) }:
                PlayBackgroundMusic();
                break;
        }
    }

    protected override void WhenWoken() => PlatformingProgressTracker.Instance.HeartLost += OnHeartLost;

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The tracker may already be gone during teardown, so its instance is checked before it is
        // used.
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.HeartLost -= OnHeartLost;
        StopAmbientSFX();
    }

    private void OnHeartLost(int heartsLeft)
    {
        if (heartsLeft == 0)
            PlayDeathJingle();
    }
}
