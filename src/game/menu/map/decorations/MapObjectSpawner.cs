/*
 * Sends pooled objects along random curves at random intervals. StartSpawning arms the timer, and
 * each time it ends SpawnItem launches one object and a new interval is drawn from the current
 * progress. Objects that are flying or were sent recently are passed over, and the pool grows by a
 * new copy when none is left. StopSpawning ends the timer and calls every object back.
 */
using Kelzo.Curves;
using Timer = Kelzo.Utilities.Timer;

/// <summary>Sends birds or clouds across the map: the more of it is in colour, the more often.</summary>
public class MapObjectSpawner : Component
{
    internal GameProgressTracker m_GameProgress = null!;
    internal SceneObject[] m_MovingObjectsPrefabs = [];
    internal Transform m_MovingObjectsParent = null!;
    internal BezierPath[] m_MovementPaths = [];

    /// <summary>How many others are sent before the same one may go again.</summary>
    internal int m_VariationAmount = 7;

    internal float m_MinMoveTime = 8;
    internal float m_MaxMoveTime = 15;
    internal float m_NoProgressSpawnTimeMin = 10;
    internal float m_NoProgressSpawnTimeMax = 30;
    internal float m_AllProgressSpawnTimeMin = 2;
    internal float m_AllProgressSpawnTimeMax = 10;

    private readonly Timer m_SpawnTimer = new();
    /// <summary>
    /// Oldest first. Membership bars an object from being chosen, even when it has already landed.
    /// </summary>
    private readonly Queue<MovingMapObject> m_LastFewObjectsMoved = [];
    private List<MovingMapObject> m_MovingObjectsPool = [];

    public virtual void StartSpawning() => m_SpawnTimer.Run(GetRandomSpawnTime(), OnSpawnTimerDone);

    public virtual void StopSpawning()
    {
        m_SpawnTimer.Stop();
        m_MovingObjectsPool.ForEach(item => item.StopMoving());
        // Forgets the order of sending, so that after a restart every pooled object may be chosen.
        m_LastFewObjectsMoved.Clear();
    }

    /// <summary>
    /// Inactive children are included, so objects placed in the scene but switched off also join
    /// the pool.
    /// </summary>
    protected override void WhenWoken() =>
        m_MovingObjectsPool = m_MovingObjectsParent.GetAllBelow<MovingMapObject>(includeInactive: true);

    protected override void EachFrame() => m_SpawnTimer.Update();

    protected virtual void SpawnItem()
    {
        var item = GetAvailableMovingObject();
        item.StartMoving(AnyOf(m_MovementPaths), Dice.Range(m_MinMoveTime, m_MaxMoveTime));
        m_LastFewObjectsMoved.Enqueue(item);
        // Trimmed after adding, so with the default of 7 an object becomes available again once
        // seven others have followed it.
        if (m_LastFewObjectsMoved.Count > m_VariationAmount)
            m_LastFewObjectsMoved.Dequeue();
    }

    protected virtual void OnSpawnTimerDone()
    {
        SpawnItem();
        // Passes only a new length; the handler set by Run in StartSpawning stays in place.
        m_SpawnTimer.Start(GetRandomSpawnTime());
    }

    protected virtual float GetRandomSpawnTime()
    {
        // Progress slides both bounds together: 10 to 30 seconds at 0, 6 to 20 at one half, 2 to
        // 10 at 1.
        var progress = m_GameProgress.TotalMissionsCompletedRatio();
        return Dice.Range(
            Maths.Lerp(m_NoProgressSpawnTimeMin, m_AllProgressSpawnTimeMin, progress),
            Maths.Lerp(m_NoProgressSpawnTimeMax, m_AllProgressSpawnTimeMax, progress)
        );
    }

    protected virtual MovingMapObject GetAvailableMovingObject()
    {
        // Find returns the first match, so shuffling beforehand is what makes the choice random.
        GenericFunctions.Shuffle(m_MovingObjectsPool);
        if (m_MovingObjectsPool.Find(item => !item.IsMoving && !m_LastFewObjectsMoved.Contains(item)) is { } rested)
            return rested;

        var copy = AnyOf(m_MovingObjectsPrefabs).Instantiate(m_MovingObjectsParent).Require<MovingMapObject>();
        // Kept out of sight until its first position update puts it on a curve.
        copy.Transform.Position = MovingMapObject.OFFSCREEN_POSITION;
        m_MovingObjectsPool.Add(copy);
        return copy;
    }

    /// <summary>
    /// Needs at least one element, since an empty array has no valid index.
    /// </summary>
    private static T AnyOf<T>(T[] choices) => choices[Dice.Range(0, choices.Length)];
}
