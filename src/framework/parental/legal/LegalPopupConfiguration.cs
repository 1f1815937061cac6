using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.Localization;

namespace Kelzo.Legal;

/// <summary>The "LegalPopup" document: whether a legal notice is due, its texts, its links and its logo.</summary>
public class LegalPopupConfiguration : FilterableConfiguration
{
    public const string ConfigFilename = "LegalPopup";

    public static class Keys
    {
        public const string Enabled = "Enabled";
        public const string TitleKey = "TitleKey";
        public const string MessageKey = "MessageKey";
        public const string Links = "Links";
        public const string ShowESRB = "ShowESRB";
        public const string ShowCloseButton = "ShowCloseButton";
        public const string ESRB = "ESRB";
        public const string Buttons = "Buttons";
        public const string HeaderImages = "HeaderImages";
        public const string FooterImages = "FooterImages";
        public const string Text = "Text";
        public const string Url = "URL";
        public const string UseAgeGate = "UseAgeGate";
    }

    public static class Defaults
    {
        /// <summary>Shown, tappable and behind a gate; the board's page is named only by the document.</summary>
        public static readonly string Esrb = JsonUtility.Serialize(
            new ExternalLogo(Show: true, CanTap: true, Url: "", UseAgeGate: true),
            LegalJson.Default
        );
    }

    public override string Key => ConfigFilename;
    public bool Enabled { get; private set; }
    public string TitleKey { get; private set; } = "";
    public string MessageKey { get; private set; } = "";
    public IReadOnlyList<PopupItem> Links { get; private set; } = [];

    /// <summary>Read and kept; the popup shows the logo by its own record.</summary>
    public bool ShowESRB { get; private set; } = true;
    public bool ShowCloseButton { get; private set; }
    public ExternalLogo EsrbLogo { get; private set; } = ExternalLogo.Parse(Defaults.Esrb)!.Value;
    public bool DidUpdateFromServer => true;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        var values = document.Values;
        if (values.Count == 0)
            return;
        Enabled = values.GetValue(Keys.Enabled, false);
        TitleKey = values.GetValue(Keys.TitleKey, "") ?? "";
        MessageKey = values.GetValue(Keys.MessageKey, "") ?? "";
        ShowESRB = values.GetValue(Keys.ShowESRB, true);
        ShowCloseButton = values.GetValue(Keys.ShowCloseButton, false);

        // A logo that does not parse takes this document's own default, and the rest is still read.
        var logo = values.GetValue(Keys.ESRB, Defaults.Esrb);
        EsrbLogo = ExternalLogo.Parse(logo) ?? ExternalLogo.Parse(Defaults.Esrb)!.Value;
        Links = values[Keys.Links] is ArrayList links ? [.. links.OfType<Hashtable>().Select(PopupItem.From)] : [];
    }

    /// <summary>The rating board's logo under the notice.</summary>
    public readonly record struct ExternalLogo(bool Show, bool CanTap, string Url, bool UseAgeGate)
    {
        public static ExternalLogo? Parse(string? json) =>
            JsonUtility.Deserialize<ExternalLogo?>(json, LegalJson.Default) is { } logo
                ? logo with
                {
                    Url = logo.Url ?? "",
                }
                : null;
    }

    /// <summary>One link under the notice: its label's key, its address for each locale, and whether a gate comes first.</summary>
    public sealed record PopupItem(string TextKey, LocalizedUrl UrlMap, bool UseAgeGate)
    {
        public static PopupItem From(Hashtable json) =>
            new(
                json.GetValue(Keys.Text, "") ?? "",
                new LocalizedUrl(json[Keys.Url] as Hashtable),
                json.GetValue(Keys.UseAgeGate, true)
            );
    }
}
