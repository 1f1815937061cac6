/*
 * Lets one voice line stand for a list of others: subclasses decide which member comes next or
 * before, while reset, equality and hash code reach through to the members.
 */
namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A voice line that stands for one of several others.</summary>
public abstract class VoiceoverResourceCollection : VoiceoverResource
{
    public virtual List<VoiceoverResource?> Voiceovers { get; set; } = [];

    /// <summary>The member in play.</summary>
    [field: NotCopied]
    public virtual VoiceoverResource? Current { get; set; }

    public virtual VoiceoverResource? Next => GetNextVoiceover();

    public virtual VoiceoverResource? Previous => GetPreviousVoiceover();

    public abstract VoiceoverResource? GetNextVoiceover();

    public abstract VoiceoverResource? GetPreviousVoiceover();

    public override void Reset()
    {
        base.Reset();
        Current = null;
        foreach (var member in Voiceovers)
            member?.Reset();
    }

    /// <summary>
    /// Members are compared in order, and Current is not compared here, so the point that play has
    /// reached does not by itself make two collections differ.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is VoiceoverResourceCollection other && base.Equals(other) && Voiceovers.SequenceEqual(other.Voiceovers);

    public override int GetHashCode() =>
        Voiceovers.Aggregate(base.GetHashCode() + ArbitraryPrime1 * ArbitraryPrime2, Combine);
}
