/*
 * Runs a strike in two stages on one timer. StartAirStrike launches a volley, and EachFrame waits
 * until no projectile is flying or pending before it starts the timer. When that ends,
 * StartRainingBrenlos points the timer's OnDone at SpawnRainBrenlos, which restarts the timer
 * after each batch, so the rain goes on until Stop.
 */
using Kelzo.Pausing;
using Timer = Kelzo.Utilities.Timer;

/// <summary>The air strike: a few acorns go up, and then many rain down on obstacles, on the ground and anywhere.</summary>
public class BrenloAirStrikeController : SuperPowerProjectileController
{
    private const int NUM_LAUNCH_BRENLOS = 4;

    // Degrees from straight up.
    private const float LAUNCH_ANGLE = 20;
    private const float LAUNCH_DELTA_ANGLE = 4;
    private const float RAIN_DELAY_TIME = 0.2f;
    private const int MAX_RAINING_BRENLOS = 25;
    private const float RAIN_MIN_SPAWN_PERIOD = 0.1f;
    private const float RAIN_MAX_SPAWN_PERIOD = 0.2f;
    private const int MIN_RAIN_BRENLOS_PER_SPAWN = 1;
    private const int MAX_RAIN_BRENLOS_PER_SPAWN = 4;
    private const float STATIC_TARGET_PROBABILITY_PER_SPAWN = 0.33f;

    private readonly Timer m_RainTimer = new();
    private bool m_IsActive;
    private bool m_IsRainingBrenlos;

    public void StartAirStrike(Vector3 flimpPosition)
    {
        m_IsActive = true;
        m_IsRainingBrenlos = false;
        m_RainTimer.Stop();
        // An earlier strike leaves OnDone pointing at SpawnRainBrenlos, so it must be set back for
        // the pause before the rain.
        m_RainTimer.OnDone = StartRainingBrenlos;
        // The shots leave at 20, 24, 28 and 32 degrees.
        for (var i = 0; i < NUM_LAUNCH_BRENLOS; i++)
            GetProjectile().Launch(flimpPosition.XY, Vector2.UnitY.Rotated(-(LAUNCH_ANGLE + LAUNCH_DELTA_ANGLE * i)));
    }

    public override void Stop()
    {
        base.Stop();
        m_IsActive = false;
        m_IsRainingBrenlos = false;
        m_RainTimer.Stop();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        if (m_IsActive && !PauseManager.Instance.IsPaused)
        {
            m_RainTimer.Update();

            // The rain waits until the launched acorns have left the screen.
            if (
                !m_IsRainingBrenlos
                && !m_RainTimer.IsStarted
                && m_ActiveProjectiles.Count == 0
                && m_PendingActiveProjectiles.Count == 0
            )
                m_RainTimer.Start(RAIN_DELAY_TIME);
        }
        // Shots taken during this frame join the active list only after the base has flown it, so
        // they first move in the next frame.
        ActivatePendingProjectiles();
    }

    private void StartRainingBrenlos()
    {
        m_IsRainingBrenlos = true;
        m_RainTimer.OnDone = SpawnRainBrenlos;
        SpawnRainBrenlos();
    }

    private void SpawnRainBrenlos()
    {
        // The upper bound is exclusive, hence the + 1: a batch asks for 1 to 4.
        var count = Dice.Range(MIN_RAIN_BRENLOS_PER_SPAWN, MAX_RAIN_BRENLOS_PER_SPAWN + 1);
        for (var i = 0; i < count && m_ActiveProjectiles.Count < MAX_RAINING_BRENLOS; i++)
        {
            var projectile = (BrenloProjectile)GetProjectile();
            // Obstacles come first. ShootAtTarget takes its pick off the list, so later acorns in
            // the batch go to other obstacles, and once none are left, to a ground about one time
            // in three or to a random place.
            if (m_LethalTargets.Count > 0)
                ShootAtTarget(m_LethalTargets, projectile);
            else if (m_StaticTargets.Count > 0 && Dice.Fraction() < STATIC_TARGET_PROBABILITY_PER_SPAWN)
                ShootAtTarget(m_StaticTargets, projectile);
            else
                projectile.RainAnywhere();
        }
        m_RainTimer.Start(Dice.Range(RAIN_MIN_SPAWN_PERIOD, RAIN_MAX_SPAWN_PERIOD));
    }
}
