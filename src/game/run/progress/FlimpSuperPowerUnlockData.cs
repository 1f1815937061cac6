/*
 * Keeps a character's count of bought levels and saves it under one key; a purchase raises it by
 * one, and loading brings it into the range of existing levels.
 */
using System.Collections;
using Kelzo.Extensions;
using Kelzo.Saving;

/// <summary>How many upgrade levels were bought for one character.</summary>
public class FlimpSuperPowerUnlockData : ObjectData
{
    public const string POWER_UP_UNLOCK_COUNT_KEY = "PowerUpsCountKey";

    public int SuperPowerLevel { get; private set; }

    /// <summary>The caller checks the maximum, and saves.</summary>
    public void UnlockSuperPower() => SuperPowerLevel++;

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        attributeTable.Add(POWER_UP_UNLOCK_COUNT_KEY, SuperPowerLevel);
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        var saved = (int)attributeTable.GetValue<double>(POWER_UP_UNLOCK_COUNT_KEY);
        // A saved 9 loads as 6 and a saved -1 as 0, so a damaged record cannot claim more levels
        // than there are.
        SuperPowerLevel = Math.Clamp(saved, 0, GameConstants.NUM_UPGRADE_LEVELS);
    }
}
