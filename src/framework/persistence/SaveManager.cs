using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Extensions;
using Kelzo.Patterns.Singleton;
using Kelzo.Saving.Analytics;
using Kelzo.Saving.Cloud;

namespace Kelzo.Saving;

/// <summary>
/// The one key-value store. A plain key lives in the preferences; a secure key lives in the signed file, or in the
/// encrypted preferences while no such file can be had. Owners declare their secure keys anew each run.
/// </summary>
public partial class SaveManager : SingletonComponent<SaveManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public bool Loaded;
        public bool UseUniqueIdentifierInEncryption = true;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const int DefaultCompareIntValue = int.MaxValue;
    public const float DefaultCompareFloatValue = float.MaxValue;

    private const string LogTag = "SaveManager";
    private const string FirstLaunchKey = "FirstLaunch";

    private readonly HashSet<string> m_EncryptedKeys = [];
    private readonly ConcurrentQueue<(string? Key, object? Value)> m_SaveQueue = new();

    /// <summary>Debug values that typed reads answer with. They never change what is stored.</summary>
    public Dictionary<string, object?> Overrides { get; set; } = [];

    public bool IsFirstLaunch => Load(FirstLaunchKey, true);

    public bool Load(string key, bool defaultValue) => Load(key, defaultValue ? 1 : 0) > 0;

    public int Load(string key, int defaultValue) =>
        TryLoadOverride(key, out int value) ? value : LoadLocal(key, defaultValue);

    public float Load(string key, float defaultValue) =>
        TryLoadOverride(key, out float value) ? value : LoadLocal(key, defaultValue);

    public string Load(string key, string defaultValue) =>
        TryLoadOverride<string>(key, out var value) ? value : LoadLocal(key, defaultValue);

    public int LoadLocal(string key, int defaultValue) =>
        IsEncryptedKey(key)
            ? m_SaveFile?.Load(key, defaultValue) ?? LoadEncryptedPreference(key, defaultValue)
            : Preferences.GetInt(key, defaultValue);

    public float LoadLocal(string key, float defaultValue) =>
        IsEncryptedKey(key)
            ? m_SaveFile?.Load(key, defaultValue) ?? LoadEncryptedPreference(key, defaultValue)
            : Preferences.GetFloat(key, defaultValue);

    public string LoadLocal(string key, string defaultValue) =>
        IsEncryptedKey(key)
            ? m_SaveFile?.Load(key, defaultValue) ?? LoadEncryptedPreference(key, defaultValue)
            : Preferences.GetString(key, defaultValue);

    public void Save(string key, bool val) => Save(key, val ? 1 : 0);

    public void Save(string key, int val, bool allowICloud = true)
    {
        if (!TrySaveSecurely(key, val))
            Preferences.Set(key, val);
        CoreServices.Get<ICloudSaving>()?.Save(key, val, IsEncryptedKey(key));
    }

    public void Save(string key, float val, bool allowICloud = true)
    {
        if (!TrySaveSecurely(key, val))
            Preferences.Set(key, val);
        CoreServices.Get<ICloudSaving>()?.Save(key, val, IsEncryptedKey(key));
    }

    public void Save(string key, string? val, bool allowICloud = true)
    {
        val ??= "";
        if (!TrySaveSecurely(key, val))
            Preferences.Set(key, val);
        CoreServices.Get<ICloudSaving>()?.Save(key, val, IsEncryptedKey(key));
    }

    /// <summary>The only call that other threads may make. One queued value is applied each frame.</summary>
    public void SaveThreadSafe(string? key, object? val) => m_SaveQueue.Enqueue((key, val));

    /// <summary>A declared secure key counts as present even without a value.</summary>
    public bool ContainsKey(string keyName) => IsEncryptedKey(keyName) || Preferences.Has(keyName);

    public bool ContainsEncryptedKey(string key) => m_SaveFile?.ContainsKey(key) ?? false;

    public bool IsEncryptedKey(string key) => m_EncryptedKeys.Contains(key);

    /// <summary>Whether a value is stored under the key, wherever it lives.</summary>
    public bool HoldsValue(string key) =>
        IsEncryptedKey(key)
            ? m_SaveFile?.ContainsKey(key) ?? EncryptedPreferences.GetValue(key) != null
            : Preferences.Has(key);

    /// <summary>Deletes the value. The key is plain afterwards, until it is declared again.</summary>
    public void Remove(string key)
    {
        if (!m_EncryptedKeys.Remove(key))
            Preferences.Remove(key);
        else if (m_SaveFile != null)
            m_SaveFile.Remove(key);
        else
            EncryptedPreferences.RemoveKey(key);
    }

    /// <summary>Declares a secure key, and moves a value it had as a plain key into the signed file.</summary>
    public void AddEncryptedKey(string key)
    {
        m_EncryptedKeys.Add(key);
        if (m_SaveFile == null || Preferences.Find(key) is not { } value)
            return;

        m_SaveFile.Save(key, value);
        Preferences.Remove(key);
    }

    public void ClearPreferences() => Preferences.Clear();

    /// <summary>Forgets every plain value and loads again. The signed file is not touched.</summary>
    public void Reset()
    {
        ClearPreferences();
        Load();
    }

    protected override void Clear()
    {
        base.Clear();
        m_EncryptedKeys.Clear();
        m_SaveFile = null;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Load();
    }

    protected override void EachFrame()
    {
        if (!m_SaveQueue.TryDequeue(out var entry) || entry.Key == null)
            return;

        switch (entry.Value)
        {
            case int number:
                Save(entry.Key, number);
                break;
            case float number:
                Save(entry.Key, number);
                break;
            case bool flag:
                Save(entry.Key, flag);
                break;
            case string text:
                Save(entry.Key, text);
                break;
        }
    }

    private static T LoadEncryptedPreference<T>(string key, T defaultValue)
        where T : IParsable<T> =>
        T.TryParse(EncryptedPreferences.GetValue(key), CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    private bool TrySaveSecurely(string key, IConvertible value)
    {
        if (!IsEncryptedKey(key))
            return false;

        if (m_SaveFile != null)
            m_SaveFile.Save(key, value);
        else
            EncryptedPreferences.SetValue(key, value.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    private bool TryLoadOverride<T>(string key, [NotNullWhen(true)] out T? value)
    {
        value = default;
        if (string.IsNullOrEmpty(key) || !Overrides.ContainsKey(key))
            return false;
        if (IDictionaryExtensions.TryGetValue(Overrides, key, out value) && value != null)
            return true;

        Dekelzo.LogWarningFormat(LogTag, "Override {0} is invalid!", key);
        return false;
    }
}
