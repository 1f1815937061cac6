/*
 * Plays clips by handing the chosen one to a behaviour that matches its wrap mode. PlayFromFrame
 * sets ClipId, reports the start, makes CurrentClip the chosen clip and starts the behaviour.
 * EachFrame then steps the behaviour, which switches the picture and calls back through
 * TriggerFrameEvent and OnAnimationCompleted. ClipId is the clip selected, while CurrentClip is
 * the one being played, and the two can differ.
 */
using Kelzo.Sprites.Animations.Behaviours;
using static Kelzo.Sprites.Animations.KelzoSpriteAnimationWrapMode;

namespace Kelzo.Sprites.Animations;

/// <summary>A mesh sprite that plays flip-book clips, and pauses with the game.</summary>
public class KelzoAnimatedSprite : KelzoSprite
{
    public AnimationStartedDelegate? AnimationStarted;
    public AnimationEventDelegate? AnimationEvent;
    public AnimationCompletedDelegate? AnimationComplete;

    internal KelzoSpriteAnimationData? _animationData;
    internal int _clipId;

    /// <summary>
    /// Null until a clip is played or a custom behaviour is set, and again after a custom one is
    /// removed; the calls to it then do nothing.
    /// </summary>
    private KelzoSpriteAnimationBehaviour? _currentBehaviour;
    /// <summary>
    /// Lets OnAnimationCompleted tell whether a listener started another clip.
    /// </summary>
    private int _clipsStarted;

    public delegate void AnimationStartedDelegate(KelzoAnimatedSprite sprite, int clipId);

    public delegate void AnimationEventDelegate(
        KelzoAnimatedSprite sprite,
        KelzoSpriteAnimationClip clip,
        KelzoSpriteAnimationFrame frame,
        int frameIndex
    );

    public delegate void AnimationCompletedDelegate(KelzoAnimatedSprite sprite, int clipId);

    public KelzoSpriteAnimationClip? CurrentClip { get; private set; }
    public bool IsUsingCustomBehaviour { get; private set; }
    public bool PlayAutomaticallyOnStart { get; set; }
    public bool PlayReverseOnStart { get; set; }

    public bool IsPlaying => CurrentClip is not null && _currentBehaviour is { IsPlaying: true };
    public bool IsReverse => CurrentClip is not null && _currentBehaviour is { IsInReverse: true };

    /// <summary>In frames.</summary>
    public float ClipTime => _currentBehaviour?.ClipTime ?? 0;

    public KelzoSpriteAnimationWrapMode AnimationWrapMode => CurrentClip?.CurrentWrapMode ?? Once;

    public KelzoSpriteAnimationData? AnimationData
    {
        get => _animationData;
        set
        {
            // Setting the same data again keeps the selected clip; other data selects clip 0.
            if (value == _animationData)
                return;
            _animationData = value;
            ClipId = 0;
        }
    }

    /// <summary>Setting it shows that clip's first frame.</summary>
    public int ClipId
    {
        get => _clipId;
        set
        {
            _clipId = value;
            // With no such clip, or one without frames, the picture stays as it was.
            if (ChosenClip is { ClipFrames: [var first, ..] })
                SwitchCollectionAndSprite(first.SpriteAtlas, first.SpriteId);
        }
    }

    /// <summary>
    /// An id below zero or past the end gives null, which is how NoClip leads to no clip.
    /// </summary>
    private KelzoSpriteAnimationClip? ChosenClip => _animationData?.AnimationClips.ElementAtOrDefault(_clipId);

    public void Play(string name, bool playInReverse = false) => PlayFromFrame(name, 0, playInReverse);

    public void Play(int clipId, bool playInReverse = false) => PlayFromFrame(clipId, 0, playInReverse);

    /// <summary>
    /// Missing data and an unknown name both become NoClip, and so report a start and a completion.
    /// </summary>
    public void PlayFromFrame(string name, int frame, bool playInReverse = false) =>
        PlayFromFrame(_animationData?.GetClipIdByName(name) ?? KelzoSpriteAnimationData.NoClip, frame, playInReverse);

