/*
 * Plays music on two sources, so that one piece can fade out while the next fades in, and
 * interface music on a third. The path and clip overloads of PlayMusic end in the longest one,
 * which settles the level and then cross-fades or cuts. A cut uses source 1; a cross-fade brings
 * the new piece in on source 2 only if source 1 plays alone. The custom level is shared with the
 * muting code, and _startMusicOnFocus with the code that handles a return of focus.
 */
namespace Kelzo.Audio;

public partial class AudioManager
{
    private const float HighestCutoff = 22000;
    private const float LeastResonance = 1;
    private const float MostResonance = 10;

    /// <summary>
    /// Falls back to source 1 when neither plays, so callers get a source whose clip may be null.
    /// </summary>
    public SoundSource PlayingMusicAudioSource => MusicAudioSource2.IsPlaying ? MusicAudioSource2 : MusicAudioSource1;
    public SoundClip? PlayingMusicClip => PlayingMusicAudioSource.Clip;
    public string PlayingMusicClipName => PlayingMusicClip?.Name ?? "";
    public bool IsPlayingMusic => MusicAudioSource1.IsPlaying || MusicAudioSource2.IsPlaying;

    private bool IsOnlyMusic1Playing => MusicAudioSource1.IsPlaying && !MusicAudioSource2.IsPlaying;

    public void PlayMusic(string path, bool crossFade = true) => PlayMusic(path, crossFade, MusicVolume);

    public void PlayMusic(string path, float volume) => PlayMusic(path, true, volume);

    public void PlayMusic(string path, bool crossFade, float volume) => PlayMusic(FindMusic(path), crossFade, volume);

    public void PlayMusic(SoundClip? clip, bool crossFade = true) => PlayMusic(clip, crossFade, MusicVolume);

    public void PlayMusic(SoundClip? clip, float volume) => PlayMusic(clip, true, volume);

    public void PlayMusic(SoundClip? clip, bool crossFade, float volume, bool playOneShot = false, int timeSamples = 0)
    {
        if (!clip.IsAlive())
            return;

        // Read before the custom level changes below, because CurrentMusicVolume is computed from
        // those fields and the old piece must fade from its own level.
        var outgoingVolume = CurrentMusicVolume;
        // With MusicVolume at 0.8, a request for 0.5 is kept as custom and comes back after
        // unmuting; a request for 0.8 follows MusicVolume instead.
        _hasCustomMusicVolume = volume != MusicVolume;
        if (_hasCustomMusicVolume)
            _customMusicVolume = volume;

        var isPlayingIt = IsPlaying(MusicAudioSource1, clip) || IsPlaying(MusicAudioSource2, clip);
        // A piece that already plays is left alone, unless it is the one fading out: then it has
        // to be started again or it would die away.
        if (isPlayingIt && _musicFadeOut.Source?.Clip != clip)
            return;

        // Paused or muted music has nothing audible to blend, so the change is made as a cut.
        if (crossFade && !MusicPaused && !IsMusicMuted)
            CrossFadeTo(clip, outgoingVolume, volume, playOneShot, timeSamples);
        else
            CutTo(clip, volume, playOneShot, timeSamples);
    }

    /// <summary>
    /// The time becomes a sample index, cut to a whole number: 1.5 at a rate of 44100 gives 66150.
    /// An unknown path does nothing.
    /// </summary>
    public void PlayMusicAtTime(string path, float time)
    {
        if (FindMusic(path) is { } clip)
            PlayMusic(clip, crossFade: false, volume: 1, timeSamples: (int)(clip.SampleRate * time));
    }

    /// <summary>Changes to a piece of the same tempo without a jump: it starts where the playing one has got to.</summary>
    public void PlayMusicInSync(SoundClip? clip, bool crossFade)
    {
        // Holds the mixer so that the start and the moves below fall on one sample of the audio
        // clock.
        using var _ = Mixer.Hold();
        var leader = MusicAudioSource1.IsPlaying ? MusicAudioSource1 : MusicAudioSource2;
        // Must be read before PlayMusic, which may stop the leader and drop its clip.
        var position = leader.IsPlaying ? leader.Position : 0;
        PlayMusic(clip, crossFade);
        foreach (var source in (ReadOnlySpan<SoundSource>)[MusicAudioSource1, MusicAudioSource2])
        {
            // A source without a clip fails this test, as null compares false. So does a clip too
            // short for the position: at 42, a clip of length 30 keeps its own start.
            if (source.Clip?.Length >= position)
                source.Position = position;
        }
    }

    /// <summary>
    /// Set on both sources, since either may carry the next piece.
    /// </summary>
    public void SetMusicAsLooping(bool loop) => MusicAudioSource1.Loops = MusicAudioSource2.Loops = loop;

    public void StopMusic(bool fadeOut = true)
    {
        // Otherwise a piece requested while the window was unfocused would still start when focus
        // returns, despite this stop.
        _startMusicOnFocus = null;
        if (!fadeOut || IsMusicMuted)
        {
            Silence(MusicAudioSource1);
            Silence(MusicAudioSource2);
            return;
        }

        // In the middle of a cross-fade both sources play; then source 2 gets the fade and source
        // 1 is cut at once.
        var (fading, other) = IsOnlyMusic1Playing
            ? (MusicAudioSource1, MusicAudioSource2)
            : (MusicAudioSource2, MusicAudioSource1);
        Silence(other);
        if (fading.IsPlaying)
            StartFadeOut(_musicFadeOut, fading, fading.Volume);
        else
            Silence(fading);
    }

