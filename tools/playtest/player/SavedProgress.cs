using System.Collections;
using System.Globalization;
using Kelzo.Json;
using Kelzo.Saving;

namespace Tumblix.Playtest;

/// <summary>What a player would call progress, in a line of text that reads back the same in another process.</summary>
public sealed record SavedProgress(int Completed, int Upgrades, int Savings, bool Tutored)
{
    /// <summary>The progress of the game running in this process.</summary>
    public static SavedProgress Now()
    {
        var tracker = GameProgressTracker.Instance;
        return new(
            tracker.TotalMissionsCompleted(),
            GameConstants.CHARACTERS.Sum(flimp => flimp.Upgrades.SuperPowerLevel),
            tracker.CurrentPower,
            !FTUXSaveManager.Instance.TutorialFTUX
        );
    }

    /// <summary>
    /// The progress that the store holds, which the next write puts on disk: during a run the game's own count can be
    /// ahead of it.
    /// </summary>
    public static SavedProgress Stored()
    {
        var records =
            (KelzoJson.JSONDecode(SaveManager.Instance.Load(DataManager.DataSaveKey, "")) as Hashtable)
                ?.Values.OfType<Hashtable>()
                .ToList()
            ?? [];
        return new(
            records.Count(record => Field(record, MissionSaveData.MISSION_STATE_KEY) is "COMPLETED"),
            records.Sum(record => Whole(record, FlimpSuperPowerUnlockData.POWER_UP_UNLOCK_COUNT_KEY)),
            records.Sum(record => Whole(record, FlimpPowerData.FLIMP_POWER_CURRENCY_COUNT)),
            SaveManager.Instance.Load(FTUXSaveManager.TUTORIAL_FTUX_KEY, 1) == 0
        );

        static object? Field(Hashtable record, string key) => record.ContainsKey(key) ? record[key] : null;

        static int Whole(Hashtable record, string key) => Field(record, key) is double number ? (int)number : 0;
    }

    public static SavedProgress Parse(string text)
    {
        var words = text.Split(' ');
        return new(Whole(words[0]), Whole(words[2]), Whole(words[4]), words[^1] == "done");

        static int Whole(string word) => int.Parse(word, CultureInfo.InvariantCulture);
    }

    /// <summary>Whether nothing that a player keeps is less than in the other.</summary>
    public bool Keeps(SavedProgress earlier) =>
        Completed >= earlier.Completed && Upgrades >= earlier.Upgrades && (Tutored || !earlier.Tutored);

    public override string ToString() =>
        $"{Completed} completed, {Upgrades} upgrades, {Savings} saved, tutorial {(Tutored ? "done" : "ahead")}";
}
