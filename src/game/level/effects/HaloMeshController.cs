/*
 * Turns the run's progress into the pose of the halo's bones. Initialize subscribes to the
 * progress tracker, whose ProgressUpdated event drives UpdateArc; that picks the two states around
 * the progress, and ReshapeArc blends them into the creator's edge root, back bone and
 * positioners. EachFrame moves only the bones beneath the positioners, so ripple and shape never
 * overwrite each other. WhenWoken has to come first, with the creator's bones already built,
 * because the state lookups need a list sorted by ratio that runs from 0 to 1.
 */
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using static PlatformingProgressTracker;

/// <summary>Shapes the halo's front edge by the run's progress, and keeps it rippling.</summary>
public class HaloMeshController : Observer, IPausable
{
    public const string HALO_EDGE_TIME_SCALE_SHADER_KEY = "_GlobalTime";

    private const float MIDDLE = 0.5f;

    internal HaloMeshCreator m_Creator = null!;
    internal Material m_HaloEdgeMatrial = null!;
    internal List<sHaloStateData> m_StateData = [];
    internal Curve m_DeformedShape = Curve.Constant(0);

    /// <summary>How far the upper half of the arc takes the deformed shape; below 0, the lower half.</summary>
    internal float m_HeightPosition;
    internal ParticleEmitter? m_HaloParticles;
    internal float m_Amplitude = 7.5f;
    /// <summary>
    /// Added to the ripple's phase as a constant, in radians; the speed of the ripple comes from
    /// m_TimeMultiplier.
    /// </summary>
    internal float m_Frequency = 3;
    internal float m_TimeMultiplier = 10;
    internal float m_HeightDivider = 33;

    /// <summary>
    /// The clamped progress last applied, from 0 to 1, by which UpdateArc skips repeats.
    /// </summary>
    private float m_CompletionPercentage;
    private PausableComponent? m_PausableComponent;

    public void Initialize()
    {
        var tracker = PlatformingProgressTracker.Instance;
        // Removing before adding keeps a single subscription when Initialize runs again for
        // another run.
        tracker.UnregisterObserver(this);
        tracker.RegisterObserver(this);
        tracker.ProgressUpdated -= UpdateArc;
        tracker.ProgressUpdated += UpdateArc;
        m_PausableComponent ??= new(this);
        m_HaloParticles?.Play();
    }

    public void ResetArc()
    {
        m_HaloParticles?.Play();
        m_CompletionPercentage = 0;
        // A blend of 0 gives exactly the first state; the second is passed only to complete the
        // pair.
        ReshapeArc(0, m_StateData[0], m_StateData[1], shouldDeforme: false);
    }

    public void UpdateArc(float completionPercentage)
    {
        var progress = Maths.Clamp01(completionPercentage);
        // An update of 0 straight after a reset also ends here, so the arc stays undeformed until
        // progress really moves.
        if (progress == m_CompletionPercentage)
            return;
        m_CompletionPercentage = progress;
        var (from, to) = (GetClosestSmallerStateData(progress), GetClosestBiggerStateData(progress));
        ReshapeArc(
            progress >= 1 ? 0 : Maths.InverseLerp(from.m_Ratio, to.m_Ratio, progress),
            from,
            to,
            shouldDeforme: true
        );
    }

    public void OnPause()
    {
        if (m_HaloParticles is { IsPlaying: true })
            m_HaloParticles.Pause();
        m_HaloEdgeMatrial.Set(HALO_EDGE_TIME_SCALE_SHADER_KEY, 0f);
    }

