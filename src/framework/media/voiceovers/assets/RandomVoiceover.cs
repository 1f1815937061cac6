namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>What a random set's disable duration blocks.</summary>
public enum DisableDurationMode
{
    All,
    Individual,
    Default = All,
}

public enum RandomVoiceoverMode
{
    /// <summary>Each member once, and then nothing until a reset.</summary>
    Exhaustive,

    /// <summary>Each member once a pass, and never the same twice in a row.</summary>
    PreviousExcluded,

    /// <summary>Any member, every time.</summary>
    PreviousIncluded,
    Default = Exhaustive,
}

/// <summary>A set of lines of which one is picked each time.</summary>
public class RandomVoiceover : VoiceoverResourceCollection
{
    private List<VoiceoverResource?>? _pool;
    private VoiceoverResource? _previous;

    public DisableDurationMode DisableMode { get; set; }
    public RandomVoiceoverMode RandomMode { get; set; }

    public override void Reset()
    {
        base.Reset();
        _previous = null;
        _pool = null;
    }

    public override VoiceoverResource? GetNextVoiceover()
    {
        _previous = Current;
        var candidates = Voiceovers.Count == 1 || RandomMode == RandomVoiceoverMode.PreviousIncluded ? Voiceovers : Unplayed();
        return candidates.Count == 0 ? null : Current = candidates[Dice.Range(0, candidates.Count)];
    }

    public override VoiceoverResource? GetPreviousVoiceover() => _previous;

    public override SoundClip? GetAudioClip() => (Current ??= GetNextVoiceover())?.AudioClip;

    public override void OnStarted() => Current?.OnStarted();

    public override void OnEnded() => Current?.OnEnded();

    public override bool Equals(object? obj) =>
        obj is RandomVoiceover other && base.Equals(other) && DisableMode == other.DisableMode && RandomMode == other.RandomMode;

    public override int GetHashCode() => Combine(base.GetHashCode(), (DisableMode, RandomMode));

    protected override float MeasureClip() => (Current ??= GetNextVoiceover())?.PlaybackDuration ?? 0;

    private List<VoiceoverResource?> Unplayed()
    {
        _pool ??= [.. Voiceovers];
        if (_previous is not null)
            _pool.Remove(_previous);
        if (_pool.Count > 0 || RandomMode == RandomVoiceoverMode.Exhaustive)
            return _pool;

        // The last pick of the old pass belongs to the new one too; it only may not open it.
        _pool.AddRange(Voiceovers);
        var others = _pool.FindAll(member => member != _previous);
        return others.Count > 0 ? others : _pool;
    }
}
