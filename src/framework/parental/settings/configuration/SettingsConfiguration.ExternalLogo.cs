using Kelzo.Json;

namespace Kelzo.Settings.Configurations;

public partial class SettingsConfiguration
{
    /// <summary>The rating board's badge: whether it shows, whether a tap opens its page, and behind which gate.</summary>
    public readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
    {
        /// <summary>Shown and tappable, without a gate; the board's page is named only by the document.</summary>
        public static readonly ExternalLogo Default = new(Show: true, CanTap: true, Url: "", UseAgeGate: false);

        /// <summary>None unless the text is the record's JSON.</summary>
        public static ExternalLogo? Parse(string? json) =>
            JsonUtility.Deserialize<ExternalLogo?>(json, SettingsJson.Default) is { } logo
                ? logo with
                {
                    Url = logo.Url ?? "",
                }
                : null;
    }
}
