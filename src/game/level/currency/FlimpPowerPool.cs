using Kelzo.Animations;
using Kelzo.Cameras;
using Kelzo.Pausing;

/// <summary>Lends out the run's currency pickups, and sees that every unit collected reaches the saved count.</summary>
public class FlimpPowerPool : Component, IPausable
{
    public const int SMALL_COLLISION_POINT_AMOUNT = 4;
    public const int MEDIUM_COLLISION_POINT_AMOUNT = 7;
    public const float STEERED_PARTICLES_Z = 0;
    public const float TARGET_Z_DEPTH = -10;
    public const float CAMERA_ASPECT = 2.421875f;

    // How far beyond the screen's edges, as a share of its width, a pickup counts as shown: the main camera may still
    // move in the frame after the gems are chosen for filming.
    private const float FILMED_MARGIN = 0.1f;

    internal GameProgressTracker m_GameProgress = null!;

    /// <summary>These three lists go by size: small, medium, large.</summary>
    internal FlimpPowerParticles[] m_CollisionParticlesPrefabs = [];
    internal Transform[] m_CollisionParticlesParents = [];
    internal SteeredParticles[] m_SteeredUpgradeParticles = [];

    /// <summary>The meter, in the interface's world.</summary>
    internal Transform m_SteeredParticlesTargetAnchor = null!;

    /// <summary>Films one animated gem of each size into the texture that all pickups show.</summary>
    internal Camera? m_FlimpPowerCamera;
    internal List<KelzoAnimator> m_RenderTextureAnimations = [];
    internal CharacterControllerContext? m_CharacterContext;

    /// <summary>The idle pickups, by value. The last of a value stays, as the model for copies.</summary>
    private readonly Dictionary<int, Queue<FlimpPowerPickup>> m_Pool = [];
    private readonly List<FlimpPowerPickup> m_Active = [];
    private readonly List<FlimpPowerParticles> m_CollisionParticles = [];
    private PausableComponent? m_PausableComponent;
    private int m_FlimpPowerInAirCount;
    private Renderer[][] m_FilmedModels = [];
    private readonly bool[] m_IsSizeShown = new bool[3];

    public CharacterControllerContext? CharacterContext => m_CharacterContext;

    public bool HasPointValue(int pointValue) => m_Pool.ContainsKey(pointValue);

    public FlimpPowerPickup? GetFlimpPower(int pointValue)
    {
        if (!m_Pool.TryGetValue(pointValue, out var idle))
            return null;
        var pickup = idle.Count > 1 ? idle.Dequeue() : idle.Peek().Instantiate(Transform);
        m_Active.Add(pickup);
        pickup.CollisionParticles ??= GetCollisionParticles(pointValue);
        pickup.FlimpPowerPool = this;
        pickup.Reset();
        return pickup;
    }

    /// <summary>Makes idle copies ahead, so that <paramref name="count"/> pickups of that value can be out at once.</summary>
    public void Fill(int pointValue, int count)
    {
        if (!m_Pool.TryGetValue(pointValue, out var idle))
            return;
        while (idle.Count <= count)
        {
            var pickup = idle.Peek().Instantiate(Transform);
            pickup.CollisionParticles ??= GetCollisionParticles(pointValue);
            pickup.Transform.MoveBehindCamera();
            pickup.SceneObject.SetActive(false);
            idle.Enqueue(pickup);
        }
    }

    public void ReturnFlimpPower(FlimpPowerPickup pickup)
    {
        if (!m_Active.Remove(pickup))
            return;
        m_Pool[pickup.PointValue].Enqueue(pickup);
        pickup.Transform.SetParent(Transform, keepWorldPose: false);
    }

    public FlimpPowerParticles GetCollisionParticles(int pointValue)
    {
        var size = SizeOf(pointValue);
        var burst = m_CollisionParticlesPrefabs[size].Instantiate(m_CollisionParticlesParents[size]);
        m_CollisionParticles.Add(burst);
        return burst;
    }

