using System.Collections;
using Kelzo.Configurations.Constants;

namespace Kelzo.Configurations.Filtering;

/// <summary>Matches the country and the region in which the data server located the device.</summary>
public class RegionFilter : ConfigurationFilter
{
    protected override bool AreRequirementsMet(Hashtable content)
    {
        if (content["Countries"] is not ArrayList countries)
            return false;
        if (countries.Contains(CountryCodes.Wildcard))
            return true;

        var country = DataServerClient.ClientCountryCode;
        if (DataServerClientLocale.IsUnknownCountryCode(country) || !countries.Contains(country))
            return false;

        return content["Regions"] is not ArrayList { Count: > 0 } regions
            || regions.Contains(DataServerClient.ClientRegionCode)
            || regions.Contains(CountryCodes.Wildcard);
    }
}
