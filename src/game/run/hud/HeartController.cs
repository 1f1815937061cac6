/*
 * Draws the heart count from the notifications of PlatformingProgressTracker. Init must run first:
 * it registers for them, stores the character and fills the starting hearts. A gain or loss then
 * moves m_CurrentHeartIndex and plays that heart's animation, and a gain beyond the width so far
 * shifts the row to keep it centred. Losing the last heart only sets m_PendingFinalDeath;
 * EachFrame waits for the break animation and the fall, and then calls OnAllHeartsLost. Stop can
 * call this off in between.
 */
using Kelzo.Animations;
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.Pausing;
using Kelzo.Sprites.Animations;
using static PlatformingProgressTracker;

/// <summary>The row of hearts. After the last one it lets the character fall out of the picture before it reports the loss.</summary>
public class HeartController : Observer, IPausable
{
    public const float DISTANCE_BETWEEN_HEARTS = 75;
    public const string LOSE_HEART_ANIMATION_NAME = "HeartBreaking";
    public const string HEART_EMPTY_ANIMATION_NAME = "HeartEmpty";
    public const string HEART_FULL_ANIMATION_NAME = "HeartFull";
    public const string HEART_EXPLOSION_ANIMATION_NAME = "Explosion";
    /// <summary>
    /// In viewport units, with lower values farther down: at -0.1 the loss still waits, at -0.25 it
    /// is reported.
    /// </summary>
    public const float CHARACTER_OFFSCREEN_VIEWPORT = -0.23f;

    public static readonly Vector3 LOSE_HEART_VFX_OFFSET = new(0, 100, -5);

    internal List<KelzoAnimator> m_Hearts = [];
    internal KelzoAnimatedSprite m_HeartExplosionTemplate = null!;

    private readonly List<KelzoAnimatedSprite> m_HeartExplosions = [];
    private CharacterControllerContext m_CharacterContext = null!;
    private PausableComponent? m_PauseComponent;
    private bool m_PendingFinalDeath;

    // The rightmost full heart, and the rightmost that the row is centred for.
    private int m_CurrentHeartIndex = -1;
    /// <summary>
    /// Holds an index, so 2 stands for three hearts. DecreaseHeart leaves it alone, and a lost
    /// heart keeps its place in the row.
    /// </summary>
    private int m_CurrentActiveHeartCount;

    public void Init(CharacterControllerContext characterContext)
    {
        m_PauseComponent ??= new(this);
        PlatformingProgressTracker.Instance.RegisterObserver(this);
        m_CharacterContext = characterContext;
        m_PendingFinalDeath = false;
        SetHearts();
    }

    /// <summary>Fills the hearts that a run starts with.</summary>
    public void SetHearts()
    {
        m_CurrentHeartIndex = PlatformingProgressTracker.Instance.StartLifeCount - 1;
        for (var i = 0; i <= m_CurrentHeartIndex; i++)
            TurnOn(m_Hearts[i]);

        // Undoes the shifts for hearts gained beyond the start: with 3 to start and a row centred
        // for index 4, the 2 half places move it 75 to the right.
        if (m_CurrentHeartIndex < m_CurrentActiveHeartCount)
            ShiftRow(m_CurrentActiveHeartCount - m_CurrentHeartIndex);
        m_CurrentActiveHeartCount = m_CurrentHeartIndex;
    }

    public void SetHearts(int count)
    {
        m_CurrentHeartIndex = Math.Min(m_CurrentHeartIndex, count);
        for (var i = 0; i < m_Hearts.Count; i++)
        {
            if (i < count)
                TurnOn(m_Hearts[i]);
            else
                m_Hearts[i].SceneObject.SetActive(false);
        }
    }

    public void ResetHearts()
    {
        // SetHearts() alone would leave a gained heart past the starting ones visible, so all are
        // switched off first.
        SetHearts(0);
        SetHearts();
    }

    public void GainHeart(int heartIndex)
    {
        if (heartIndex >= m_Hearts.Count)
            return;

        TurnOn(m_Hearts[heartIndex]);
        m_CurrentHeartIndex = heartIndex;
        // Refilling a lost heart needs no shift, as the row is already centred for it.
        if (heartIndex <= m_CurrentActiveHeartCount)
            return;
        m_CurrentActiveHeartCount = heartIndex;
        // One more heart widens the row by 75, so moving all of them 37.5 to the left keeps its
        // middle in place.
        ShiftRow(-1);
    }

