/*
 * Owns the audio sources and the life of the single manager: it is found or created on first use,
 * builds its sources in WhenWoken and is retired on quit or destruction. Losing focus pauses
 * everything through PauseAll, and regaining it leads to ResumeAfterFocusLoss. The instance and
 * its destroyed mark are kept per launch. Events surround creation and teardown so that other code
 * can attach and let go in time.
 */
using System.Collections;
using System.Globalization;
using Kelzo.Debugging;
using Kelzo.Pausing;
using Kelzo.Types.Routines;

namespace Kelzo.Audio;

/// <summary>The application's mixing desk: its channels, the three user switches, and what happens when focus is lost.</summary>
public partial class AudioManager : Component
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public AudioManager? Instance;
        /// <summary>
        /// Keeps Instance from creating a new manager once the old one is gone.
        /// </summary>
        public bool IsDestroyed;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string DefaultSFXPath = "Audio/SFX/";
    public const string DefaultVOPath = "Audio/VO/";
    public const string DefaultMusicPath = "Audio/Music/";

    private const string ObjectName = "AudioManager";
    private const string MusicSourcesName = "MusicSources";

    private SoundSource _voSFXAudioSource = null!;
    private SoundSource _uiSFXAudioSource = null!;
    /// <summary>
    /// True only if the loss of focus did the pausing, not if the game was already paused.
    /// </summary>
    private bool _isPausedByFocus;

    public event Action<bool>? ApplicationFocusChanged;
    public event Action? PostCreate;
    public event Action? PreDestroy;
    public event Action? PostDestroy;

    /// <summary>Null for good after teardown or quit: code that may run that late tests <see cref="IsInstanceNull"/> first.</summary>
    public static AudioManager Instance => Own.IsDestroyed ? null! : Own.Instance ?? FindOrCreate();

    /// <summary>
    /// Unlike Instance this creates nothing; it is also true before the first use.
    /// </summary>
    public static bool IsInstanceNull => Own.Instance is null;

    public SoundSource MusicAudioSource1 { get; private set; } = null!;
    public SoundSource MusicAudioSource2 { get; private set; } = null!;
    public SoundSource UIMusicAudioSource { get; private set; } = null!;
    public SoundSource NarratorAudioSource { get; set; } = null!;
    public SoundSource VideoAudioSource { get; private set; } = null!;

    public bool ShouldHandleFocusChange { get; set; }

    /// <summary>
    /// Makes voice lookups by path ask for the localized line.
    /// </summary>
    public void Initialize() => UseLocalizedVO = true;

    /// <summary>Playing, or held in the middle of its clip.</summary>
    public static bool IsAudioSourcePlaying(SoundSource? source) =>
        source.IsAlive() && (source.IsPlaying || (source.Position != 0 && source.Position != source.Clip?.Length));

    public void StopAllAudio()
    {
        StopAllLoopingSFX();
        StopSFX();
        // False means a cut, with no fade left running afterwards.
        StopMusic(false);
        StopUIMusic(false);
    }

    public void PlayVideoSource(SoundClip? clip, bool looping)
    {
        // Stopped before the swap, so the new clip does not take over a running playback.
        VideoAudioSource.Stop();
        VideoAudioSource.Clip = clip;
        VideoAudioSource.Loops = looping;
        VideoAudioSource.Play();
    }

    public void StopVideoSource() => VideoAudioSource.Stop();

    public void PauseVideoSource() => VideoAudioSource.Pause();

    public void ResumeVideoSource() => VideoAudioSource.Resume();

    protected override void WhenWoken()
    {
        // A second manager leaves the first in charge and gets no sources.
        if (Own.Instance is not null)
            return;
        // Registered before PostCreate is raised, so its handlers can already use Instance.
        Own.Instance = this;
        _customMusicVolume = MusicVolume;
        ShouldHandleFocusChange = true;

        // Reuses a child object of that name if the scene already has one.
        var music =
            Transform.FindChild(MusicSourcesName)?.SceneObject ?? SceneObject.Create(MusicSourcesName, Transform);
        MusicAudioSource1 = CreateMusicSource(music, "Music1", MusicVolume);
        MusicAudioSource2 = CreateMusicSource(music, "Music2", MusicVolume);
        UIMusicAudioSource = CreateMusicSource(music, "UIMusic", _uiMusicVolume);
        UIMusicAudioSource.Loops = true;

        _voSFXAudioSource = AddSource(VOSFXVolume);
        _uiSFXAudioSource = AddSource(SFXVolume);
        NarratorAudioSource = AddSource(SFXVolume);
        VideoAudioSource = AddSource(_videoVolume);

        SceneObject.KeepAcrossScenes();
        // Comes last, when the sources exist.
        PostCreate?.Invoke();
    }

    protected override void WhenFocusChanged(bool focused)
    {
        if (!ShouldHandleFocusChange)
            return;

        // Only a pause made by the focus loss is undone here; one made by the game stays.
        if (focused && _isPausedByFocus)
        {
            _isPausedByFocus = false;
            ResumeAfterFocusLoss();
        }
        else if (!focused && !PauseManager.Instance.IsPaused)
        {
            _isPausedByFocus = true;
            PauseAll();
        }
        // Raised after the channels are paused or resumed, and not at all when focus handling is
        // switched off.
        ApplicationFocusChanged?.Invoke(focused);
    }

    protected override void WhenQuitting()
    {
        // Clears the instance, so a WhenDestroyed that follows returns at its first test.
        Retire();
        RemoveAllLoopingSFX();
    }

    protected override void WhenDestroyed()
    {
        // A surplus manager must not retire the registered one when it goes.
        if (Own.Instance != this)
            return;
        // Handlers can still reach Instance here; by PostDestroy it gives null.
        PreDestroy?.Invoke();
        // Unloads a held addressable line and raises VOSFXComplete while the manager is still
        // registered.
        StopVOSFX();
        StopRoutines();
        StopAllLoopingSFX();
        Retire();
        _sfxAudioSources.Clear();
        _onMusicStatusChanged = _onSFXStatusChanged = null;
        PostDestroy?.Invoke();
    }

    private static AudioManager FindOrCreate()
    {
        // Looks for the object by name first, so one placed in the scene is used. The instance is
        // registered by WhenWoken, not here.
        var owner = World.Find(ObjectName) ?? SceneObject.Create(ObjectName);
        return owner.Get<AudioManager>() ?? owner.Add<AudioManager>();
    }

    private static void Retire()
    {
        // Both steps are needed: with the instance cleared but not marked destroyed, the next read
        // of Instance would build a new manager.
        Own.IsDestroyed = true;
        Own.Instance = null;
    }

    private static SoundSource CreateMusicSource(SceneObject parent, string name, float volume)
    {
        // Each music source gets an object of its own, so its low-pass filter can be switched
        // without touching the others. The filter starts disabled.
        var owner = SceneObject.Create(name, parent.Transform);
        owner.Add<LowPassFilter>().Enabled = false;
        return owner.Add(new SoundSource { Volume = volume });
    }

    /// <summary>
    /// These sources sit together on the manager's own object.
    /// </summary>
    private SoundSource AddSource(float volume, SoundClip? clip = null, bool loops = false) =>
        SceneObject.Add(
            new SoundSource
            {
                Volume = volume,
                Clip = clip,
                Loops = loops,
            }
        );
}
