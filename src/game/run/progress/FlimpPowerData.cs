/*
 * Holds the currency count and carries it to and from the saved attribute table under one key.
 */
using System.Collections;
using Kelzo.Extensions;
using Kelzo.Saving;

/// <summary>The saved currency.</summary>
public class FlimpPowerData : ObjectData
{
    public const int MAX_CURRENCY_CAN_OBTAIN = 99999;
    /// <summary>
    /// Names the count inside saved records, so after a renaming the old counts would not be found.
    /// </summary>
    public const string FLIMP_POWER_CURRENCY_COUNT = "FlimpPowerCurrencyCount";

    private int m_CurrencyCount;

    public int CurrencyCount
    {
        get => m_CurrencyCount;
        // A change past a limit stops there: 99990 plus 20 gives 99999, and 30 minus 50 gives 0.
        set => m_CurrencyCount = Math.Clamp(value, 0, MAX_CURRENCY_CAN_OBTAIN);
    }

    protected override void SaveAttributes(ref Hashtable attributeTable)
    {
        base.SaveAttributes(ref attributeTable);
        attributeTable.Add(FLIMP_POWER_CURRENCY_COUNT, m_CurrencyCount);
    }

    protected override void LoadAttributes(Hashtable attributeTable)
    {
        base.LoadAttributes(attributeTable);
        m_CurrencyCount = (int)attributeTable.GetValue<double>(FLIMP_POWER_CURRENCY_COUNT);
    }
}