    /// <summary>Sends one particle a unit to the meter.</summary>
    public void EmitSteeredParticles(int pointValue, Vector3 startPosition)
    {
        m_FlimpPowerInAirCount += pointValue;
        if (m_SteeredUpgradeParticles.ElementAtOrDefault(SizeOf(pointValue)) is not { } stream)
            return;
        stream.Transform.Position = GenericFunctions.WorldToGUIWorldPosition(startPosition) with
        {
            Z = STEERED_PARTICLES_Z,
        };
        stream.Initialize(
            m_SteeredParticlesTargetAnchor.Position with
            {
                Z = TARGET_Z_DEPTH,
            },
            deactivateOnComplete: false
        );
        stream.m_OnSingleParticleAbsorbed ??= IncrementCurrency;
        stream.Require<ParticleEmitter>().Emit(pointValue);
    }

    public void IncrementCurrency(object[]? parameters)
    {
        // A particle may still arrive after its unit was counted among the leftovers.
        if (m_FlimpPowerInAirCount == 0)
            return;
        m_FlimpPowerInAirCount--;
        m_GameProgress.IncrementCurrency(1);
    }

    /// <summary>Counts what is still on its way to the meter.</summary>
    public void CollectLeftoverFlimpPower()
    {
        if (m_FlimpPowerInAirCount > 0)
            m_GameProgress.IncrementCurrency(m_FlimpPowerInAirCount);
        m_FlimpPowerInAirCount = 0;
    }

    public void ResetFlimpPower()
    {
        CollectLeftoverFlimpPower();
        foreach (var stream in m_SteeredUpgradeParticles)
        {
            var emitter = stream.Require<ParticleEmitter>();
            emitter.Stop();
            emitter.Clear();
            stream.Reset();
        }
    }

    public void OnPause()
    {
        m_Active.ForEach(pickup => pickup.Pause());
        m_RenderTextureAnimations.ForEach(animator => animator.Speed = 0);
        m_CollisionParticles.ForEach(burst => burst.Pause());
        foreach (var stream in m_SteeredUpgradeParticles)
            stream.Require<ParticleEmitter>().Pause();
    }

    public void OnResume()
    {
        m_Active.ForEach(pickup => pickup.Resume());
        m_RenderTextureAnimations.ForEach(animator => animator.Speed = 1);
        m_CollisionParticles.ForEach(burst => burst.Resume());
        foreach (var stream in m_SteeredUpgradeParticles)
        {
            if (stream.Require<ParticleEmitter>() is { IsPaused: true } emitter)
                emitter.Play();
        }
    }

    protected override void WhenWoken()
    {
        foreach (var kind in GetAllBelow<FlimpPowerPickup>(includeInactive: true).GroupBy(pickup => pickup.PointValue))
            m_Pool[kind.Key] = new(kind);
        m_PausableComponent = new(this);
        m_FlimpPowerCamera?.Aspect = CAMERA_ASPECT;
        m_FilmedModels = [.. m_RenderTextureAnimations.Select(model => model.GetAllBelow<Renderer>().ToArray())];
    }

    /// <summary>
    /// Films only the gems of the sizes that a pickup shows near the screen. The film is drawn on the processor where
    /// OpenGL is, and a gem that no pickup shows would cost its pixels there for nothing: the pickups look the same.
    /// </summary>
    protected override void EachLateFrame()
    {
        if (CameraManager.IsInstanceNull || CameraManager.Instance.MainCamera.IfAlive() is not { } main)
            return;
        var view = main.WorldRect;
        var margin = view.Width * FILMED_MARGIN;
        var near = new Rect(view.X - margin, view.Y - margin, view.Width + 2 * margin, view.Height + 2 * margin);
        Array.Clear(m_IsSizeShown);
        foreach (var pickup in m_Active)
        {
            if (pickup.Get<Renderer>()?.Bounds is { } bounds && new Rect(bounds.Min.XY, bounds.Size.XY).Overlaps(near))
                m_IsSizeShown[SizeOf(pickup.PointValue)] = true;
        }
        for (var size = 0; size < m_FilmedModels.Length && size < m_IsSizeShown.Length; size++)
        {
            foreach (var renderer in m_FilmedModels[size])
                renderer.Enabled = m_IsSizeShown[size];
        }
    }

    protected override void WhenDestroyed()
    {
        m_PausableComponent?.Unregister();
        m_FlimpPowerCamera?.Target?.Discard();
    }

    private static int SizeOf(int pointValue) =>
        pointValue switch
        {
            <= SMALL_COLLISION_POINT_AMOUNT => 0,
            <= MEDIUM_COLLISION_POINT_AMOUNT => 1,
            _ => 2,
        };
}