    public void DecreaseHeart()
    {
        if (m_CurrentHeartIndex < 0)
            return;

        // The index drops as the heart is taken: from 2, heart 2 breaks and 1 becomes the
        // rightmost full one.
        var heart = m_Hearts[m_CurrentHeartIndex--];
        heart.Play(LOSE_HEART_ANIMATION_NAME);
        heart.Play(HEART_EMPTY_ANIMATION_NAME, new() { [AnimationParameters.Queue] = true });
        if (PlatformingProgressTracker.Instance.CurrentHeartCount == 0)
            m_CharacterContext.IsPendingDeath = m_PendingFinalDeath = true;

        // Explosions are reused; a new one is made only while all the others still play, as when
        // hearts go in quick succession.
        var explosion = m_HeartExplosions.Find(spare => !spare.IsPlaying) ?? AddExplosion();
        explosion.Transform.Position = heart.Transform.Position + LOSE_HEART_VFX_OFFSET;
        explosion.SceneObject.SetActive(true);
        explosion.Play(HEART_EXPLOSION_ANIMATION_NAME, playInReverse: false);
    }

    /// <summary>Calls a pending loss off. The camera, which holds still for it, must follow again.</summary>
    public void Stop()
    {
        // Acts only on a loss that was set here, so an IsPendingDeath from elsewhere stays as it
        // is.
        if (m_PendingFinalDeath)
            m_CharacterContext.IsPendingDeath = m_PendingFinalDeath = false;
    }

    public void OnPause()
    {
        m_Hearts.ForEach(heart => heart.Speed = 0);
        m_HeartExplosions.ForEach(explosion => explosion.Pause());
    }

    public void OnResume()
    {
        m_Hearts.ForEach(heart => heart.Speed = 1);
        m_HeartExplosions.ForEach(explosion => explosion.Resume());
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        switch (args)
        {
            // The event carries the new count, so 3 hearts left means index 2.
            case Notification { Key: nameof(ePlatformingProgressEvents.HEART_GAINED), Args: [int heartsLeft] }:
                GainHeart(heartsLeft - 1);
                break;
            case Notification { Key: nameof(ePlatformingProgressEvents.HEART_LOST) }:
                DecreaseHeart();
                break;
            case Notification { Key: nameof(ePlatformingProgressEvents.LEVEL_RESET) }:
                ResetHearts();
                break;
        }
    }

    protected override void EachFrame()
    {
        // Under the pause popup the death popup could not open, and the run would have no way on.
        if (!m_PendingFinalDeath || PauseManager.Instance.IsPaused || m_Hearts.Exists(IsBreaking))
            return;

        var onScreen = CameraManager.Instance.MainCamera.WorldToViewport(m_CharacterContext.FlimpTransform.Position);
        if (onScreen.Y >= CHARACTER_OFFSCREEN_VIEWPORT)
            return;
        // Clears the flag before reporting, so that the next frame does not report the loss again.
        Stop();
        PlatformingProgressTracker.Instance.OnAllHeartsLost();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_PauseComponent?.Unregister();
        if (!PlatformingProgressTracker.IsInstanceNull)
            PlatformingProgressTracker.Instance.UnregisterObserver(this);
    }

    /// <summary>
    /// A heart that has been switched off cannot hold the loss up.
    /// </summary>
    private static bool IsBreaking(KelzoAnimator heart) =>
        heart.SceneObject.IsActive && heart.IsPlaying(LOSE_HEART_ANIMATION_NAME);

    private static void TurnOn(KelzoAnimator heart)
    {
        heart.SceneObject.SetActive(true);
        heart.Speed = 1;
        heart.Play(HEART_FULL_ANIMATION_NAME);
    }

    private void ShiftRow(int halfPlaces)
    {
        foreach (var heart in m_Hearts)
            heart.Transform.LocalPosition += Vector3.UnitX * (halfPlaces * DISTANCE_BETWEEN_HEARTS / 2);
    }

    private KelzoAnimatedSprite AddExplosion()
    {
        var explosion = m_HeartExplosionTemplate.Instantiate(Transform);
        explosion.AnimationComplete = (sprite, _) => sprite.SceneObject.SetActive(false);
        m_HeartExplosions.Add(explosion);
        return explosion;
    }
}
