using System.Collections;

namespace Kelzo.Configurations.Json;

/// <summary>An address for each store.</summary>
public class PlatformSpecificUrl(Hashtable? json = null) : UrlMap(json)
{
    public const string Amazon = "AMAZON";
    public const string GooglePlay = "GOOGLEPLAY";
    public const string IOS = "IOS";
    public const string TvOS = "TVOS";
    public const string Samsung = "SAMSUNG";

    protected override string GetKey() => GooglePlay;
}
