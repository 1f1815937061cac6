/*
 * Moves a source's volume in a straight line over FadeTime, for music and for looping effects
 * alike. FadeIn and FadeOut are routines that call StepFade each frame until it returns false,
 * then tidy up. Music runs them in four FadeSlots; effects carry a Tag and are run from the
 * looping code, which keeps one routine for each tag.
 */
using System.Collections;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private const float DefaultFadeTime = 1;

    private readonly FadeSlot _musicFadeIn = new();
    private readonly FadeSlot _musicFadeOut = new();
    private readonly FadeSlot _uiMusicFadeIn = new();
    private readonly FadeSlot _uiMusicFadeOut = new();

    /// <param name="Tag">The looping effect that is faded; none for music.</param>
    /// <param name="StopOnEnd">A fade-out then stops its source instead of pausing it; a fade-in plays a one-shot.</param>
    public readonly record struct AudioFadeParams(
        SoundSource Source,
        float InitialVolume,
        float EndVolume,
        bool StopOnEnd = false,
        string? Tag = null
    );

    /// <summary>The length of every fade in seconds, running ones included.</summary>
    public float FadeTime
    {
        get;
        // Zero and less are ignored, since StepFade divides by this value.
        set => field = value > 0 ? value : field;
    } = DefaultFadeTime;

    public void ResetFadeTime() => FadeTime = DefaultFadeTime;

    private void StartFadeIn(FadeSlot slot, AudioFadeParams fade) => slot.Start(this, fade, FadeIn(fade));

    private void StartFadeOut(FadeSlot slot, SoundSource source, float initialVolume)
    {
        // Two fades on one source would both write its volume, whichever slots they are in.
        StopFadesOn(source);
        var fade = new AudioFadeParams(source, initialVolume, 0, StopOnEnd: true);
        slot.Start(this, fade, FadeOut(fade));
    }

    private void StopFadesOn(SoundSource source)
    {
        foreach (var slot in (ReadOnlySpan<FadeSlot>)[_musicFadeIn, _musicFadeOut, _uiMusicFadeIn, _uiMusicFadeOut])
        {
            if (slot.Source == source)
                slot.Stop();
        }
    }

    private IEnumerator FadeIn(AudioFadeParams fade)
    {
        if (fade.Source.IfAlive()?.Clip is not { } clip)
            yield break;

        // Set before playing starts, so that nothing is heard at the source's earlier volume.
        SetFadeVolume(fade, fade.InitialVolume);
        if (fade.StopOnEnd)
            fade.Source.PlayOnce(clip);
        else
            fade.Source.Play();

        for (var timer = Clock.Delta; StepFade(fade, timer); timer += Clock.Delta)
            yield return null;
        // Stops and forgets this very routine, so it has to be the last step.
        if (fade.Tag is not null)
            StopLoopingRoutine(fade.Tag);
    }

    private IEnumerator FadeOut(AudioFadeParams fade)
    {
        if (fade.Source.IfAlive()?.Clip is null)
            yield break;

        // The mark makes StopLoopingSFX ignore further calls, so the fade doesn't begin again from
        // full volume.
        if (fade.Tag is not null)
            _fadingTags.Add(fade.Tag);
        for (var timer = Clock.Delta; StepFade(fade, timer); timer += Clock.Delta)
            yield return null;

        if (fade.StopOnEnd)
            StopAndDropClip(fade.Source);
        else
            fade.Source.Pause();
        // Destroys the source, so the fade must be through with it.
        if (fade.Tag is not null)
            RemoveLoopingSFX(fade.Tag);
    }

    /// <returns>Whether the fade goes on.</returns>
    private bool StepFade(in AudioFadeParams fade, float timer)
    {
        if (!fade.Source.IsAlive())
            return false;
        // From 0 to 0.8 in 1 second, a timer of 0.25 gives 0.2; at 1.05 the volume is exactly 0.8
        // and the fade ends.
        var goesOn = timer < FadeTime;
        SetFadeVolume(fade, goesOn ? float.Lerp(fade.InitialVolume, fade.EndVolume, timer / FadeTime) : fade.EndVolume);
        return goesOn;
    }

    private void SetFadeVolume(in AudioFadeParams fade, float volume) =>
        fade.Source.Volume = fade.Tag is null ? AsMusic(volume) : AsSFX(volume);

    private static void StopAndDropClip(SoundSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    /// <summary>Runs one fade at a time, and remembers the last one's source after it has ended.</summary>
    private sealed class FadeSlot
    {
        private Routine? _routine;

        public SoundSource? Source { get; private set; }

        public void Start(Component owner, AudioFadeParams fade, IEnumerator steps)
        {
            // The new steps have not begun yet, as an iterator runs nothing until it is advanced,
            // so the old fade can't overwrite their first volume.
            Stop();
            Source = fade.Source;
            _routine = owner.StartRoutine(steps);
        }

        public void Stop() => _routine?.Stop();
    }
}
