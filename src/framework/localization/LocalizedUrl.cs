using System.Collections;
using Kelzo.Configurations.Json;
using Kelzo.Core;

namespace Kelzo.Localization;

/// <summary>An address that depends on the current locale's tag.</summary>
public class LocalizedUrl(Hashtable? json = null) : UrlMap(json)
{
    protected override string GetKey() => CoreServices.Get<ILocalizationService>()?.Locale?.ID ?? "";
}
