/*
 * Reads one app's table from the creatives document into texts, flags and up to three weighted
 * lists of creatives. Reading chooses nothing: IconURI, ImageURI and VideoURI stay null until a
 * choice is made on their list, and then repeat that choice until the next one. Name is not in the
 * table; AddApp sets it from the key under which the table stood.
 */
using System.Collections;
using Kelzo.Extensions;

namespace Kelzo.Downloads.Requests.Configurations;

public partial class KelzoNetworkCreativesConfiguration
{
    /// <summary>One promoted app. A list that the document leaves out is null.</summary>
    public sealed class AppMetadata
    {
        public ConfigURIs? ImageURIInfo { get; init; }
        public ConfigURIs? VideoURIInfo { get; init; }
        public ConfigURIs? IconURIInfo { get; init; }
        public string? Brand { get; init; }
        public string? StoreKey { get; init; }

        /// <summary>The app code.</summary>
        public string Name { get; set; } = "";

        public string? EndCardText { get; init; }
        public string AppNameLine1 { get; init; } = "";
        public string AppNameLine2 { get; init; } = "";
        public bool CheckUserInterest { get; init; }
        public bool HideKelzoBranding { get; init; }
        public string Url { get; init; } = "";

        public string? IconURI => IconURIInfo?.WeightSelectedURI;
        public string? ImageURI => ImageURIInfo?.WeightSelectedURI;
        public string? VideoURI => VideoURIInfo?.WeightSelectedURI;

        /// <exception cref="InvalidCastException">A text or a list of the table is of another kind.</exception>
        public static AppMetadata FromHashTable(Hashtable table)
        {
            // The videos are read ahead of the rest because their paths must carry the right
            // resolution before one is chosen: WeightSelectedURI keeps the path as it was at the
            // choice. The tiers must be loaded by now.
            var videos = ReadCreatives(table["VideoURI"]);
            if (videos is not null)
                Tier.ApplyQualityTier(videos);

            // Brand, StoreKey and EndCardText may stay null, while the name lines and Url fall
            // back to an empty string.
            return new()
            {
                Brand = (string?)table["Brand"],
                VideoURIInfo = videos,
                IconURIInfo = ReadCreatives(table["IconURI"]),
                ImageURIInfo = ReadCreatives(table["ImageURI"]),
                CheckUserInterest = table.GetValue("CheckUserInterest", false),
                StoreKey = (string?)table["StoreKey"],
                EndCardText = (string?)table["EndCardText"],
                HideKelzoBranding = table.GetValue("HideKelzoBranding", false),
                AppNameLine1 = table.GetValue<string>("AppNameLine1") ?? "",
                AppNameLine2 = table.GetValue<string>("AppNameLine2") ?? "",
                Url = table.GetValue<string>("Url") ?? "",
            };
        }

        /// <summary>Makes a new choice among the creatives; null without a list.</summary>
        public static string? SetWeightSelectedURI(ConfigURIs? creatives)
        {
            // With weights 100 and 300, a draw up to 0.25 takes the first creative and a higher
            // one the second. If the weights add up to nothing, the earlier choice is returned
            // again.
            creatives?.CalculateWeightedCreative();
            return creatives?.WeightSelectedURI;
        }

        /// <summary>
        /// A missing list gives null, but an empty one gives an object without creatives, whose
        /// choice stays null. Any other kind of value fails the cast, and AddApp then drops the
        /// app.
        /// </summary>
        private static ConfigURIs? ReadCreatives(object? list) =>
            list is null ? null : ConfigURIs.FromArrayList((ArrayList)list);
    }
}
