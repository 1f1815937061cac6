using System.Globalization;

namespace Kelzo.Audio.Voiceovers.Assets;

/// <summary>A single line, whose clip is looked up by name.</summary>
public abstract class ClipVoiceover : VoiceoverResource
{
    public const string AudioclipPathFormat = "Audio/VO/{0}";
    public const string LocalizedAudioclipPathFormat = "Audio/VO/{0}/{1}";

    /// <summary>The asset's own name, unless set.</summary>
    public string AudioClipName
    {
        get => string.IsNullOrEmpty(field) ? Name : field;
        set;
    } = "";

    /// <summary>Turns the upper-case identifiers of older content into locale tags.</summary>
    public static string? ConvertLegacyLocaleID(string? id) =>
        id?.ToUpperInvariant() switch
        {
            null => null,
            "ES_LA" => "es-419",
            "PT_BR" => "pt",
            _ => id.ToLowerInvariant().Replace('_', '-'),
        };

    protected static string PathOf(string name) => string.Format(CultureInfo.InvariantCulture, AudioclipPathFormat, name);

    protected static string PathOf(string name, string tag) =>
        string.Format(CultureInfo.InvariantCulture, LocalizedAudioclipPathFormat, tag, name);
}
