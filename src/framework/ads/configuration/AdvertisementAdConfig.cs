using System.Collections;

namespace Kelzo.Advertising.Configurations;

/// <summary>The vocabulary of the facade's document.</summary>
public static class AdvertisementAdConfig
{
    /// <summary>What the warning before the first ad shows, in order.</summary>
    public enum eWarningViewAction
    {
        NONE,
        AGE_GATE,
        MESSAGE_BOX,
        MESSAGE_BOX_AGE_GATE,
        AGE_GATE_MESSAGE_BOX,
    }

    /// <summary>Once an ad has run at one of some locations, others show only their white-listed entries.</summary>
    public readonly record struct ConditionalRule(
        string[] LocationsCheckedForCondition,
        string[] SkipDisplayForTheseLocations,
        string[] ServicesToCheck
    )
    {
        public static ConditionalRule FromHashtable(Hashtable table) =>
            new(
                table.GetTexts(nameof(LocationsCheckedForCondition), ["LocationName1"]),
                table.GetTexts(nameof(SkipDisplayForTheseLocations), ["LocationName2"]),
                table.Contains(nameof(ServicesToCheck))
                    ? table.GetTexts(nameof(ServicesToCheck), []).UpperCased()
                    : ["DefaultService1", "DefaultService2"]
            );
    }
}