    /// <summary>Starts the playing piece over, on a fade between two levels.</summary>
    public void FadeMusicVolume(float initialVolume, float fadeVolume)
    {
        // Refused while muted, as a fade would lift the source above zero.
        if (!IsMusicMuted)
            StartFadeIn(_musicFadeIn, new(PlayingMusicAudioSource, initialVolume, fadeVolume));
    }

    public void PlayUIMusic(string path, bool fadeIn = true) => PlayUIMusic(FindMusic(path), fadeIn);

    public void PlayUIMusic(SoundClip? clip, bool fadeIn = true)
    {
        if (!clip.IsAlive())
            return;

        // Pieces are compared by name, so another clip object with the same name counts as the
        // same piece and does not restart it.
        var isNewPiece = UIMusicAudioSource.Clip?.Name != clip.Name;
        if (isNewPiece)
        {
            // A fade begun for the old piece must not go on changing the level of the new one.
            StopFadesOn(UIMusicAudioSource);
            UIMusicAudioSource.Clip = clip;
        }

        if (isNewPiece && fadeIn && !IsMusicMuted)
        {
            StartFadeIn(_uiMusicFadeIn, new(UIMusicAudioSource, 0, _uiMusicVolume));
        }
        else if (!UIMusicAudioSource.IsPlaying)
        {
            // While muted the piece still starts, at level 0, so unmuting only has to raise the
            // level.
            UIMusicAudioSource.Volume = AsMusic(_uiMusicVolume);
            UIMusicAudioSource.Play();
        }
    }

    public void StopUIMusic(bool fadeOut = true)
    {
        // Fades from the level the source has now, which may lie below full if a fade-in was still
        // running.
        if (fadeOut)
            StartFadeOut(_uiMusicFadeOut, UIMusicAudioSource, UIMusicAudioSource.Volume);
        else
            Silence(UIMusicAudioSource);
    }

    public void EnableMusicLowPassFilter(float cutoffFrequency, float lowpassResonanceQ)
    {
        // Both sources are filtered alike, so the effect survives a change from one to the other.
        EnableLowPassFilter(MusicAudioSource1, cutoffFrequency, lowpassResonanceQ);
        EnableLowPassFilter(MusicAudioSource2, cutoffFrequency, lowpassResonanceQ);
    }

    public void DisableMusicLowPassFilter()
    {
        MusicAudioSource1.Require<LowPassFilter>().Enabled = false;
        MusicAudioSource2.Require<LowPassFilter>().Enabled = false;
    }

    public void EnableUIMusicLowPassFilter(float cutoffFrequency, float lowpassResonanceQ) =>
        EnableLowPassFilter(UIMusicAudioSource, cutoffFrequency, lowpassResonanceQ);

    public void DisableUIMusicLowPassFilter() => UIMusicAudioSource.Require<LowPassFilter>().Enabled = false;

    private static bool IsPlaying(SoundSource source, SoundClip? clip) => source.IsPlaying && source.Clip == clip;

    private static void EnableLowPassFilter(SoundSource source, float cutoff, float resonance)
    {
        var filter = source.Require<LowPassFilter>();
        // Out-of-range values are pulled to the nearest limit: a cutoff of 30000 becomes 22000, a
        // resonance of 0.5 becomes 1.
        filter.Cutoff = Math.Clamp(cutoff, 0, HighestCutoff);
        filter.Resonance = Math.Clamp(resonance, LeastResonance, MostResonance);
        filter.Enabled = true;
    }

    private void CutTo(SoundClip clip, float volume, bool playOneShot, int timeSamples)
    {
        Silence(MusicAudioSource1);
        Silence(MusicAudioSource2);
        MusicAudioSource1.Volume = AsMusic(volume);
        MusicAudioSource1.Clip = clip;

        // Drops a start left over from an earlier request, so only the latest piece can begin on
        // focus.
        _startMusicOnFocus = null;
        // Under a focus pause the start is put off until ResumeAfterFocusLoss runs it; under
        // another pause the clip is only put in place.
        if (!MusicPaused)
            Start();
        else if (_isPausedByFocus)
            _startMusicOnFocus = Start;

        void Start()
        {
            // A one-shot ignores timeSamples.
            if (playOneShot)
            {
                MusicAudioSource1.PlayOnce(clip);
                return;
            }
            MusicAudioSource1.SamplePosition = timeSamples;
            MusicAudioSource1.Play();
        }
    }

    private void CrossFadeTo(SoundClip clip, float outgoingVolume, float volume, bool playOneShot, int timeSamples)
    {
        var (incoming, outgoing) = IsOnlyMusic1Playing
            ? (MusicAudioSource2, MusicAudioSource1)
            : (MusicAudioSource1, MusicAudioSource2);
        // Source 1 may still be playing here when both sources are busy, so it is cleared of its
        // fade and clip before it is reused.
        Silence(incoming);
        incoming.Clip = clip;
        incoming.SamplePosition = timeSamples;

        // The fade starts from the level saved by PlayMusic, since the current level already
        // belongs to the new piece.
        if (outgoing.IsPlaying)
            StartFadeOut(_musicFadeOut, outgoing, outgoingVolume);
        else
            Silence(outgoing);
        StartFadeIn(_musicFadeIn, new(incoming, 0, volume, StopOnEnd: playOneShot));
    }

    private void Silence(SoundSource source)
    {
        // Fades are ended first, so that none is left working on a source that has lost its clip.
        StopFadesOn(source);
        StopAndDropClip(source);
    }
}
