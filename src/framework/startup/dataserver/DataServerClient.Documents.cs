using Kelzo.Json;
using static Kelzo.Configurations.DataServerRequest;

namespace Kelzo.Configurations;

// Asking for a document, and finding its local copies.
public partial class DataServerClient
{
    private const string CacheFolderName = "DataServerClient";
    private const string DebugExtension = ".debug.json";

    public static string CachePath => DataFolder.PathOf(CacheFolderName);

    private static readonly PerLaunch<DataServerClientCache> s_cache = new(() => new(CachePath, Locale));

    public static DataServerClientCache Cache => s_cache.Own;

    public static JsonFile GetJsonFileForKey(string key, DataServerRequestCallback? callback) =>
        GetJsonFileForKey(key, GetResourcesFilePath(key), callback);

    /// <summary>Gives the best local copy, and calls back with the server's answer: offline, before it returns.</summary>
    public static JsonFile GetJsonFileForKey(string key, string? defaultPath, DataServerRequestCallback? callback)
    {
        if (IsOffline)
        {
            var builtIn = LoadDocument(defaultPath);
            callback?.Invoke(new() { Data = builtIn.ToJson() ?? "" });
            return builtIn;
        }

        return RequestDocument(key, callback) ?? LoadDocument(defaultPath);
    }

    public static string? GetFilePathForKey(string key, DataServerRequestCallback? callback) =>
        GetFilePathForKey(key, GetResourcesFilePath(key), callback);

    public static string? GetFilePathForKey(string key, string? defaultPath, DataServerRequestCallback? callback) =>
        IsOffline || RequestDocument(key, callback) is null ? defaultPath : Cache.GetFilePath(key);

    /// <summary>The cached file when there is one, unverified; else the built-in default.</summary>
    public static string? GetLocalFilePath(string? key) =>
        string.IsNullOrEmpty(key) ? null : ExistingCacheFile(key) ?? GetResourcesFilePath(key);

    public static string? GetResourcesFilePath(string key) => JsonFile.DefaultPathWithKey(key);

    public static string? GetCacheFilePath(DataServerClientCache? cache, string? key) => cache?.GetFilePath(key);

    public static string? GetDebugFilePath(string? key) => Path.ChangeExtension(Cache.GetFilePath(key), DebugExtension);

    public static void DeleteFromCache(string key) => Cache.Delete(key);

    public string? GetFilePathForKey(string key, string? defaultPath) => GetFilePathForKey(key, defaultPath, null);

    /// <summary>The document at <see cref="GetLocalFilePath"/>, unverified.</summary>
    public JsonFile? CachedJsonFileForKey(string key) => GetLocalFilePath(key) is { } path ? LoadDocument(path) : null;

    /// <summary>The verified cached copy, else the default, without asking the server.</summary>
    internal static JsonFile LoadLocalCopy(string key, string? defaultPath) =>
        LoadVerifiedCopy(key) ?? LoadDocument(defaultPath);

    internal static JsonFile ParseDocument(string key, string text)
    {
        var document = Asset.Create<JsonFile>();
        document.FileKey = key;
        document.ParseFromString(text);
        return document;
    }

    /// <summary>Queues the request, and gives the verified cached copy if there is one.</summary>
    private static JsonFile? RequestDocument(string key, DataServerRequestCallback? callback)
    {
        var cached = LoadVerifiedCopy(key);
        new DataServerRequest
        {
            Key = key,
            Hash = cached?.Values[JsonFile.HashKey] as string ?? "",
            RequestCallback = callback,
            WriteToDisk = true,
        }.Send();
        return cached;
    }

    private static JsonFile? LoadVerifiedCopy(string key)
    {
        var text = Cache.Read(key);
        return VerifyData(text) ? ParseDocument(key, text) : null;
    }

    private static string? ExistingCacheFile(string key) =>
        Cache.GetFilePath(key) is { } path && File.Exists(path) ? path : null;

    private static JsonFile LoadDocument(string? path)
    {
        var document = Asset.Create<JsonFile>();
        document.Initialize(path);
        return document;
    }
}
