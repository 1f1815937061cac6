/*
 * Keeps looping effects by tag, each with a loop source and, when it doesn't fade in, optional
 * begin and end sources. _loopingSFXs decides which tags are in use; _loopingRoutines holds the
 * fade or the pending removal of a tag, and _fadingTags those that are fading out. PlayLoopingSFX
 * adds an effect, and StopLoopingSFX starts a routine that ends in RemoveLoopingSFX, which
 * destroys the sources and frees the tag. A tag has one routine at a time, because
 * StartLoopingRoutine stops the earlier one.
 */
using System.Collections;
using Kelzo.Debugging;
using Kelzo.Types.Routines;

namespace Kelzo.Audio;

public partial class AudioManager
{
    private readonly Dictionary<string, LoopingSFX> _loopingSFXs = [];
    private readonly Dictionary<string, StoppableRoutine> _loopingRoutines = [];
    private readonly HashSet<string> _fadingTags = [];

    public IReadOnlyDictionary<string, LoopingSFX> LoopingSFXs => _loopingSFXs;
    public bool IsPausedLoopingSFX { get; private set; }

    public void PlayLoopingSFX(string sfxTag, string path, float volume, bool fadeIn = true) =>
        PlayLoopingSFX(sfxTag, FindSFX(path), volume, fadeIn);

    public void PlayLoopingSFX(string sfxTag, SoundClip? loopClip, float volume, bool fadeIn) =>
        PlayLoopingSFX(sfxTag, null, loopClip, null, volume, fadeIn);

    public void PlayLoopingSFX(
        string sfxTag,
        string beginPath,
        string loopPath,
        string endPath,
        float volume,
        bool fadeIn
    ) => PlayLoopingSFX(sfxTag, FindSFX(beginPath), FindSFX(loopPath), FindSFX(endPath), volume, fadeIn);

    /// <summary>An effect that fades in has no begin or end part. A tag that is in use restarts with its old clips.</summary>
    public void PlayLoopingSFX(
        string sfxTag,
        SoundClip? beginClip,
        SoundClip? loopClip,
        SoundClip? endClip,
        float volume,
        bool fadeIn
    )
    {
        // Only the loop clip is required; a missing begin or end clip just leaves that part out.
        if (!loopClip.IsAlive())
            return;

        if (_loopingSFXs.TryGetValue(sfxTag, out var effect))
        {
            Dekelzo.LogWarning($"Can't play the looping SFX, \"{sfxTag}\" already exists in the AudioManager.");
        }
        else
        {
            var loop = AddSource(AsSFX(volume), loopClip, loops: true);
            effect = _loopingSFXs[sfxTag] = new(sfxTag, AddPart(beginClip), loop, AddPart(endClip), volume);
        }
        // The effect stays under its tag without being started, and ResumeAllLoopingSFX reaches it
        // later.
        if (IsPausedLoopingSFX)
            return;

        effect.Kill();
        // With effects muted there is nothing to fade, so the effect starts at once and silent.
        // Either branch stops the tag's earlier routine, so an effect restarted during its
        // fade-out is not removed.
        if (fadeIn && !IsSFXMuted)
        {
            StartLoopingRoutine(sfxTag, FadeIn(new(effect.LoopAudioSource, 0, volume, Tag: sfxTag)));
        }
        else
        {
            StopLoopingRoutine(sfxTag);
            ApplySFXSwitch(effect);
            effect.Play();
        }

        SoundSource? AddPart(SoundClip? clip) => clip.IsAlive() && !fadeIn ? AddSource(AsSFX(volume), clip) : null;
    }

    /// <summary>Without a fade the end part plays out before the tag is free again; with one it never plays.</summary>
    public void StopLoopingSFX(string sfxTag, bool fadeOut = true)
    {
        if (!_loopingSFXs.TryGetValue(sfxTag, out var effect) || _fadingTags.Contains(sfxTag))
            return;

        if (fadeOut && !IsSFXMuted)
        {
            StartLoopingRoutine(sfxTag, FadeOut(new(effect.LoopAudioSource, effect.Volume, 0, true, sfxTag)));
        }
        else
        {
            // The end part needs time, so the removal waits in a routine until the effect is no
            // longer under way.
            effect.Stop();
            StartLoopingRoutine(sfxTag, RemoveWhenOver(effect));
        }
    }

    public void RemoveLoopingSFX(string sfxTag)
    {
        // The routine goes first, or a fade would keep writing to a destroyed source.
        StopLoopingRoutine(sfxTag);
        if (_loopingSFXs.Remove(sfxTag, out var effect))
            effect.DestroySources();
    }

    /// <summary>True as long as the tag is in use: also while it is paused, silent or playing its end part.</summary>
    public bool IsLoopingSFXPlaying(string sfxName) => _loopingSFXs.ContainsKey(sfxName);

    /// <summary>
    /// A tag that is not in use is ignored.
    /// </summary>
    public void PauseLoopingSFX(string sfxTag) => _loopingSFXs.GetValueOrDefault(sfxTag)?.Pause();

    public void ResumeLoopingSFX(string sfxTag) => _loopingSFXs.GetValueOrDefault(sfxTag)?.Resume();

    public void PauseAllLoopingSFX()
    {
        if (IsPausedLoopingSFX)
            return;
        IsPausedLoopingSFX = true;
        foreach (var effect in _loopingSFXs.Values)
            effect.Pause();
    }

    public void ResumeAllLoopingSFX()
    {
        if (!IsPausedLoopingSFX)
            return;
        IsPausedLoopingSFX = false;
        foreach (var effect in _loopingSFXs.Values)
        {
            // Applied again, so that the effect comes back silent if effects were muted during the
            // pause.
            ApplySFXSwitch(effect);
            effect.Resume();
        }
    }

    /// <summary>The older name of <see cref="ResumeAllLoopingSFX"/>.</summary>
    public void PlayAllLoopingSFX() => ResumeAllLoopingSFX();

    /// <summary>Forgets every effect but leaves its sources on the object.</summary>
    public void StopAllLoopingSFX()
    {
        foreach (var effect in _loopingSFXs.Values)
        {
            // Without this a pending fade or removal would still act on the tag after it is
            // forgotten.
            StopLoopingRoutine(effect.Tag);
            effect.Kill();
        }
        _loopingSFXs.Clear();
    }

    public void RemoveAllLoopingSFX()
    {
        // The tags are copied, because each call removes one from the dictionary.
        foreach (var tag in _loopingSFXs.Keys.ToArray())
            RemoveLoopingSFX(tag);
    }

    private void ApplySFXSwitch(LoopingSFX effect)
    {
        if (IsSFXMuted)
            effect.Mute();
        else
            effect.RestoreVolume();
    }

    private void StartLoopingRoutine(string tag, IEnumerator steps)
    {
        // Must come before the new routine: its first step may put the tag into _fadingTags, and
        // this call would take it out again.
        StopLoopingRoutine(tag);
        // When a single frame is longer than FadeTime, a fade-out removes its effect inside this
        // constructor.
        var routine = new StoppableRoutine(this, steps);

        // Its first step has run by now, and may have removed the effect.
        if (_loopingSFXs.ContainsKey(tag))
            _loopingRoutines[tag] = routine;
    }

    private void StopLoopingRoutine(string tag)
    {
        if (_loopingRoutines.Remove(tag, out var routine))
            routine.Stop();
        // Lets a restarted effect be faded out again.
        _fadingTags.Remove(tag);
    }

    private IEnumerator RemoveWhenOver(LoopingSFX effect)
    {
        while (effect.IsUnderWay)
            yield return null;
        RemoveLoopingSFX(effect.Tag);
    }
}
