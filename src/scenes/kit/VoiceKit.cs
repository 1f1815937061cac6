using Kelzo.Audio.Voiceovers.Assets;

namespace Tumblix.Scenes;

/// <summary>A row of a table of voice lines. Its clip is in the locale's folder under "Audio/VO", or else in "Audio/VO" itself.</summary>
/// <param name="Delay">The seconds before it tries to play.</param>
/// <param name="Rest">The seconds for which it stays blocked after it played.</param>
internal sealed record VoiceLine(
    string Name,
    VoiceoverInterruptPriority Priority = VoiceoverInterruptPriority.Default,
    bool Forced = false,
    bool Queues = false,
    float Delay = 0,
    float Rest = 0
)
{
    /// <summary>The clip's name, where it differs from the line's.</summary>
    public string Clip { get; init; } = "";

    public static implicit operator VoiceLine(string name) => new(name);
}

/// <summary>Lists voice lines and random sets of them in the catalog, where the game finds them by name.</summary>
internal static class VoiceKit
{
    private const string LineFolder = "Voiceovers/";
    private const string SetFolder = "VoiceoverCollections/";

    /// <summary>A line or a set, for a field that a scene sets.</summary>
    public static VoiceoverResource Voice(string name) =>
        BuiltIn.Load<VoiceoverResource>(LineFolder + name) ?? BuiltIn.Require<VoiceoverResource>(SetFolder + name);

    extension(Catalog catalog)
    {
        public Catalog AddVoiceLines(params IEnumerable<VoiceLine> lines)
        {
            foreach (var line in lines)
                catalog.AddAsset(LineFolder + line.Name, () => BuildLine(line));
            return catalog;
        }

        /// <summary>Lists the set and its members, which are scheduled as the set is. No member comes twice in a row.</summary>
        public Catalog AddVoiceSet(VoiceLine set, params string[] members) =>
            catalog
                .AddVoiceLines(members.Select(member => set with { Name = member }))
                .AddAsset(SetFolder + set.Name, () => BuildSet(set, members));
    }

    private static Voiceover BuildLine(VoiceLine row)
    {
        var line = Build<Voiceover>(row);
        line.AudioClipName = row.Clip;
        return line;
    }

    private static RandomVoiceover BuildSet(VoiceLine row, string[] members)
    {
        var set = Build<RandomVoiceover>(row);
        set.RandomMode = RandomVoiceoverMode.PreviousExcluded;
        set.Voiceovers = [.. members.Select(Voice)];
        return set;
    }

    private static T Build<T>(VoiceLine row)
        where T : VoiceoverResource, new() =>
        new()
        {
            Name = row.Name,
            Priority = row.Priority,
            IsForced = row.Forced,
            IsQueueable = row.Queues,
            DelayDuration = row.Delay,
            DisableDuration = row.Rest,
        };
}
