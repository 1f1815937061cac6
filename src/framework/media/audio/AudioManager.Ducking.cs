/*
 * Lowers the music along a straight ramp, holds it, and ramps it back, all in one routine.
 * _duckParams outlives the start call so that CancelMusicDucking can restore the volume from
 * before the duck. A new duck cancels the running one first.
 */
using System.Collections;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private DuckMusicParams _duckParams;
    private Routine? _duckRoutine;

    /// <param name="TransitionTime">The seconds of each ramp.</param>
    /// <param name="DuckedTime">The seconds between the ramps.</param>
    public readonly record struct DuckMusicParams(
        float InitialVolume,
        float TransitionTime,
        float DuckedTime,
        float DuckedVolume,
        float VolumeChangePerSecond
    );

    /// <summary>Lowers the music and brings it back, all within <paramref name="duckingInterval"/> seconds.</summary>
    public void DuckMusic(float duckedVolume, float duckingInterval, float volumeChangePerSecond)
    {
        // Must come before the volume is read, or a second duck would take the lowered volume for
        // the initial one.
        CancelMusicDucking();
        var initial = IsMusicMuted ? CurrentMusicVolume : PlayingMusicAudioSource.Volume;
        // From 1 to 0.2 at 0.4 per second takes 2 seconds; an interval of 5 then leaves 5 - 2 * 2
        // = 1 second between the ramps.
        var transition = (initial - duckedVolume) / volumeChangePerSecond;
        _duckParams = new(initial, transition, duckingInterval - 2 * transition, duckedVolume, volumeChangePerSecond);
        _duckRoutine = StartRoutine(Duck(_duckParams));
    }

    public void CancelMusicDucking()
    {
        if (_duckRoutine is not { IsDone: false })
            return;
        SetMusicVolume(_duckParams.InitialVolume);
        _duckRoutine.Stop();
    }

    private IEnumerator Duck(DuckMusicParams duck)
    {
        var time = Clock.Delta;
        for (; time < duck.TransitionTime; time += Clock.Delta)
        {
            SetMusicVolume(float.Lerp(duck.InitialVolume, duck.DuckedVolume, time / duck.TransitionTime));
            yield return null;
        }

        SetMusicVolume(duck.DuckedVolume);
        yield return Wait.Seconds(duck.DuckedTime);

        // The time by which the first ramp overshot carries over: with ramps of 2 seconds, a time
        // of 2.1 and a frame of 0.1 start this one at 0.2.
        for (time += Clock.Delta - duck.TransitionTime; time < duck.TransitionTime; time += Clock.Delta)
        {
            SetMusicVolume(float.Lerp(duck.DuckedVolume, duck.InitialVolume, time / duck.TransitionTime));
            yield return null;
        }
        SetMusicVolume(duck.InitialVolume);
    }
}
