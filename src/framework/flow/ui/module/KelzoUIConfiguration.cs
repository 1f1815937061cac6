/*
 * Reads button effect settings out of a JSON document into a dictionary by id, which each load
 * that has the section replaces as a whole.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;
using Kelzo.UI.ButtonEffects.JSON;

namespace Kelzo.UI.Configurations;

/// <summary>The document through which buttons are given other actions without a new build.</summary>
public class KelzoUIConfiguration : FilterableConfiguration
{
    public static class Keys
    {
        public const string ButtonEffects = "ButtonEffects";
    }

    private readonly Dictionary<string, ButtonEffectsSettings> _buttonEffectsSettings = [];

    public override string Key => "KelzoUI";

    /// <summary>By the configuration id of a button effect.</summary>
    public IReadOnlyDictionary<string, ButtonEffectsSettings> ButtonEffectsSettings => _buttonEffectsSettings;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // A document without the section leaves the entries of an earlier load standing, while an
        // empty section clears them.
        if (!document.ContainsKey(Keys.ButtonEffects))
            return;
        _buttonEffectsSettings.Clear();
        foreach (DictionaryEntry member in document.GetObjectValue(Keys.ButtonEffects) as Hashtable ?? [])
        {
            // An empty id is skipped. A value that is no object reaches the settings as null.
            if (member.Key is string { Length: > 0 } id)
                _buttonEffectsSettings[id] = new(member.Value as Hashtable);
        }
    }
}
