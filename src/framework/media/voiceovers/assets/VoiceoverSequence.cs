namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>Lines that play one after another. Asking for the next or previous one does not move the sequence.</summary>
public class VoiceoverSequence : VoiceoverResourceCollection
{
    private int _currentIndex;

    public bool IsLooping { get; set; }

    /// <summary>Setting it moves to the first equal member, if there is one.</summary>
    public override VoiceoverResource? Current
    {
        get => MemberAt(_currentIndex);
        set
        {
            if (value is not null && Voiceovers.IndexOf(value) is >= 0 and var index)
                _currentIndex = index;
        }
    }

    public VoiceoverResource? First => MemberAt(0);
    public VoiceoverResource? Last => MemberAt(Voiceovers.Count - 1);
    public bool IsCurrentFirst => _currentIndex == 0;
    public bool IsCurrentLast => _currentIndex >= Voiceovers.Count - 1;

    public override VoiceoverResource? GetNextVoiceover() => IsLooping && IsCurrentLast ? First : MemberAt(_currentIndex + 1);

    public override VoiceoverResource? GetPreviousVoiceover() => IsLooping && IsCurrentFirst ? Last : MemberAt(_currentIndex - 1);

    public override SoundClip? GetAudioClip() => Current?.AudioClip;

    public override float GetPlaybackDuration() => Current?.PlaybackDuration ?? 0;

    public override void Reset()
    {
        base.Reset();
        _currentIndex = 0;
    }

    public override bool Equals(object? obj) => obj is VoiceoverSequence other && base.Equals(other) && IsLooping == other.IsLooping;

    public override int GetHashCode() => Combine(base.GetHashCode(), IsLooping);

    /// <summary>Steps by position, so that a member may come more than once.</summary>
    /// <returns>Whether there is a member to play there.</returns>
    internal bool Advance() => MemberAt(++_currentIndex) is not null;

    private VoiceoverResource? MemberAt(int index) => Voiceovers.ElementAtOrDefault(index);
}