    public void OnResume()
    {
        if (m_HaloParticles is { IsPaused: true })
            m_HaloParticles.Play();
        m_HaloEdgeMatrial.Set(HALO_EDGE_TIME_SCALE_SHADER_KEY, 1f);
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is Notification { Key: nameof(ePlatformingProgressEvents.LEVEL_RESET) })
            ResetArc();
    }

    protected override void WhenWoken()
    {
        if (m_StateData.Count < 2)
            throw new InvalidOperationException("The halo must have at least 2 state data to function!");
        m_StateData.Sort((a, b) => a.m_Ratio.CompareTo(b.m_Ratio));
        // Pinning the ends after the sort gives every clamped progress a state at or below it,
        // whatever ratios were entered.
        m_StateData[0] = m_StateData[0] with { m_Ratio = 0 };
        m_StateData[^1] = m_StateData[^1] with { m_Ratio = 1 };
        ResetArc();
    }

    protected override void EachFrame()
    {
        if (PauseManager.Instance.IsPaused)
            return;
        foreach (var bone in m_Creator.EdgeBones)
        {
            // The positioner's height enters the phase, so the wave travels along the edge: with a
            // divider of 33, bones 33 units apart are one radian apart.
            var phase = m_Frequency + Clock.Time * m_TimeMultiplier + bone.Parent!.LocalPosition.Y / m_HeightDivider;
            bone.LocalPosition = bone.LocalPosition with { X = m_Amplitude * MathF.Sin(phase) };
        }
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!PlatformingProgressTracker.IsInstanceNull)
        {
            PlatformingProgressTracker.Instance.UnregisterObserver(this);
            PlatformingProgressTracker.Instance.ProgressUpdated -= UpdateArc;
        }
        m_PausableComponent?.Unregister();
    }

    private sHaloStateData GetClosestSmallerStateData(float ratio) => m_StateData[CountStatesUpTo(ratio) - 1];

    private sHaloStateData GetClosestBiggerStateData(float ratio) =>
        m_StateData[Math.Min(CountStatesUpTo(ratio), m_StateData.Count - 1)];

    private int CountStatesUpTo(float ratio)
    {
        // Starts at 1 because the first ratio is pinned to 0, which keeps the smaller lookup's
        // index from going below 0. Among equal ratios the last one counts as reached.
        var count = 1;
        while (count < m_StateData.Count && m_StateData[count].m_Ratio <= ratio)
            count++;
        return count;
    }

    private void ReshapeArc(float percentage, sHaloStateData startData, sHaloStateData endData, bool shouldDeforme)
    {
        var (edge, back, positioners) = (m_Creator.EdgeRoot, m_Creator.BackBone, m_Creator.EdgeBonePositioners);
        edge.LocalPosition = edge.LocalPosition with { X = Blend(startData.m_BackWidth, endData.m_BackWidth) };
        // Relative to the height the mesh was built with: a state height of 750 on a mesh of 1500
        // scales by 0.5.
        var heightScale = Blend(startData.m_Height, endData.m_Height) / m_Creator.Height;
        edge.LocalScale = edge.LocalScale with { Y = heightScale };
        back.LocalScale = back.LocalScale with { Y = heightScale };
        m_HaloEdgeMatrial.TextureScale = new(1, Blend(startData.m_GlimraTiling, endData.m_GlimraTiling));

        var arcWidth = Blend(startData.m_ArcWidth, endData.m_ArcWidth);
        for (var i = 0; i < positioners.Length; i++)
        {
            // Needs at least two positioners, as the divisor is their count less one.
            var fromTop = i / (positioners.Length - 1f);
            var bulge = Blend(startData.m_Shape.Evaluate(fromTop), endData.m_Shape.Evaluate(fromTop));
            // The product is positive only in the half that m_HeightPosition selects. At 0.6, a
            // point at 0.25 goes 60% of the way to the deformed shape, while one at 0.75 keeps its
            // bulge.
            if (shouldDeforme && (MIDDLE - fromTop) * m_HeightPosition > 0)
                bulge = Maths.Lerp(bulge, m_DeformedShape.Evaluate(fromTop), Math.Min(Math.Abs(m_HeightPosition), 1));
            positioners[i].LocalPosition = positioners[i].LocalPosition with { X = arcWidth * bulge };
        }

        // A second pass, because each direction depends on the final places of two neighbours. The
        // top positioner has none above it and shares the direction of the next.
        for (var i = 0; i < positioners.Length; i++)
        {
            var lower = Math.Max(i, 1);
            var upward = (positioners[lower - 1].Position - positioners[lower].Position).Normalized;
            // The upward direction turned a quarter clockwise: (0, 1) becomes (1, 0). The bones
            // beneath ripple along their local X, and so across the edge.
            positioners[i].Right = new(upward.Y, -upward.X, 0);
        }

        float Blend(float start, float end) => Maths.Lerp(start, end, percentage);
    }

    /// <summary>The shape that the halo has at one point of the run.</summary>
    public struct sHaloStateData
    {
        public float m_Ratio;

        /// <summary>How often the edge's texture repeats.</summary>
        public float m_GlimraTiling;
        public float m_Height;

        /// <summary>From the character to the foot of the arc.</summary>
        public float m_BackWidth;
        public float m_ArcWidth;

        /// <summary>The bulge as a share of the arc's width, from the top (0) to the bottom (1).</summary>
        public Curve m_Shape;
    }
}
