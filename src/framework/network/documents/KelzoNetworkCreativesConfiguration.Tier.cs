/*
 * Picks the resolution for the player's country and rewrites the video paths in place.
 * FromHashTable reads a tier, and ApplyQualityTier looks through the loaded tiers for each app's
 * videos.
 */
using System.Collections;
using Kelzo.Configurations;
using Kelzo.Extensions;

namespace Kelzo.Downloads.Requests.Configurations;

public partial class KelzoNetworkCreativesConfiguration
{
    /// <summary>Countries whose videos are fetched in one resolution.</summary>
    public sealed record Tier(List<string>? Countries, string Resolution)
    {
        public static Tier FromHashTable(Hashtable table) =>
            new((table["Countries"] as ArrayList)?.OfType<string>().ToList(), table.GetValue("Resolution", "") ?? "");

        /// <summary>Renames "clip_720.webp" to the resolution of the player's tier, wherever "720" stands in the path.</summary>
        public static void ApplyQualityTier(ConfigURIs videos)
        {
            var country = DataServerClient.ClientCountryCode;
            // Where two tiers list the country, the first in m_Tiers wins, even if its resolution
            // is empty and so changes nothing.
            var tier = m_Tiers.Values.FirstOrDefault(tier => tier.Countries?.Contains(country) == true);
            if (tier is not { Resolution.Length: > 0 })
                return;

            foreach (var video in videos.Creatives)
            {
                // The token is the piece before the last "_" or ".": "a/720/clip_720.webp" gives
                // "720", and a resolution of "480" makes it "a/480/clip_480.webp". A path with
                // neither sign stays as it is.
                if (video.URI?.Split('_', '.') is [.., { Length: > 0 } token, _])
                    video.URI = video.URI.Replace(token, tier.Resolution, StringComparison.Ordinal);
            }
        }
    }
}
