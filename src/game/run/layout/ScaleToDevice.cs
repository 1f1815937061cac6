/*
 * Finds the screen's class from its width to height ratio and applies that class's entry to the
 * Transform. On start it indexes the entries by class, sets the initial pose, applies the entry's
 * scale and offsets, and then switches the listed objects. Until that index exists,
 * ResizeReposition and Toggle do nothing, while FontScale and GetCurrentScaleMultiplier search the
 * list itself and work earlier.
 */
using Kelzo.Extensions;

/// <summary>Scales, moves and switches things, once, by the class of the screen's shape.</summary>
public class ScaleToDevice : Component
{
    public enum eScreenRatio
    {
        iPhone_16_9,
        ratio_16_10,
        iPhone_3_2,
        iPad_4_3,
    }

    /// <summary>
    /// Lower bounds, checked from wide to narrow: 1920 by 1080 gives 1.778 and passes this one,
    /// 1280 by 800 gives 1.6 and passes the next, and 1024 by 768 gives 1.333 and falls to the last
    /// class.
    /// </summary>
    private const float MIN_RATIO_16_9 = 1.775f;
    private const float MIN_RATIO_16_10 = 1.599f;
    private const float MIN_RATIO_3_2 = 1.5f;

    /// <summary>
    /// These replace whatever pose the Transform has at the start, so they must hold the intended
    /// one; a position left at zero puts the object at its parent's origin.
    /// </summary>
    internal Vector3 m_InitialPosition;
    internal Vector3 m_InitialRotation;
    internal Vector3 m_InitialLocalScale = Vector3.One;

    internal List<ScreenRatioTransform> m_ScreenRatioTransforms =
    [
        new(eScreenRatio.iPad_4_3),
        new(eScreenRatio.iPhone_3_2),
        new(eScreenRatio.iPhone_16_9),
        new(eScreenRatio.ratio_16_10),
    ];

    /// <summary>
    /// Built once, so entries added to the list later are not seen, while changes inside an entry
    /// are.
    /// </summary>
    private Dictionary<eScreenRatio, ScreenRatioTransform>? m_ScreenRatioTransformsDictionary;

    public static eScreenRatio ScreenRatio =>
        ((float)Screen.Width / Screen.Height) switch
        {
            >= MIN_RATIO_16_9 => eScreenRatio.iPhone_16_9,
            >= MIN_RATIO_16_10 => eScreenRatio.ratio_16_10,
            >= MIN_RATIO_3_2 => eScreenRatio.iPhone_3_2,
            _ => eScreenRatio.iPad_4_3,
        };

    public float FontScale
    {
        get => m_ScreenRatioTransforms.Find(IsForThisScreen)?.m_FontScale ?? 1;
        // With no entry for this class nothing is stored, and the getter goes on giving 1.
        set => m_ScreenRatioTransforms.FindAll(IsForThisScreen).ForEach(entry => entry.m_FontScale = value);
    }

    private ScreenRatioTransform? Current => m_ScreenRatioTransformsDictionary?.GetValueOrDefault(ScreenRatio);

    public virtual void ResizeReposition()
    {
        if (Current is not { } entry)
            return;
        // Worked out from the initial values and not the present ones, so that calling it again
        // does not add the offsets twice.
        Transform.LocalScale = m_InitialLocalScale * entry.m_ScaleMultiplier;
        Transform.LocalPosition = m_InitialPosition + entry.m_PositionOffset;
        Transform.LocalAngles = m_InitialRotation + entry.m_RotationOffset;
    }

    public virtual Vector3 GetCurrentScaleMultiplier() =>
        m_ScreenRatioTransforms.Find(IsForThisScreen)?.m_ScaleMultiplier ?? Vector3.One;

    public virtual void Toggle() => Current?.Toggle();

    public virtual void SetInitialValues()
    {
        Transform.LocalScale = m_InitialLocalScale;
        Transform.LocalPosition = m_InitialPosition;
        Transform.LocalAngles = m_InitialRotation;
    }

    protected override void WhenStarted()
    {
        m_ScreenRatioTransformsDictionary ??= m_ScreenRatioTransforms.ConvertToScreenRatioTransformDictionnary();
        // Gives a screen without an entry its pose, as ResizeReposition then returns early.
        SetInitialValues();
        ResizeReposition();
        Toggle();
    }

    private static bool IsForThisScreen(ScreenRatioTransform entry) => entry.m_ScreenRatio == ScreenRatio;

    /// <summary>What changes on one class of screens.</summary>
    public class ScreenRatioTransform(eScreenRatio screenRatio)
    {
        public eScreenRatio m_ScreenRatio = screenRatio;
        public Vector3 m_ScaleMultiplier = Vector3.One;
        public float m_FontScale = 1;
        public Vector3 m_PositionOffset;
        public Vector3 m_RotationOffset;
        public List<SceneObject> m_ObjectsToToggleOn = [];
        public List<SceneObject> m_ObjectsToToggleOff = [];

        /// <summary>Takes the other's values. The two then share their lists.</summary>
        public void Clone(ScreenRatioTransform other)
        {
            (m_ScreenRatio, m_ScaleMultiplier) = (other.m_ScreenRatio, other.m_ScaleMultiplier);
            (m_PositionOffset, m_RotationOffset) = (other.m_PositionOffset, other.m_RotationOffset);
            (m_ObjectsToToggleOn, m_ObjectsToToggleOff) = (other.m_ObjectsToToggleOn, other.m_ObjectsToToggleOff);
            m_FontScale = other.m_FontScale;
        }

        public void Toggle()
        {
            // Off comes first, so an object in both lists ends up active.
            m_ObjectsToToggleOff.ForEach(target => target.SetActive(false));
            m_ObjectsToToggleOn.ForEach(target => target.SetActive(true));
        }
    }
}
