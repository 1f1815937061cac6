/*
 * Fires at one lethal target per frame between BeginSuperPower and Stop, and swaps destroyed
 * obstacles for pickups. The base class picks the target and flies the shot; a hit comes back
 * through OnNotify to TurnIntoCurrency. The value of the pickup is worked out when the character
 * context is set, so that must come before the first hit.
 */
using Kelzo.Patterns.Observer;
using Kelzo.ZKWGTModules;

/// <summary>The magic strike: one fireball for each obstacle on screen, which turns it into currency.</summary>
public class OrvellaMagicController : SuperPowerProjectileController
{
    internal GameProgressTracker m_GameProgress = null!;
    private bool m_CanShoot;
    private int m_FlimpPowerComboValue = 1;

    public void BeginSuperPower() => m_CanShoot = true;

    public override void Stop()
    {
        m_CanShoot = false;
        base.Stop();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (
            subject is OrvellaProjectile
            && args
                is Notification
                {
                    Key: SuperPowerProjectile.TARGET_DESTROYED_EVENT,
                    Args: [LethalObstacleVisual obstacle]
                }
        )
            TurnIntoCurrency(obstacle);
    }

    protected override void OnSetCharacterContext()
    {
        var upgrades = m_GameProgress.GetFlimpModiferData<FlimpSuperPowerModiferData>(
            CharacterContext.CurrentCharacter
        )!;
        var values = PlatformingConstants.FLIMP_POWER_POINT_VALUES;
        // The upgrade serves as an index and is held within the table: with four values, 7 reads
        // the last and -1 the first.
        m_FlimpPowerComboValue = values[
            Math.Clamp((int)upgrades.GetModifer<FlimpPowerUpgrade>(), 0, values.Length - 1)
        ];
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        if (m_CanShoot && m_LethalTargets.Count > 0)
        {
            // The target leaves the list as it is shot at, so three obstacles take three frames
            // and get one fireball each.
            ShootAtTarget(m_LethalTargets, GetProjectile());
            ActivatePendingProjectiles();
        }
    }

    private void TurnIntoCurrency(LethalObstacleVisual obstacle)
    {
        if (obstacle is not { IsFlimpPower: false, FlimpPowerAnchor.Position: var anchor })
            return;

        // Nobody should be lured down a gap.
        var ground = CharacterContext.TrackPaths[PlatformingConstants.GROUND_FLOOR].GetTrackInfo(anchor.X);
        // The height is tested first, so no pickup is requested for an obstacle below the death
        // height. If the pool returns null, the obstacle is left as it is.
        if (anchor.Y >= ground.m_DeathHeight && FlimpPowerPooler.GetFlimpPower(m_FlimpPowerComboValue) is { } pickup)
            obstacle.TransformToFlimpPower(pickup);
    }
}
