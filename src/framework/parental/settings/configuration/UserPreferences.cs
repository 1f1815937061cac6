/*
 * Keeps the parents' switches for music, sound effects, voiceovers and mobile data, and the
 * advertising flag. The four switches are SavedSwitch objects held per launch, whose keys the
 * settings document may rename; the advertising flag has a fixed key and is passed on to
 * AdvertisementHelper. The parameterless Load first moves values from old keys and then applies
 * what is stored. The generic Load, Save and Delete go through SaveManager and raise the three
 * static events, whose listeners belong to the current launch.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Debugging;
using Kelzo.Saving;

namespace Kelzo.Settings.Configurations;

/// <summary>The parents' switches: saves them, and applies them to whoever listens (the sound) and to the ads.</summary>
public static class UserPreferences
{
    /// <summary>Who listens to the current launch's switches, and the keys under which it saves them.</summary>
    private sealed class LaunchState
    {
        public Action<string, object?>? PreferenceLoaded;
        public Action<string, object>? PreferenceSaved;
        public Action<string>? PreferenceDeleted;
        /// <summary>
        /// Each switch starts with its default key and value; SettingsConfiguration.Load then puts
        /// the document's key in place.
        /// </summary>
        public readonly SavedSwitch Music = new(DefaultKeys.Music, Defaults.Music);
        public readonly SavedSwitch SoundEffects = new(DefaultKeys.SoundEffects, Defaults.SoundEffects);
        public readonly SavedSwitch Voiceovers = new(DefaultKeys.Voiceovers, Defaults.Voiceovers);
        public readonly SavedSwitch MobileData = new(DefaultKeys.MobileData, Defaults.MobileData);
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string AdvertisementsKey = "AdvertisementPromoKey";
    public const string LogTag = "KelzoSettings";

    public static event Action<string, object?>? PreferenceLoaded
    {
        add => Own.PreferenceLoaded += value;
        remove => Own.PreferenceLoaded -= value;
    }

    public static event Action<string, object>? PreferenceSaved
    {
        add => Own.PreferenceSaved += value;
        remove => Own.PreferenceSaved -= value;
    }

    public static event Action<string>? PreferenceDeleted
    {
        add => Own.PreferenceDeleted += value;
        remove => Own.PreferenceDeleted -= value;
    }

    /// <summary>The sound listens to these three; the settings screen flips them.</summary>
    public static SavedSwitch Music => Own.Music;

    public static SavedSwitch SoundEffects => Own.SoundEffects;
    public static SavedSwitch Voiceovers => Own.Voiceovers;

    /// <summary>Nothing listens to it: it is only kept.</summary>
    public static SavedSwitch MobileData => Own.MobileData;

    public static string MusicEnabledKey
    {
        get => Music.Key;
        set => Music.Key = value;
    }

    public static string SoundEffectsEnabledKey
    {
        get => SoundEffects.Key;
        set => SoundEffects.Key = value;
    }

    public static string VoiceoversEnabledKey
    {
        get => Voiceovers.Key;
        set => Voiceovers.Key = value;
    }

    public static string MobileDataEnabledKey
    {
        get => MobileData.Key;
        set => MobileData.Key = value;
    }

    public static bool MusicEnabled
    {
        get => Music.IsOn;
        set => Music.Apply(value, saveState: true);
    }

    public static bool SoundEffectsEnabled
    {
        get => SoundEffects.IsOn;
        set => SoundEffects.Apply(value, saveState: true);
    }

    public static bool VoiceoversEnabled
    {
        get => Voiceovers.IsOn;
        set => Voiceovers.Apply(value, saveState: true);
    }

    public static bool MobileDataEnabled
    {
        get => MobileData.IsOn;
        // Goes through Save rather than Apply, so it raises PreferenceSaved, and is refused with a
        // logged error if the key is empty.
        set => Save(MobileDataEnabledKey, value);
    }

    public static bool AdvertisementsEnabled
    {
        get => AreAdvertisementsEnabled();
        set => SetAdvertisementsEnabled(value);
    }

    /// <summary>Applies what is saved: at start-up, and again when the cloud has been read.</summary>
    public static void Load()
    {
        // Has to come first: the reads below would otherwise miss values still stored under the
        // old keys.
        TransferLegacySettings();
        // Writes the value back as well as applying it, so a first run stores the default, true.
        SetAdvertisementsEnabled(AreAdvertisementsEnabled());
        SetMusicEnabled(MusicEnabled, saveState: false);
        SetSoundEffectsEnabled(SoundEffectsEnabled, saveState: false);
        SetVoiceoversEnabled(VoiceoversEnabled, saveState: false);
    }

    public static void SetMusicEnabled(bool isEnabled, bool saveState) => Music.Apply(isEnabled, saveState);

    public static void SetSoundEffectsEnabled(bool isEnabled, bool saveState) =>
        SoundEffects.Apply(isEnabled, saveState);

    public static void SetVoiceoversEnabled(bool isEnabled, bool saveState) => Voiceovers.Apply(isEnabled, saveState);

    public static bool AreAdvertisementsEnabled() => Load(AdvertisementsKey, Defaults.Advertisements);

    public static void SetAdvertisementsEnabled(bool isEnabled)
    {
        Save(AdvertisementsKey, isEnabled);
        AdvertisementHelper.AreAdvertisementsEnabled = isEnabled;
    }

    /// <summary>
    /// The default's type picks the SaveManager overload: a default of true reads a bool, 0.5f a
    /// float. A type such as double matches no arm, so value is null, an error is logged and the
    /// default comes back. PreferenceLoaded is raised with the result, default or not.
    /// </summary>
    public static T Load<T>(string key, T defaultValue)
    {
        var saves = SaveManager.Instance;
        // A null string default fits no type pattern, hence the test on typeof(T), which reads the
        // key with empty text as the fallback.
        object? value = defaultValue switch
        {
            bool flag => saves.Load(key, flag),
            float number => saves.Load(key, number),
            int number => saves.Load(key, number),
            _ when typeof(T) == typeof(string) => saves.Load(key, defaultValue as string ?? ""),
            _ => null,
        };
        if (value == null)
            Dekelzo.LogError(LogTag, $"Unable to load object of type \"{typeof(T).Name}\".");

        var result = value is T loaded ? loaded : defaultValue;
        Own.PreferenceLoaded?.Invoke(key, result);
        return result;
    }

    /// <summary>
    /// Stores a bool, float, int or string through the matching overload. An empty key or a null
    /// value is logged and dropped, with no event.
    /// </summary>
    public static void Save(string? key, object? value)
    {
        if (string.IsNullOrEmpty(key) || value == null)
        {
            Dekelzo.LogError(
                LogTag,
                string.IsNullOrEmpty(key) ? "Key is null or empty." : $"Value for key \"{key}\" is null."
            );
            return;
        }

        if (value is bool flag)
            SaveManager.Instance.Save(key, flag);
        else if (value is float fraction)
            SaveManager.Instance.Save(key, fraction);
        else if (value is int number)
            SaveManager.Instance.Save(key, number);
        else if (value is string text)
            SaveManager.Instance.Save(key, text);
        else
            Dekelzo.LogError(LogTag, $"Unable to save object of type \"{value.GetType().Name}\".");
        Own.PreferenceSaved?.Invoke(key, value);
    }

    public static void Delete(string key)
    {
        SaveManager.Instance.Remove(key);
        Own.PreferenceDeleted?.Invoke(key);
    }

    /// <summary>The old value wins over whatever the new key holds.</summary>
    public static void TransferValue<T>(string fromKey, string? toKey, T defaultValue)
    {
        // Nothing to move, or nowhere to put it: in the second case the old value stays where it
        // is.
        if (!Preferences.Has(fromKey) || string.IsNullOrEmpty(toKey))
            return;
        // With isMusicOn saved as false and MusicEnabled as true, Load gives false, Save writes it
        // over the true, and Delete removes isMusicOn. Saving comes before deleting, so an
        // exception in Save leaves the old value in place.
        Save(toKey, Load(fromKey, defaultValue));
        Delete(fromKey);
    }

    /// <summary>
    /// The targets are the keys in force now, so the settings document should have set its own
    /// before this runs.
    /// </summary>
    public static void TransferLegacySettings()
    {
        TransferValue(LegacyKeys.MobileData, MobileDataEnabledKey, Defaults.MobileData);
        TransferValue(LegacyKeys.Music, MusicEnabledKey, Defaults.Music);
        TransferValue(LegacyKeys.SoundEffects, SoundEffectsEnabledKey, Defaults.SoundEffects);
        TransferValue(LegacyKeys.Voiceovers, VoiceoversEnabledKey, Defaults.Voiceovers);
    }

    /// <summary>
    /// Used where nothing is saved yet: mobile data starts off, the rest on.
    /// </summary>
    public static class Defaults
    {
        public const bool Music = true;
        public const bool SoundEffects = true;
        public const bool Voiceovers = true;
        public const bool MobileData = false;
        public const bool Advertisements = true;
    }

    /// <summary>
    /// Also the initial keys in SettingsConfiguration. Changing a string here cuts the switch off
    /// from values saved under it, unless a transfer is added.
    /// </summary>
    public static class DefaultKeys
    {
        public const string Music = "MusicEnabled";
        public const string SoundEffects = "SoundEffectsEnabled";
        public const string Voiceovers = "VoiceoversEnabled";
        public const string MobileData = "MobileDataEnabled";
    }

    /// <summary>
    /// Must match what older saves contain, because TransferValue finds the old values by these
    /// exact strings.
    /// </summary>
    public static class LegacyKeys
    {
        public const string Music = "isMusicOn";
        public const string SoundEffects = "isSFXOn";
        public const string Voiceovers = "isVOSFXOn";
        public const string MobileData = "isCellDataEnabled";
    }
}
