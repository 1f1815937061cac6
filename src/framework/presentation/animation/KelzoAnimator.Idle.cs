/*
 * Picks an idle animation by name, in turn or at random, and hands it to Play as a queued request,
 * so it does not clear the queue. Setting clips also refreshes the names, while setting names
 * leaves the clips alone.
 */
namespace Kelzo.Animations;

// What plays when nothing was asked for.
public partial class KelzoAnimator
{
    private List<string> _defaultAnimationNames = [];
    private int _defaultAnimationIndex;

    public List<AnimationClip> DefaultAnimations
    {
        get => _defaultAnimations;
        set
        {
            _defaultAnimations = value;
            ReadDefaultAnimationNames();
        }
    }

    public void SetIdleAnimations(List<AnimationClip> clips) => DefaultAnimations = clips;

    public void SetIdleAnimations(List<string> animationNames) => _defaultAnimationNames = animationNames;

    public void PlayDefaultAnimation()
    {
        // Must come before the count, because the first call fills the names from the clips.
        Initialize();
        if (_defaultAnimationNames.Count == 0)
            return;

        // Restores the initial wrap mode before it is copied into the parameters below.
        PrepareStart();
        Play(
            TakeDefaultAnimationName(),
            new()
            {
                [AnimationParameters.Queue] = true,
                [AnimationParameters.Speed] = Speed,
                [AnimationParameters.WrapMode] = _wrapMode,
            }
        );
    }

    public void PlayOnEnableAnimation()
    {
        if (_onEnabledAnimation is null)
            return;
        PrepareStart();
        Play(_onEnabledAnimation.Name);
    }

    private string TakeDefaultAnimationName()
    {
        int count = _defaultAnimationNames.Count;
        if (_playDefaultAtRandom)
            return _defaultAnimationNames[Dice.Range(0, count)];

        // Three names give 0, 1, 2, 0. The first modulo covers a list that has since become
        // shorter: a stored 4 with 3 names gives 1.
        int index = _defaultAnimationIndex % count;
        _defaultAnimationIndex = (index + 1) % count;
        return _defaultAnimationNames[index];
    }

    private bool IsPlayingDefaultAnimation() => _defaultAnimationNames.Exists(IsPlaying);

    private void ReadDefaultAnimationNames() =>
        _defaultAnimationNames = _defaultAnimations.ConvertAll(clip => clip.IfAlive()?.Name ?? "");
}
