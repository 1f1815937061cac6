using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Patterns.Singleton;

/// <summary>Keeps the voices from nagging: no line twice in a row within twenty seconds, and some only every few requests.</summary>
public class VoiceoverFrequencies : Singleton<VoiceoverFrequencies>
{
    public const float LAST_PLAYED_RESET_TIME = 20;

    private readonly Dictionary<string, FrequencyData> m_InGameData = new()
    {
        ["MAIN_MENU_NEW_MISSION_RANDOM_EARLY_GAME"] = new(minInterval: 3, maxInterval: 4),
        ["MAIN_MENU_NEW_MISSION_RANDOM_LATE_GAME"] = new(minInterval: 3, maxInterval: 4),
    };

    private string? m_LastIgnoredVoiceover;
    private string? m_LastIgnoredNonFrequencyVoiceover;
    private string? m_LastPlayedNonFrequencyVoiceover;
    private float m_LastPlayedNonFrequenecyVoiceoverTime;

    /// <summary>A refusal counts towards the line's next turn.</summary>
    public bool CanPlay(string name)
    {
        var secondsSinceLast = Clock.Time - m_LastPlayedNonFrequenecyVoiceoverTime;
        if (name == m_LastPlayedNonFrequencyVoiceover && secondsSinceLast < LAST_PLAYED_RESET_TIME)
            return false;
        if (!m_InGameData.TryGetValue(name, out var data) || data.IsDue)
            return true;

        data.CurrentPlayCount++;
        return false;
    }

    public void OnVoiceoverIgnored(VoiceoverResource resource) => LastIgnoredLike(resource) = resource.Name;

    /// <summary>The scheduler also reports the start of a line that it has just ignored; that one does not count.</summary>
    public void OnVoiceoverStarted(VoiceoverResource resource)
    {
        ref var lastIgnored = ref LastIgnoredLike(resource);
        if (lastIgnored == resource.Name)
        {
            lastIgnored = null;
        }
        else if (m_InGameData.TryGetValue(resource.Name, out var data))
        {
            lastIgnored = null;
            data.CountPlay();
        }
        else
        {
            m_LastPlayedNonFrequencyVoiceover = ((resource as VoiceoverResourceCollection)?.Current ?? resource).Name;
            m_LastPlayedNonFrequenecyVoiceoverTime = Clock.Time;
        }
    }

    public void ResetInGameCounts()
    {
        foreach (var data in m_InGameData.Values)
        {
            data.Reset();
            data.HasPlayedFirstTime = false;
        }
    }

    private ref string? LastIgnoredLike(VoiceoverResource resource) =>
        ref m_InGameData.ContainsKey(resource.Name)
            ? ref m_LastIgnoredVoiceover
            : ref m_LastIgnoredNonFrequencyVoiceover;

    /// <summary>How many requests a line sits out between two turns.</summary>
    private sealed class FrequencyData
    {
        public FrequencyData(int minInterval, int maxInterval)
        {
            (MinInterval, MaxInterval) = (minInterval, maxInterval);
            Reset();
        }

        public bool AlwaysPlayFirst { get; init; }
        public bool OnlyPlayFirstTime { get; init; }
        public bool HasPlayedFirstTime { get; set; }
        public int MinInterval { get; }
        public int MaxInterval { get; }
        public int CurrentInterval { get; private set; }
        public int CurrentPlayCount { get; set; }

        public bool IsDue => IsFirstPlayOwed || (CurrentPlayCount >= CurrentInterval && !OnlyPlayFirstTime);

        private bool IsFirstPlayOwed => AlwaysPlayFirst && !HasPlayedFirstTime;

        public void CountPlay()
        {
            if (IsFirstPlayOwed)
                HasPlayedFirstTime = true;
            else if (++CurrentPlayCount > CurrentInterval)
                Reset();
        }

        public void Reset()
        {
            CurrentInterval = Dice.Range(MinInterval, MaxInterval + 1);
            CurrentPlayCount = 0;
        }
    }
}
