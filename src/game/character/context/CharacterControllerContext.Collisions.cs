/*
 * Finds what the runner touched this frame and turns each hit into a state change or an effect.
 * CheckForCollisions first lets the magnet attract pickups, then sweeps the runner's own collider
 * and passes mud to EnterMud and other valid hits to React, which leaves obstacles to
 * MeetObstacle. The hits are handled in turn, each against the state that the ones before it left
 * behind.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;

// Meeting what stands on the track.
public partial class CharacterControllerContext
{
    /// <summary>
    /// Shared by both sweeps, so the magnet's hits must be dealt with before the collider's sweep
    /// overwrites them. Only the first count entries belong to the latest sweep.
    /// </summary>
    private readonly Hit2D[] m_Collisions = new Hit2D[PlatformingConstants.MAX_COLLISIONS];

    /// <summary>
    /// While this holds, mud and springs no longer change the state.
    /// </summary>
    private bool HasTakenFinalHit => CurrentState is CharacterHitLethalObstacleState && IsOutOfHearts;

    private void CheckForCollisions()
    {
        if (IsInState(FINAL_DEATH_STATE))
            return;
        if (m_MagnetRatio > 0)
            AttractPickups();

        // The runner has already moved, so sweeping backward covers this frame's path at any speed.
        var count = Collider.Sweep(-DeltaPosition.Normalized, DeltaPosition.Length(), m_Collisions);
        var cameraZ = CameraManager.Instance.MainCamera.Transform.Position.Z;
        var isInMud = false;
        foreach (var hit in m_Collisions.AsSpan(0, count))
        {
            // Skips colliders with a Z below the camera's and those that belong to no collidable
            // module.
            if (
                hit.Collider.Transform.Position.Z < cameraZ
                || hit.Collider.GetAbove<CollidableModuleVisual>() is not { } visual
            )
                continue;

            if (visual.IsValidCollision(hit.Collider))
            {
                if (visual is MudCollidableModuleVisual mud)
                    isInMud |= EnterMud(mud);
                else
                    React(visual);
            }
            // Told of the hit even when IsValidCollision refused it.
            visual.OnCollision(hit.Collider);
        }

        // Without accepted mud in this frame, a runner still in the mud state goes back to
        // running.
        if (!isInMud && IsHittingMud)
            SetCurrentState(RUN_STATE);
    }

    private void AttractPickups()
    {
        var count = Collisions.SweepCircle(
            Collider.Bounds.Center.XY,
            m_MagnetRatio * PlatformingConstants.MAGNET_RADIUS,
            DeltaPosition.Normalized,
            DeltaPosition.Length(),
            m_Collisions,
            Layers.Mask(PlatformingConstants.COLLIDABLES_LAYER_NAME)
        );
        foreach (var hit in m_Collisions.AsSpan(0, count))
            hit.Collider.GetAbove<MagnetizedPickup>()?.OnMagnetRadiusCollision();
    }

    private bool EnterMud(MudCollidableModuleVisual mud)
    {
        if (IsInHoverMode || IsAirborne || HasTakenFinalHit)
            return false;
        // The state is set on entry only, but true is returned for as long as the contact lasts,
        // which keeps the caller from switching back to running.
        if (!IsHittingMud)
            SetCurrentState(HITTING_MUD_STATE, mud.MudType);
        return true;
    }

    private void React(CollidableModuleVisual visual)
    {
        switch (visual)
        {
            case SpringModuleVisual when !IsInState(SPRING_STATE) && !IsInFlyMode && !HasTakenFinalHit:
                SetCurrentState(SPRING_STATE, visual);
                break;
            case LethalObstacleVisual obstacle:
                MeetObstacle(obstacle);
                break;
            case SuperPowerPickupVisual:
                m_FlimpSuperPowerController.OnPickUpCollected();
                break;
        }
    }

    private void MeetObstacle(LethalObstacleVisual obstacle)
    {
        // Dashing is tested first, so it wins over bouncing and alone notifies the observers.
        // Neither mode costs the runner a hit.
        if (IsInDashMode)
        {
            obstacle.Explode();
            NotifyObservers(new Notification(DASHING_THROUGH_OBSTACLE_EVENT_NAME));
        }
        else if (IsInBounceMode)
            obstacle.Explode();
        else if (!IsInvulnerable && CurrentState is not CharacterDeathState)
        {
            // Set before the state changes, so the new state can already read which obstacle was
            // hit.
            ObstacleHit = obstacle.ModuleName;
            SetCurrentState(IsAirborne ? HIT_AIR_LETHAL_OBSTACLE_STATE : HIT_LETHAL_OBSTACLE_STATE);
        }
    }
}
