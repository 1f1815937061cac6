/*
 * Holds the birth year and the adulthood threshold, from which age and minority are worked out on
 * each read; only the birth year is saved.
 */
using Kelzo.Saving;

namespace Kelzo.AgeGates;

/// <summary>What a gate has learnt about the user's age.</summary>
public class UserInfo
{
    public const string BirthYearKey = "BIRTHYEAR";

    /// <summary>0 when none was entered.</summary>
    public int BirthYear { get; set; }
    public int AdulthoodAge { get; set; }

    /// <summary>
    /// Counts calendar years only: 2010 gives 14 throughout 2024, birthday or not, and a future
    /// year gives 0.
    /// </summary>
    public int Age =>
        BirthYear < 0
            ? throw new ArgumentException("birthYear cannot be negative.")
            : Math.Max(Clock.Now.Year - BirthYear, 0);

    /// <summary>
    /// With a threshold below 1 everyone counts as underage.
    /// </summary>
    public bool IsUnderage => AdulthoodAge < 1 || Age < AdulthoodAge;

    public void Load(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        BirthYear = manager.Load(BirthYearKey, 0);
    }

    public void Save(SaveManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.Save(BirthYearKey, BirthYear);
    }
}
