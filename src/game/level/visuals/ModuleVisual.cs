/*
 * Holds the life cycle that module visuals share: reading a placement's attributes, attaching,
 * pausing, resuming and detaching. PopulateVariationList has to run before the first attachment,
 * because SelectVariation picks only from the list it builds. OnAttached then stores the
 * attributes, picks a variation, activates the object and resumes its effects; OnDetached undoes
 * this so that the copy can be used again. Variations that are not picked stay active but are
 * moved behind the camera.
 */
using System.Collections;
using Kelzo.Animations;

namespace Kelzo.ZKWGTModules;

/// <summary>The shown part of a module. The builder attaches a pooled copy to each placement near the camera.</summary>
public class ModuleVisual : Component
{
    /// <summary>
    /// Lies below every valid index, so passing it as the previous variation excludes nothing.
    /// </summary>
    public const int NO_VARIATION = -1;

    internal VariationData[] m_AllVariations = [];
    internal bool m_FollowTrackAngle;

    /// <summary>The roots of the variations that this mission may show.</summary>
    [Copied]
    protected List<SceneObject> m_CurrentVariations = [];

    private List<ParticleEmitter> m_ParticleSystems = [];
    private List<KelzoAnimator> m_Animators = [];

    public string ModuleName { get; set; } = "";
    public bool FollowTrackAngle => m_FollowTrackAngle;

    /// <summary>None while pooled.</summary>
    public ModuleAttributes? CurrentAttributes { get; private set; }
    public bool HasEnteredScreen { get; private set; }

    /// <summary>Of the placement shown.</summary>
    public Guid Id { get; set; }

    /// <summary>Which repetition of the level it shows.</summary>
    public int NumTrackLengthsOffset { get; set; }

    /// <summary>
    /// Indices count within this filtered list, not within m_AllVariations. With minimum levels 0,
    /// 3 and 5, level 3 leaves two entries, numbered 0 and 1.
    /// </summary>
    public virtual void PopulateVariationList(int levelIndex) =>
        m_CurrentVariations = [
            .. m_AllVariations.Where(v => v.MinValidLevel <= levelIndex).Select(v => v.VariationRoot),
        ];

    public virtual ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<ModuleAttributes>(hashAttributes, widthInUnits);

    /// <summary>
    /// The attachment position is set after the read, so the parent's value replaces any that the
    /// read produced.
    /// </summary>
    public virtual CommonFlimpPowerAttributes GetFlimpPowerAttributes(
        Hashtable hashAttributes,
        Vector2 parentAttachmentPosition
    )
    {
        var attributes = ModuleAttributes.Read<CommonFlimpPowerAttributes>(hashAttributes, 0);
        attributes.AttachmentPosition = parentAttachmentPosition;
        return attributes;
    }

    /// <summary>Returns the variation chosen.</summary>
    public virtual int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        // Stored before the choice, because SelectVariation looks here for a forced index.
        CurrentAttributes = moduleAttributes;
        var index = SelectVariation(prevVariationIndex);
        SceneObject.SetActive(true);
        OnResume();
        HasEnteredScreen = false;
        return index;
    }

    public virtual void OnDetached()
    {
        CurrentAttributes = null;
        SceneObject.SetActive(false);
        OnPaused();
    }

    public virtual void OnCharacterSelected() { }

    public virtual void OnEnterScreen() => HasEnteredScreen = true;

    public virtual void OnExitScreen() => HasEnteredScreen = false;

    public virtual void OnFlimpEnter(CharacterControllerContext flimpContext) { }

    public virtual void OnFlimpExit(CharacterControllerContext flimpContext) { }

    public virtual void OnPaused()
    {
        foreach (var particles in m_ParticleSystems)
        {
            if (particles.IsPlaying)
                particles.Pause();
        }
        SetAnimationSpeed(0);
    }

    public virtual void OnResume()
    {
        foreach (var particles in m_ParticleSystems)
        {
            // Only paused systems are started again, so an effect that had stopped by itself is
            // not replayed by a resume.
            if (particles.IsPaused)
                particles.Play();
        }
        SetAnimationSpeed(1);
    }

    public virtual void OnSuperPowerEvent(FlimpSuperPowerController.eSuperPowerStates superPowerState) { }

    public virtual void Hide() => Transform.MoveBehindCamera();

    protected override void WhenWoken()
    {
        // Inactive children are included so that hidden parts obey pause and resume too. The lists
        // are filled once, and effects added below this object later are not reached.
        m_ParticleSystems = GetAllBelow<ParticleEmitter>(includeInactive: true);
        m_Animators = GetAllBelow<KelzoAnimator>(includeInactive: true);
        OnPaused();
    }

    /// <summary>Never the same look twice running, unless the level asks for it.</summary>
    protected virtual int SelectVariation(int prevVariationIndex)
    {
        var count = m_CurrentVariations.Count;
        if (count == 0)
            return NO_VARIATION;

        var index = count == 1 ? 0 : Dice.Range(0, count);
        // A repeat moves on to the next entry and wraps at the end: with three entries, drawing 2
        // after 2 gives (2 + 1) % 3 = 0. A single entry gives 0 again, so there the look does
        // repeat.
        if (index == prevVariationIndex)
            index = (index + 1) % count;
        // An index from the level wins even if it repeats the last look. It is capped to the list,
        // so 5 with three entries becomes 2; a negative one leaves the draw as it is.
        if (CurrentAttributes is { VariationIndex: >= 0 and var forced })
            index = Math.Min(forced, count - 1);
        MoveVariation(index);
        return index;
    }

    /// <summary>
    /// The walk covers all variations, not just the current ones, so that a root filtered out for
    /// this level is hidden as well. An index outside the list matches no root and hides them all.
    /// </summary>
    protected virtual void MoveVariation(int index)
    {
        var shown = m_CurrentVariations.ElementAtOrDefault(index);
        foreach (var variation in m_AllVariations)
            variation.VariationRoot.Transform.ShowAtDepthIf(variation.VariationRoot == shown, Transform.Position.Z);
    }

    private void SetAnimationSpeed(float speed)
    {
        foreach (var animator in m_Animators)
            animator.Speed = speed;
    }

    /// <summary>One look of a module, and the first mission index in which it may appear.</summary>
    public class VariationData(SceneObject root, int minLevel = 0)
    {
        public SceneObject VariationRoot { get; } = root;
        public int MinValidLevel { get; } = minLevel;
    }
}
