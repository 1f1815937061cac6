/*
 * Lends out projectiles and takes them back. GetProjectile moves one from the pool to the pending
 * list, ActivatePendingProjectiles moves it on to the active list, and it returns to the pool when
 * EachFrame finds it inactive or when Stop is called. EachFrame flies only the active list, so
 * subclasses must activate what they have shot. Hits reach them through OnNotify, as the
 * controller observes its projectiles.
 */
using Kelzo.Patterns.Observer;
using Kelzo.ZKWGTModules;

/// <summary>A pool of projectiles that grows as needed, and flies those in use.</summary>
public class SuperPowerProjectileController : ObstacleEventReceiver, IObserver
{
    /// <summary>The first is never fired: it is the model for the others.</summary>
    internal List<SuperPowerProjectile> m_ProjectilesPool = [];

    protected readonly List<SuperPowerProjectile> m_ActiveProjectiles = [];
    protected readonly List<SuperPowerProjectile> m_PendingActiveProjectiles = [];

    public virtual void OnNotify(ISubject subject, object? args) { }

    public override void Stop()
    {
        base.Stop();
        foreach (var projectile in m_ActiveProjectiles)
        {
            projectile.Stop();
            // Puts the idle projectile behind the camera; GetProjectile brings it back to this
            // controller's depth.
            GenericFunctions.SetDepth(projectile.Transform, GenericFunctions.BehindCameraDepth);
        }
        m_ProjectilesPool.AddRange(m_ActiveProjectiles);
        m_ActiveProjectiles.Clear();
    }

    protected static ModuleVisual TakeRandomTarget(List<ModuleVisual> targetList)
    {
        // The list must not be empty. Removing the target keeps it from being drawn again unless
        // it is added anew.
        var target = targetList[Dice.Range(0, targetList.Count)];
        targetList.Remove(target);
        return target;
    }

    protected override void WhenStarted()
    {
        foreach (var projectile in m_ProjectilesPool)
            projectile.RegisterObserver(this);
    }

    protected override void WhenDestroyed()
    {
        foreach (var projectile in m_ProjectilesPool)
            projectile.IfAlive()?.UnregisterObserver(this);
    }

    protected override void EachFrame()
    {
        // Runs backwards, because RemoveAt shifts the later entries down and a forward loop would
        // skip one.
        for (var i = m_ActiveProjectiles.Count - 1; i >= 0; i--)
        {
            var projectile = m_ActiveProjectiles[i];
            projectile.UpdateProjectile();
            // IsActive can outlast the flight: a BrenloProjectile stays in this list while its
            // explosion plays.
            if (!projectile.IsActive)
            {
                m_ActiveProjectiles.RemoveAt(i);
                m_ProjectilesPool.Add(projectile);
            }
        }
    }

    protected virtual SuperPowerProjectile GetProjectile()
    {
        // When only the model is left, a copy is made and registered here, since WhenStarted
        // covers just those present at the start.
        if (m_ProjectilesPool is [var model])
        {
            var copy = model.Instantiate(Transform);
            copy.RegisterObserver(this);
            m_ProjectilesPool.Add(copy);
        }

        // Projectiles are taken from the end and returned to the end, so the model stays at index
        // 0. The pool must hold at least that one.
        var projectile = m_ProjectilesPool[^1];
        m_ProjectilesPool.RemoveAt(m_ProjectilesPool.Count - 1);
        m_PendingActiveProjectiles.Add(projectile);
        GenericFunctions.SetDepth(projectile.Transform, Transform.Position.Z);
        return projectile;
    }

    protected virtual void ShootAtTarget(List<ModuleVisual> targetList, SuperPowerProjectile projectile)
    {
        if (targetList.Count > 0)
            projectile.ShootAtTarget(
                TakeRandomTarget(targetList),
                CharacterContext.FlimpTransform.Position,
                CharacterContext
            );
    }

    protected void ActivatePendingProjectiles()
    {
        // Kept apart from GetProjectile so that taking a shot does not change the active list
        // while it is being looped over.
        m_ActiveProjectiles.AddRange(m_PendingActiveProjectiles);
        m_PendingActiveProjectiles.Clear();
    }
}
