/*
 * Decides when a named track starts on the two music sources, and chains a one-time intro to a
 * loop. The public methods turn their arguments into volumes and end in PlayMusic, either directly
 * or through PlayIntroThenLoop. That method leaves a single waiting routine in _introRoutine,
 * which the next intro or one-time track stops, so no two loops wait at once.
 */
using System.Collections;
using System.Globalization;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private const float BackgroundMusicVolume = 1;

    private Routine? _introRoutine;

    /// <summary>
    /// The invariant culture reads "0.5" alike on every system; null or malformed text throws.
    /// </summary>
    public static float ParseFloat(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    public void PlayBackgroundMusic(string name) => PlayBackgroundMusic(name, BackgroundMusicVolume, 0);

    public void PlayBackgroundMusic(string name, string volumeAdjustmentPercentage) =>
        PlayBackgroundMusic(name, BackgroundMusicVolume, ParseFloat(volumeAdjustmentPercentage));

    public void PlayBackgroundMusic(string name, float volume, float volumeAdjustmentPercentage)
    {
        // A track that either source already holds is not restarted. The adjustment is a fraction:
        // 0.4 at volume 1 gives 0.4, while 0 or 40 is out of range and leaves 1.
        if (MusicAudioSource1.Clip?.Name != name && MusicAudioSource2.Clip?.Name != name)
            PlayMusic(name, volumeAdjustmentPercentage is > 0 and <= 1 ? volume * volumeAdjustmentPercentage : volume);
    }

    public void ResetBackgroundMusic(string name)
    {
        // Empty sources don't count, so nothing starts when no music is loaded.
        if (HoldsAnother(MusicAudioSource1) || HoldsAnother(MusicAudioSource2))
            PlayMusic(name, BackgroundMusicVolume);

        bool HoldsAnother(SoundSource source) => source.Clip is { } clip && clip.Name != name;
    }

    public void PlayTwoBackgroundMusic(string musicPlayOnce, string musicPlayLoop) =>
        PlayIntroThenLoop(musicPlayOnce, musicPlayLoop, BackgroundMusicVolume, BackgroundMusicVolume);

    public void PlayTwoBackgroundMusic(
        string musicPlayOnce,
        string musicPlayLoop,
        string volumeMusicOnceStr,
        string volumeMusicLoopStr
    ) =>
        PlayIntroThenLoop(musicPlayOnce, musicPlayLoop, ParseFloat(volumeMusicOnceStr), ParseFloat(volumeMusicLoopStr));

    public void PlayTwoBackgroundMusicPercentAdjust(
        string musicPlayOnce,
        string musicPlayLoop,
        string? percentOnce,
        string? percentLoop
    ) => PlayIntroThenLoop(musicPlayOnce, musicPlayLoop, AdjustedVolume(percentOnce), AdjustedVolume(percentLoop));

    public void PlayBackgroundMusicOnce(string musicPlayOnce)
    {
        _introRoutine?.Stop();
        var clip = BuiltIn.Load<SoundClip>(DefaultMusicPath + musicPlayOnce);
        PlayMusic(clip, crossFade: true, BackgroundMusicVolume, playOneShot: true);
    }

    private static float AdjustedVolume(string? percentage) =>
        string.IsNullOrEmpty(percentage) ? BackgroundMusicVolume : BackgroundMusicVolume * ParseFloat(percentage);

    private void PlayIntroThenLoop(string introName, string loopName, float introVolume, float loopVolume)
    {
        // Stopped before the lookup, so a missing intro still cancels the loop that was waiting.
        _introRoutine?.Stop();
        if (FindMusic(introName) is not { } intro)
            return;
        PlayMusic(intro, crossFade: true, introVolume, playOneShot: true);
        _introRoutine = StartRoutine(PlayLoopAfter(intro.Length, loopName, loopVolume));
    }

    private IEnumerator PlayLoopAfter(float seconds, string loopName, float volume)
    {
        yield return Wait.Seconds(seconds);
        var source = MusicAudioSource1.Clip is null ? MusicAudioSource2 : MusicAudioSource1;
        // With no clip left in either source the loop is not started, and if the loop is already
        // there it plays on untouched.
        if (source.Clip is null || source.Clip.Name == loopName)
            yield break;
        source.Stop();
        PlayMusic(loopName, volume);
    }
}
