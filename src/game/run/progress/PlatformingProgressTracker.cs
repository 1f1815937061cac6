using Kelzo.Configurations;
using Kelzo.Flow;
using Kelzo.Patterns.Observer;
using Kelzo.Patterns.Singleton;

/// <summary>One run's hearts, deaths and way along the track. Nothing of it is saved.</summary>
public class PlatformingProgressTracker : SingletonComponent<PlatformingProgressTracker>
{
    public const int DEFAULT_START_LIFE_COUNT = 3;
    public const int MAX_LIFE_COUNT = 5;
    public const string START_LIFE_COUNT_KEY = "StartLifeCount";
    public const string POPUP_KIND_KEY = "ChoseAPopUp";
    public const string DEATH_POPUP = "FlimpDied";

    /// <summary>Sent by name.</summary>
    public enum ePlatformingProgressEvents
    {
        /// <summary>With the progress.</summary>
        PROGRESS_UPDATED,

        /// <summary>With the hearts left and the hearts shown.</summary>
        HEART_LOST,

        /// <summary>With the hearts left.</summary>
        HEART_GAINED,

        /// <summary>With the death count.</summary>
        PLAYER_DIED,

        /// <summary>With the death count.</summary>
        LEVEL_RESET,
    }

    public int StartLifeCount { get; private set; } = DEFAULT_START_LIFE_COUNT;
    public int CurrentHeartCount { get; private set; }

    /// <summary>The hearts on the screen, full or emptied.</summary>
    public int TotalVisibleHeart { get; private set; }

    /// <summary>How often all hearts were lost in this mission. A restart keeps it.</summary>
    public int DeathCount { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float CurrentProgress { get; private set; }

    public float TrackLength { get; set; }
    public bool IsInGodMode { get; set; }

    /// <summary>After the observers hear <see cref="ePlatformingProgressEvents.PROGRESS_UPDATED"/>: the progress.</summary>
    public event Action<float>? ProgressUpdated;

    /// <summary>After the observers hear <see cref="ePlatformingProgressEvents.HEART_LOST"/>: the hearts left.</summary>
    public event Action<int>? HeartLost;

    public void LoadLevel()
    {
        var configured = ConfigurationManager.Instance.GetIntValue(START_LIFE_COUNT_KEY, DEFAULT_START_LIFE_COUNT);
        StartLifeCount = Math.Clamp(configured, 1, MAX_LIFE_COUNT);
        SetHearts(StartLifeCount);
    }

    public void ResetLevel()
    {
        CurrentProgress = 0;
        SetHearts(StartLifeCount);
        Announce(ePlatformingProgressEvents.LEVEL_RESET, DeathCount);
    }

    public void Reset() => (CurrentProgress, DeathCount) = (0, 0);

    public void SetHearts(int count) => TotalVisibleHeart = CurrentHeartCount = count;

    public void LoseHeart()
    {
        if (CurrentHeartCount < 1 || IsInGodMode)
            return;

        CurrentHeartCount = Math.Min(TotalVisibleHeart, CurrentHeartCount - 1);
        Announce(ePlatformingProgressEvents.HEART_LOST, CurrentHeartCount, TotalVisibleHeart);
        HeartLost?.Invoke(CurrentHeartCount);
    }

    public void GainHeart()
    {
        if (CurrentHeartCount >= MAX_LIFE_COUNT)
            return;

        TotalVisibleHeart = Math.Max(TotalVisibleHeart, ++CurrentHeartCount);
        Announce(ePlatformingProgressEvents.HEART_GAINED, CurrentHeartCount);
    }

    /// <summary>The last heart has broken and the character has fallen out of view.</summary>
    public void OnAllHeartsLost() => IncrementAllHeartsLostCount();

    public void IncrementAllHeartsLostCount()
    {
        Announce(ePlatformingProgressEvents.PLAYER_DIED, ++DeathCount);
        FlowManager.Instance.TriggerAction(
            GameConstants.GO_TO_PLATFORMING_POPUP,
            new() { [POPUP_KIND_KEY] = DEATH_POPUP }
        );
    }

    public void UpdateProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        if (progress == CurrentProgress || FlowManager.Instance.CurrentView is null or { State: ViewStateId.Closed })
            return;

        CurrentProgress = progress;
        Announce(ePlatformingProgressEvents.PROGRESS_UPDATED, progress);
        ProgressUpdated?.Invoke(progress);
    }

    private void Announce(ePlatformingProgressEvents change, params object[] arguments) =>
        NotifyObservers(new Notification(change.ToString(), arguments));
}
