/*
 * Shows the level as an endless row of repetitions, each shifted by the cached track displacement.
 * SetVisibleRange compares the new range with the stored one, releases visuals that fall outside
 * it and attaches only the strips that were uncovered. A visual moves between its name's queue in
 * m_VisualsPool and ActiveVisuals, while m_ShownPlacements records which placement and repetition
 * it stands for. Attaching relies on FinishBuild having sorted the layout and set m_WidestModule.
 */
using Kelzo.ZKWGTModules;

// Only the modules around the camera have a visual. Visuals are recycled by module name and never destroyed.
public partial class LevelBuilder
{
    /// <summary>
    /// Added on both sides of the view. FillPools sizes the pools with the same margin, so the two
    /// have to agree.
    /// </summary>
    public const float SET_VISIBLE_END_POSITION_OFFSET = 100;

    /// <summary>A range that ends before it starts holds nothing, except what spans it.</summary>
    private const float NO_RANGE_START = 0.01f;
    private const float RESET_RANGE_END = 0.0001f;

    private readonly Dictionary<string, Queue<ModuleVisual>> m_VisualsPool = [];
    /// <summary>
    /// The variation last shown for each module name, handed to the next visual of that name as it
    /// is attached.
    /// </summary>
    private readonly Dictionary<string, int> m_VariationTracker = [];
    private readonly HashSet<(Guid Id, int Repetition)> m_ShownPlacements = [];
    private float m_VisibleRangeStartX;
    private float m_VisibleRangeEndX;

    public List<ModuleVisual> ActiveVisuals { get; } = [];

    public void SetVisibleRange(float startPositionX, float endPositionX)
    {
        var start = startPositionX - SET_VISIBLE_END_POSITION_OFFSET;
        var end = endPositionX + SET_VISIBLE_END_POSITION_OFFSET;
        // Ranges that do not overlap, or only touch, share no strip to keep, so the whole new
        // range is attached.
        if (m_VisibleRangeEndX <= start || end <= m_VisibleRangeStartX)
        {
            DetachVisuals(NO_RANGE_START, 0);
            if (start < end)
                AttachVisuals(start, end);
        }
        else
        {
            // Detaching comes first so that the strips can reuse the released visuals. If the
            // stored range is -100 to 900 and the new one -50 to 950, only 900 to 950 is searched.
            DetachVisuals(start, end);
            if (end > m_VisibleRangeEndX)
                AttachVisuals(m_VisibleRangeEndX, end);
            if (start < m_VisibleRangeStartX)
                AttachVisuals(start, m_VisibleRangeStartX);
        }
        (m_VisibleRangeStartX, m_VisibleRangeEndX) = (start, end);
    }

    public void DeAttachAllVisuals()
    {
        DetachVisuals(NO_RANGE_START, 0);
        (m_VisibleRangeStartX, m_VisibleRangeEndX) = (0, RESET_RANGE_END);
    }

    /// <summary>Releases the visuals that lie wholly outside the range.</summary>
    private void DetachVisuals(float startX, float endX)
    {
        for (var i = 0; i < ActiveVisuals.Count; i++)
        {
            var visual = ActiveVisuals[i];
            var left = visual.Transform.LocalPosition.X;
            if (Overlaps(left, visual.CurrentAttributes!, startX, endX))
                continue;
            // Stepping back keeps the loop from skipping the visual that moves into this index.
            ActiveVisuals.RemoveAt(i--);
            // The key must match the pair that GetVisual stored, or the placement could not be
            // shown again.
            m_ShownPlacements.Remove((visual.Id, visual.NumTrackLengthsOffset));
            visual.Hide();
            m_VisualsPool[visual.ModuleName].Enqueue(visual);
            Notify(ON_DETACHED_EVENT_NAME, visual);
            visual.OnDetached();
        }
    }

