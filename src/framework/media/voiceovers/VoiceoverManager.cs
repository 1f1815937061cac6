/*
 * Takes requests for voice lines and owns the lists through which they move. Play wraps a resource
 * in a managed line and puts it in the pending list; the frame passes later move it to the active
 * list or the queue. Blocks and cache entries are kept beside these, so one line can be in several
 * collections at once. Stopping, cancelling and unloading work on the same lists, and a cached
 * line is spared when a list is merely cleared. Pausing halts the frame passes along with the
 * sound.
 */
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Debugging;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Audio.Voiceovers;

/// <summary>
/// Decides on the audio clock which voice line is heard: a request waits out its delay and then starts, queues,
/// interrupts or is ignored. An ignored line still reports its start and end, so callers can wait for the end.
/// </summary>
public partial class VoiceoverManager : SingletonComponent<VoiceoverManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Set in Initialize and used by requests that bring no live source of their own. It stays
        /// null if there was no AudioManager at that moment.
        /// </summary>
        public SoundSource? DefaultAudioSource;
        public Action<ManagedVoiceover>? VoiceoverStarted;
        public Action<ManagedVoiceover>? VoiceoverEnded;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    // Collections, whose picking state must outlive a request, and blocked lines, whose timers must.
    private readonly Dictionary<VoiceoverResource, ManagedVoiceover> _cachedVoiceovers = [];
    /// <summary>
    /// Can hold more than _currentVoiceover: a line whose sound stopped early stays here until its
    /// time is up, even if another has started since.
    /// </summary>
    private readonly List<ManagedVoiceover> _activeVoiceovers = [];
    private readonly List<ManagedVoiceover> _pendingVoiceovers = [];
    private readonly List<ManagedVoiceover> _disabledVoiceovers = [];
    private readonly List<ManagedVoiceover> _queuedVoiceovers = [];
    private ManagedVoiceover? _currentVoiceover;
    /// <summary>
    /// Set only when SetAway did the pausing, so that coming back does not undo a pause the game
    /// had asked for.
    /// </summary>
    private bool _isPausedOnAction;

    public static event Action<ManagedVoiceover>? VoiceoverStarted
    {
        add => Own.VoiceoverStarted += value;
        remove => Own.VoiceoverStarted -= value;
    }

    public static event Action<ManagedVoiceover>? VoiceoverEnded
    {
        add => Own.VoiceoverEnded += value;
        remove => Own.VoiceoverEnded -= value;
    }

    public event Action? OnQueueEmpty;

    /// <summary>While false, lines run through their callbacks at once and without sound.</summary>
    public bool IsEnabled { get; set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Asks the lines themselves, so an active line that makes no sound does not hold up the queue.
    /// </summary>
    public bool IsPlaying => IsAnyVoiceoverPlaying(_activeVoiceovers);

    /// <summary>A request for a line that is already pending is dropped, without any callback.</summary>
    public void Play(
        VoiceoverResource? resource,
        Action<VoiceoverResource>? onStart = null,
        Action<VoiceoverResource>? onEnd = null,
        Action<VoiceoverResource>? onPause = null,
        Action<VoiceoverResource>? onResume = null,
        Action<VoiceoverResource>? onInterrupt = null,
        Action<VoiceoverResource>? onIgnore = null,
        SoundSource? audioSource = null,
        string? localeOverride = null
    )
    {
        // A missing or destroyed resource ends the request here, without any callback.
        if (CreateManagedVoiceover(resource, audioSource, localeOverride) is not { } line)
            return;
        (line.OnStart, line.OnEnd, line.OnPause, line.OnResume) = (onStart, onEnd, onPause, onResume);
        (line.OnInterrupt, line.OnIgnore) = (onInterrupt, onIgnore);
        // The search goes by equality, not by object. Nothing starts inside this call; the line
        // waits for the next pending pass even if its delay is 0.
        if (!_pendingVoiceovers.Contains(line))
            _pendingVoiceovers.Add(line);
    }

    /// <summary>Stops and clears every line. Only cached lines still get their end callback.</summary>
    public void Stop()
    {
        // Sound has to stop first, because clearing the list drops the lines without stopping
        // them.
        StopAudioSources(_activeVoiceovers);
        ClearBufferList(_activeVoiceovers, removeFromCache: false);
        ClearDelayed();
        ClearQueued();
        // Comes last: StopCurrent goes on to the queue, and would start the next line if that were
        // not empty yet. Blocks are left to run out.
        StopCurrent();
    }

    /// <summary>Stops or withdraws one line, without any callback.</summary>
    public void Stop(VoiceoverResource? resource)
    {
        if (resource is null)
        {
            Dekelzo.LogWarning("Passed null resource into Stop()");
            return;
        }
        // Takes every active line with an equal resource. Their sound is stopped while the list
        // still leads to them.
        StopAudioSources(_activeVoiceovers.FindAll(line => line.Resource == resource));
        // _currentVoiceover is not cleared here; ProcessVoiceover treats the slot as free once
        // that line no longer reports IsPlaying.
        RemoveVoiceoverWithResource(_activeVoiceovers, resource);
        Cancel(resource);
    }

    public void StopCurrent()
    {
        if (_currentVoiceover is not { } line)
            return;
        // Counts as a regular end, with callbacks, but a sequence is ended as a whole and not
        // moved on to its next part.
        StopVoiceover(line);
        ProcessVoiceoverQueue();
    }

    public void Pause()
    {
        // The flag also makes EachFrame return early, which freezes delays, blocks and playing
        // times.
        IsPaused = true;
        PauseVoiceovers();
    }

    public void Resume()
    {
        IsPaused = false;
        ResumeVoiceovers();
    }

    public void Cancel(VoiceoverResource? resource)
    {
        CancelDelayed(resource);
        CancelQueued(resource);
    }

    public void CancelDelayed(VoiceoverResource? resource) => RemoveVoiceoverWithResource(_pendingVoiceovers, resource);

    public void CancelQueued(VoiceoverResource? resource) => RemoveVoiceoverWithResource(_queuedVoiceovers, resource);

    public void ClearDelayed() => ClearBufferList(_pendingVoiceovers, removeFromCache: false);

    public void ClearQueued() => ClearBufferList(_queuedVoiceovers, removeFromCache: false);

    /// <summary>For a change of language, after which collections must find their clips again.</summary>
    public void ClearCached()
    {
        // The entries include blocked lines as well as collections. Destroying comes first, while
        // the dictionary still leads to them.
        foreach (var line in _cachedVoiceovers.Values)
            line.Destroy();
        _cachedVoiceovers.Clear();
    }

    public void ClearSpecificVOFromCache(VoiceoverResource? voResource)
    {
        if (voResource is not null && _cachedVoiceovers.Remove(voResource, out var line))
            line.Destroy();
    }

    public void UnloadAllVoiceovers(bool unloadUnusedAssets)
    {
        // ClearBufferList destroys lines but does not stop them, so the audible one is stopped by
        // hand. It is usually in the active list too, so Destroy can reach the same line more than
        // once.
        _currentVoiceover?.Stop();
        _currentVoiceover?.Destroy();
        _currentVoiceover = null;
        foreach (var lines in new[] { _activeVoiceovers, _pendingVoiceovers, _disabledVoiceovers, _queuedVoiceovers })
            ClearBufferList(lines, removeFromCache: true);
        // Catches collections that are cached but were in none of the lists.
        ClearCached();
        if (unloadUnusedAssets)
            Texture.ReleaseUnused();
    }

    protected override void Initialize()
    {
        base.Initialize();
        SceneObject.Name = nameof(VoiceoverManager);
        Stage.Loaded += OnSceneLoaded;
        Own.DefaultAudioSource = AudioManager.Instance?.NarratorAudioSource;
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Pairs with the subscription in Initialize; without it the event would go on calling a
        // destroyed manager.
        Stage.Loaded -= OnSceneLoaded;
    }

    protected override void WhenFocusChanged(bool focused) => SetAway(!focused);

    protected override void WhenPauseChanged(bool paused) => SetAway(paused);

    private static bool IsAnyVoiceoverPlaying(List<ManagedVoiceover> lines) =>
        lines.Exists(static line => line.IsPlaying);

    private static void StopAudioSources(List<ManagedVoiceover> lines) => lines.ForEach(static line => line.Stop());

    /// <summary>
    /// Matches by value and drops the lines without callbacks or Destroy. A null resource matches
    /// only lines that have none.
    /// </summary>
    private static void RemoveVoiceoverWithResource(List<ManagedVoiceover> lines, VoiceoverResource? resource) =>
        lines.RemoveAll(line => line.Resource == resource);

    /// <summary>
    /// Losing focus and being paused can both arrive for one absence. The second call then finds
    /// IsPaused set, and on return the second finds _isPausedOnAction cleared, so each does
    /// nothing.
    /// </summary>
    private void SetAway(bool isAway)
    {
        if (isAway && !IsPaused)
        {
            Pause();
            _isPausedOnAction = true;
        }
        else if (!isAway && _isPausedOnAction)
        {
            // No frames run while minimised, but the audio clock does: that time must not count against a line.
            UpdateDspTime();
            _isPausedOnAction = false;
            Resume();
        }
    }

    private void PauseVoiceovers() => AudibleLines().ForEach(static line => line.Pause());

    private void ResumeVoiceovers() => AudibleLines().ForEach(static line => line.Resume());

    /// <summary>
    /// Lines without a source have no sound to pause; their time is held by IsPaused alone.
    /// </summary>
    private List<ManagedVoiceover> AudibleLines() =>
        _activeVoiceovers.FindAll(static line => line.AudioSource is not null);

    /// <summary>
    /// Picking state starts afresh with each loaded scene, whatever the mode. The lines are not
    /// destroyed, and those in a list stay there.
    /// </summary>
    private void OnSceneLoaded(Scene scene, LoadMode mode) => _cachedVoiceovers.Clear();

    private ManagedVoiceover? CreateManagedVoiceover(
        VoiceoverResource? resource,
        SoundSource? audioSource = null,
        string? localeOverride = null
    )
    {
        if (!resource.IsAlive())
            return null;

        resource.Reset();
        var isCollection = resource is VoiceoverResourceCollection;
        // Equal requests for a collection share one managed line, which keeps its picking state; a
        // single line gets a new one each time. The locale override counts only when a line is
        // built.
        var line =
            (isCollection ? _cachedVoiceovers.GetValueOrDefault(resource) : null) ?? new(resource, localeOverride);
        if (isCollection)
            _cachedVoiceovers.TryAdd(resource, line);
        // Set on each request, so a cached line moves to the source of the latest one.
        line.AudioSource = audioSource.IfAlive() ?? Own.DefaultAudioSource;
        return line;
    }

    /// <summary>
    /// Goes by the resource, so a line also counts as cached when the entry holds another line with
    /// an equal resource.
    /// </summary>
    private bool IsCached(ManagedVoiceover line) =>
        line.Resource is { } resource && _cachedVoiceovers.ContainsKey(resource);

    private void RemoveFromCache(ManagedVoiceover line)
    {
        if (line.Resource is { } resource)
            _cachedVoiceovers.Remove(resource);
    }

    private void ClearBufferList(List<ManagedVoiceover> lines, bool removeFromCache)
    {
        foreach (var line in lines)
        {
            // Has to precede the test below: once the entry is gone, the line no longer counts as
            // cached and is destroyed.
            if (removeFromCache)
                RemoveFromCache(line);
            if (!IsCached(line))
                line.Destroy();
        }
        lines.Clear();
    }
}
