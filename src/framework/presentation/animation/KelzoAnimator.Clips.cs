/*
 * Looks clips up by name among those added at run time and those of the controller.
 * AddAnimationClip and RemoveAnimationClip keep two dictionaries in step, one from clip name to
 * clip and one from clip name to slot, and then BindSlot puts the clip over the slot's placeholder
 * and rebinds the animator. The animator knows a run-time clip only by its slot, so playback
 * passes names through StateNameOf first.
 */
using System.Globalization;

namespace Kelzo.Animations;

// Finding clips, and binding further ones into the controller's placeholder slots.
public partial class KelzoAnimator
{
    private readonly Dictionary<string, AnimationClip> _runtimeOverrideAnimationClips = [];
    /// <summary>
    /// Has the same keys as the dictionary above: a clip Wave in the first slot is stored as Wave
    /// to Custom000.
    /// </summary>
    private readonly Dictionary<string, string> _runtimeOverrideTriggers = [];

    public IReadOnlyList<AnimationClip> AllAnimations => InternalAnimator?.Controller?.Clips ?? [];

    public static string RuntimeSlotName(int slot) =>
        string.Format(CultureInfo.InvariantCulture, RuntimeClipNameFormat, slot);

    /// <summary>Gives a clip the two events that it needs to be played here, unless it has them.</summary>
    public static void AddWrapEvents(AnimationClip clip)
    {
        // The checks keep a clip that is added again from getting a second pair of events, which
        // would run the handlers twice per pass.
        if (!clip.HasEvent(OnAnimationStartCallbackName))
            clip.AddEvent(OnAnimationStartCallbackName, 0);
        if (!clip.HasEvent(OnAnimationEndCallbackName))
            clip.AddEvent(OnAnimationEndCallbackName, clip.Length);
    }

    public bool HasAnimation(string animationName) => GetAnimationClip(animationName) is not null;

    /// <summary>
    /// Compares by name alone, so another clip of the same name counts as present.
    /// </summary>
    public bool HasAnimationClip(AnimationClip? clip) => clip is not null && HasAnimation(clip.Name);

    public float GetAnimationClipLength(string animationName) => FindControllerClip(animationName)?.Length ?? 0;

    public IReadOnlyList<AnimationClip>? GetAnimationClips()
    {
        var clips = InternalAnimator?.Controller?.Clips;
        if (clips is null)
            Log.Error($"The animation controller of {SceneObject.Name} is missing.");
        return clips;
    }

    public AnimationClip? GetAnimationClip(string animationClipName, bool inChildren = false)
    {
        // Without a controller this logs the error and gives up, even for a run-time clip and
        // without searching the children.
        if (GetAnimationClips() is null)
            return null;

        var clip =
            _runtimeOverrideAnimationClips.GetValueOrDefault(animationClipName)
            ?? FindControllerClip(animationClipName);
        return clip is null && inChildren ? FindClipInChildren(animationClipName) : clip;
    }

    public void AddAnimationClip(AnimationClip? clip)
    {
        if (clip is null)
            return;

        int slotCount = CountRuntimeSlots();
        if (_runtimeOverrideAnimationClips.Count >= slotCount)
        {
            Log.Warning(
                $"All {slotCount} run-time clip slots of {SceneObject.Name} are full. "
                    + "Remove run-time clips that are no longer needed, or give the controller more custom slots."
            );
            return;
        }

        // Takes the lowest free slot, so gaps are reused: with Custom000 and Custom002 taken it
        // gives Custom001. First finds one because fewer slots are taken than exist.
        string slot = Enumerable
            .Range(0, slotCount)
            .Select(RuntimeSlotName)
            .First(name => !_runtimeOverrideTriggers.ContainsValue(name));
        // Dictionary.Add throws for a name already held, so a clip must be removed before another
        // of its name is added.
        _runtimeOverrideAnimationClips.Add(clip.Name, clip);
        _runtimeOverrideTriggers.Add(clip.Name, slot);
        AddWrapEvents(clip);
        BindSlot(slot, clip);
    }

    public void RemoveAnimationClip(string? animationClipName)
    {
        if (string.IsNullOrEmpty(animationClipName))
            return;

        // Read before the entries go, because BindSlot still needs the slot. A name that was not
        // added at run time throws KeyNotFoundException.
        string slot = _runtimeOverrideTriggers[animationClipName];
        _runtimeOverrideAnimationClips.Remove(animationClipName);
        _runtimeOverrideTriggers.Remove(animationClipName);
        BindSlot(slot, null);
    }

    /// <summary>Starts the clip at once, whatever the table says about queueing.</summary>
    public void PlayAnimationClip(
        AnimationClip? clip,
        AnimationParameterTable? parameters = null,
        bool autoAddMissingClips = true
    )
    {
        if (clip is null)
            return;
        if (autoAddMissingClips && !HasAnimationClip(clip))
            AddAnimationClip(clip);
        // Checked again because adding fails when the slots are full. PlayAnimation is called
        // directly, so the queue is kept, which Play would clear by default.
        if (HasAnimationClip(clip))
            PlayAnimation(clip.Name, parameters);
    }

    // A looping run-time clip comes back under the name of its slot.
    private bool AnimationExists(string name) =>
        FindControllerClip(name) is not null
        || _runtimeOverrideTriggers.ContainsKey(name)
        || _runtimeOverrideTriggers.ContainsValue(name);

    /// <summary>
    /// Wave becomes Custom000, while Custom000 and controller clips come back unchanged, so
    /// translating a name twice does no harm.
    /// </summary>
    private string StateNameOf(string clipName) => _runtimeOverrideTriggers.GetValueOrDefault(clipName, clipName);

    private AnimationClip? FindControllerClip(string name)
    {
        var clips = AllAnimations;
        for (int i = 0; i < clips.Count; i++)
        {
            if (clips[i].Name == name)
                return clips[i];
        }
        return null;
    }

    private AnimationClip? FindClipInChildren(string name) =>
        InternalAnimator
            ?.GetAllBelow<KelzoAnimator>()
            .Where(other => other != this)
            .Select(other => other.GetAnimationClip(name))
            .FirstOrDefault(clip => clip is not null);

    // Counted before overrides: a bound clip hides its placeholder.
    private int CountRuntimeSlots() =>
        InternalAnimator?.Controller?.Graph.Clips.Count(clip => clip.Name.Contains(RuntimeClipNamePrefix)) ?? 0;

    private void BindSlot(string slot, AnimationClip? clip)
    {
        if (InternalAnimator is not { Controller: { } controller } animator)
            return;

        // Overrides go only into the controller made by this component; one assigned from
        // elsewhere is wrapped first and stays unaltered.
        var overrides =
            controller == _animatorOverrideController
                ? _animatorOverrideController
                : UseOwnOverrides(animator, controller);
        // The graph still lists the placeholder while a clip is bound over it, which removal
        // depends on.
        if (controller.Graph.Clips.FirstOrDefault(candidate => candidate.Name == slot) is { } placeholder)
            overrides[placeholder] = clip;
        animator.Rebind();
    }

    /// <summary>
    /// Sets the field and the animator together, so that BindSlot recognises the controller next
    /// time.
    /// </summary>
    private OverrideController UseOwnOverrides(Animator animator, AnimatorController controller)
    {
        animator.Controller = _animatorOverrideController = new OverrideController(controller);
        return _animatorOverrideController;
    }
}