    private void AttachVisuals(float startX, float endX)
    {
        var length = Ground.TrackLength;
        // One repetition earlier is included because its last modules can reach past its end. With
        // length 1000 and a range of 1900 to 2300, repetitions 0 to 2 are searched.
        var (first, last) = (Maths.FloorToInt(startX / length) - 1, Maths.FloorToInt(endX / length));
        for (var repetition = first; repetition <= last; repetition++)
        {
            // The layout is in order of x: only the placements from here to the range's end can reach into it.
            var shift = m_CachedTrackDisplacement * repetition;
            for (var i = FirstAtOrAfter(startX - shift.X - m_WidestModule); i < m_LevelLayout.Count; i++)
            {
                var layout = m_LevelLayout[i];
                var position = layout.AttachmentPosition + shift;
                if (position.X > endX)
                    break;
                // The overlap is tested first because GetVisual has side effects: it marks the
                // placement as shown and takes a visual from the pool.
                if (
                    Overlaps(position.X, layout.ModuleAttributes!, startX, endX)
                    && GetVisual(layout.ModuleName, repetition, layout.m_Id) is { } visual
                )
                    Attach(visual, layout, position);
            }
        }
    }

    /// <summary>
    /// Binary search for the first placement not left of x, or Count if there is none. For
    /// positions 0, 10, 10, 20 and x 10 it returns 1, the first of the equal ones.
    /// </summary>
    private int FirstAtOrAfter(float x)
    {
        var (low, high) = (0, m_LevelLayout.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (m_LevelLayout[middle].AttachmentPosition.X < x)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>
    /// A module at 10 with width 5 overlaps a range ending at 10, but not one starting at 15.
    /// </summary>
    private static bool Overlaps(float left, ModuleAttributes module, float startX, float endX) =>
        endX >= left && startX < left + module.WidthInPixels;

    private void Attach(ModuleVisual visual, ModuleVisualLayout layout, Vector2 position)
    {
        var attributes = layout.ModuleAttributes!;
        visual.Transform.LocalPosition = position.WithZ();
        if (visual.FollowTrackAngle)
            visual.Transform.Up = layout.AttachmentUp.WithZ();
        // Depth is set after the position, since assigning the position writes z too. Without a
        // character the depth is counted from 0.
        GenericFunctions.SetDepth(visual.Transform, (m_CharacterContext?.PuppetDepth ?? 0) + attributes.DepthFromFlimp);

        var previous = m_VariationTracker.GetValueOrDefault(layout.ModuleName, ModuleVisual.NO_VARIATION);
        m_VariationTracker[layout.ModuleName] = visual.OnAttached(TrackPaths, layout.TrackNumber, attributes, previous);
        Notify(ON_ATTACHED_EVENT_NAME, visual);
    }

    /// <summary>None when that repetition of the placement is shown already.</summary>
    private ModuleVisual? GetVisual(string moduleName, int trackOffset, Guid id)
    {
        if (!m_ShownPlacements.Add((id, trackOffset)))
            return null;
        var visual = m_VisualsPool[moduleName].TryDequeue(out var pooled) ? pooled : InstantiateVisual(moduleName);
        (visual.Id, visual.NumTrackLengthsOffset) = (id, trackOffset);
        ActiveVisuals.Add(visual);
        return visual;
    }

    /// <summary>
    /// Detaching and GetVisual index the pools without a check, so each placed name needs its queue
    /// before streaming begins.
    /// </summary>
    private void CreateVisualsPool(string moduleName)
    {
        if (m_VisualsPool.ContainsKey(moduleName))
            return;
        var visual = InstantiateVisual(moduleName);
        visual.Transform.MoveBehindCamera();
        m_VisualsPool[moduleName] = new([visual]);
    }

    private ModuleVisual InstantiateVisual(string moduleName)
    {
        var visual = m_PrefabDictionary[moduleName].Visual.Instantiate(Transform);
        // DetachVisuals uses ModuleName to find the queue that the visual returns to.
        visual.SceneObject.Name = visual.ModuleName = moduleName;
        return visual;
    }
}
