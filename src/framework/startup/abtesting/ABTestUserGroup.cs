using System.Collections;
using System.Collections.Immutable;
using Kelzo.Extensions;
using Kelzo.Json;
using Kelzo.Saving;

namespace Kelzo.ABTesting;

/// <summary>A test that the user is in, the variant that they get, and the documents that it changes.</summary>
public class ABTestUserGroup
{
    private const string NameKey = "Name";
    private const string VariantKey = "Variant";
    private const string ConfigsKey = "Configs";
    private const string NameSaveKey = "ABTestUserGroupName";
    private const string VariantSaveKey = "ABTestUserGroupVariant";
    private const string ConfigsSaveKey = "ABTestUserGroupConfigs";
    private const char Separator = ',';

    private static readonly ImmutableArray<string> s_saveKeys = [NameSaveKey, VariantSaveKey, ConfigsSaveKey];

    public ABTestUserGroup()
        : this("", "", []) { }

    public ABTestUserGroup(string name, string variant, List<string> configsAffected)
    {
        (Name, Variant, ConfigsAffected) = (name, variant, configsAffected);
        foreach (var key in s_saveKeys)
            SaveManager.Instance.AddEncryptedKey(key);
    }

    public string Name { get; private set; }
    public string Variant { get; private set; }
    public List<string> ConfigsAffected { get; private set; }

    internal bool IsValid => Name.Length > 0 && Variant.Length > 0 && ConfigsAffected.Count > 0;

    internal string JoinedConfigs => string.Join(Separator, ConfigsAffected);

    public static bool HasExistingData() => s_saveKeys.All(SaveManager.Instance.ContainsEncryptedKey);

    public void Load()
    {
        Name = SaveManager.Instance.Load(NameSaveKey, "");
        Variant = SaveManager.Instance.Load(VariantSaveKey, "");
        ConfigsAffected = [.. SaveManager.Instance.Load(ConfigsSaveKey, "").Split(Separator)];
    }

    public void Save()
    {
        SaveManager.Instance.Save(NameSaveKey, Name);
        SaveManager.Instance.Save(VariantSaveKey, Variant);
        SaveManager.Instance.Save(ConfigsSaveKey, JoinedConfigs);
    }

    public void ClearSavedData()
    {
        foreach (var key in s_saveKeys)
            SaveManager.Instance.Remove(key);
        Load();
    }

    internal static ABTestUserGroup FromJson(Hashtable json) =>
        new(
            json.GetValue<string>(NameKey) ?? "",
            json.GetValue<string>(VariantKey) ?? "",
            [.. (json[ConfigsKey] as ArrayList ?? []).OfType<string>()]
        );

    internal Hashtable ToJson() =>
        new(StableKeyComparer.Instance)
        {
            [NameKey] = Name,
            [VariantKey] = Variant,
            [ConfigsKey] = new ArrayList(ConfigsAffected),
        };
}