    /// <summary>A clip that does not exist reports its start and its completion at once.</summary>
    public void PlayFromFrame(int clipId, int frame, bool playInReverse = false)
    {
        ClipId = clipId;
        // Listeners run before the clip is looked up, so one that sets ClipId changes which clip
        // plays.
        AnimationStarted?.Invoke(this, ClipId);
        if (ChosenClip is not { } clip)
        {
            OnAnimationCompleted();
            return;
        }

        // Must be set before the behaviour's Play, which reads its clip from here.
        CurrentClip = clip;
        _clipsStarted++;
        // A behaviour whose name equals the wrap mode's is reused for the next clip. A custom one
        // stays whatever the wrap mode.
        if (!IsUsingCustomBehaviour && IsCurrentBehaviourDifferentThen(clip.CurrentWrapMode.ToString()))
            _currentBehaviour = GetBehaviour(clip.CurrentWrapMode);
        _currentBehaviour?.Play(frame, playInReverse);
    }

    public void Pause() => _currentBehaviour?.Pause();

    public void Resume() => _currentBehaviour?.Resume();

    /// <summary>Keeps the frame that shows, and reports no completion.</summary>
    public void Stop() => _currentBehaviour?.Stop();

    /// <summary>
    /// For 8 frames, 0.5 gives time 4. A ratio of 1 gives time 8, for which the behaviour shows the
    /// last frame, 7.
    /// </summary>
    public void SetRatio(float ratio)
    {
        if (CurrentClip is { } clip)
            _currentBehaviour?.ClipTime = Maths.Clamp01(ratio) * clip.ClipFrames.Count;
    }

    public void SetCustomBehaviourForAllAnimations(KelzoSpriteAnimationBehaviour behaviour) =>
        (_currentBehaviour, IsUsingCustomBehaviour) = (behaviour, true);

    /// <summary>
    /// Leaves no behaviour, so nothing advances until the next play creates one.
    /// </summary>
    public void RemoveCustomBehaviour()
    {
        if (IsUsingCustomBehaviour)
            (_currentBehaviour, IsUsingCustomBehaviour) = (null, false);
    }

    /// <summary>
    /// With no behaviour the name is null and differs from any wrap mode's, so the first play
    /// creates one.
    /// </summary>
    public bool IsCurrentBehaviourDifferentThen(string behaviourName) =>
        _currentBehaviour?.BehaviourName != behaviourName;

    public void TriggerFrameEvent(int frameIndex)
    {
        if (CurrentClip is { } clip)
            AnimationEvent?.Invoke(this, clip, clip.ClipFrames[frameIndex], frameIndex);
    }

    /// <summary>
    /// A listener may play the next clip from within the event. If the count was 3 before and is 4
    /// after, CurrentClip already belongs to that new clip and must not be cleared.
    /// </summary>
    public void OnAnimationCompleted()
    {
        var startedBefore = _clipsStarted;
        AnimationComplete?.Invoke(this, ClipId);
        if (_clipsStarted == startedBefore)
            CurrentClip = null;
    }

    /// <summary>
    /// Both ping-pong modes share a class and differ in looping; Loop and unlisted values fall to
    /// the last case.
    /// </summary>
    public virtual KelzoSpriteAnimationBehaviour GetBehaviour(KelzoSpriteAnimationWrapMode wrapMode) =>
        wrapMode switch
        {
            Once => new KelzoSpriteAnimationBehaviourPlayOnce(this),
            PingPong => new KelzoSpriteAnimationBehaviourPingPong(this, looping: true),
            PingPongOnce => new KelzoSpriteAnimationBehaviourPingPong(this, looping: false),
            KelzoSpriteAnimationWrapMode.Single => new KelzoSpriteAnimationBehaviourSingleFrame(this),
            _ => new KelzoSpriteAnimationBehaviourPlayLoop(this),
        };

    protected override void WhenWoken()
    {
        base.WhenWoken();
        // The handler pauses this sprite with the game; the check avoids adding a second.
        if (Get<KelzoAnimatedSpritePauseHandler>() is null)
            SceneObject.Add<KelzoAnimatedSpritePauseHandler>();
    }

    protected override void WhenStarted()
    {
        if (PlayAutomaticallyOnStart)
            Play(ClipId, PlayReverseOnStart);
    }

    protected override void EachFrame() => _currentBehaviour?.Step();
}
