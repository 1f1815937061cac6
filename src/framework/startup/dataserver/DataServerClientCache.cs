using System.Text;
using Kelzo.Configurations.Constants;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Hardware.Devices;
using Kelzo.Hardware.Services;

namespace Kelzo.Configurations;

/// <summary>
/// The server's signed entries, on disk by application version, key, country and region, and in memory by key alone.
/// A failure of the disk never reaches the caller.
/// </summary>
public class DataServerClientCache
{
    private const string LogTag = "DataServerClientCache";
    private const string Extension = ".json";
    private const long UnknownSpace = -1;
    private const double BytesPerMegabyte = 1024 * 1024;
    private const int LowSpaceMegabytes = 5;

    private readonly DataServerClientLocale _locale;
    private readonly string _path;
    private readonly Dictionary<string, string> _memory = [];

    public DataServerClientCache(string path, DataServerClientLocale locale)
    {
        if (string.IsNullOrEmpty(path))
            throw new ArgumentException("Path cannot be null/empty.");
        ArgumentNullException.ThrowIfNull(locale);

        _path = path;
        _locale = locale;
        Create(path);
    }

    private static long FreeSpace =>
        CoreServices.Get<IHardwareService>()?.GetDevice<IStorage>()?.AvailableFreeSpace ?? UnknownSpace;

    public static void Create(string path)
    {
        try
        {
            Files.CreateFolder(path);
        }
        catch (Exception exception) when (Files.IsDiskError(exception))
        {
            const string Message = "Could not create new directory.";
            var free = FreeSpace;
            var megabytes = (long)Math.Floor(free / BytesPerMegabyte);
            // Where the space is not known, as before the hardware is detected, a figure would read as a full disk.
            LogFailure(
                free < 0 ? $"{Message} {exception.Message}"
                : megabytes > LowSpaceMegabytes ? Message
                : $"{Message} Available disk space: {megabytes} MB."
            );
        }
    }

    public string? GetFilePath(string? key) =>
        string.IsNullOrEmpty(key)
            ? null
            : Path.Combine(
                KeyFolder(key),
                FolderName(_locale.CountryCode),
                FolderName(_locale.RegionCode),
                Path.ChangeExtension(key, Extension)
            );

    public string Read(string key)
    {
        if (_memory.TryGetValue(key, out var content))
            return content;

        var path = GetFilePath(key);
        try
        {
            return path is not null && Files.Exists(path) ? _memory[key] = Files.ReadText(path) : "";
        }
        catch (Exception exception) when (Files.IsDiskError(exception))
        {
            LogFailure($"Unable to read config from disk: {exception.Message}");
            return "";
        }
    }

    public void Write(string key, string content)
    {
        _memory[key] = content;
        if (GetFilePath(key) is not { } path || Encoding.UTF8.GetByteCount(content) >= FreeSpace)
            return;

        try
        {
            Files.Delete(OlderLayoutPath(key));
            Files.Replace(path, content);
        }
        catch (Exception exception) when (Files.IsDiskError(exception))
        {
            // The copy in memory serves this run, and the next one asks the server again.
        }
    }

    /// <summary>Deletes the key's file. The copy in memory stays.</summary>
    public void Delete(string key)
    {
        if (GetFilePath(key) is not { } path)
        {
            Log.Error($"Unable to delete config from disk. Key: {key}");
            return;
        }

        try
        {
            Files.Delete(OlderLayoutPath(key));
            Files.Delete(path);
        }
        catch (Exception exception) when (Files.IsDiskError(exception))
        {
            Log.Error($"Unable to delete config from disk: {exception.Message}");
        }
    }

    /// <summary>Deletes every file of every version. The copies in memory stay.</summary>
    public void Delete()
    {
        try
        {
            Files.DeleteFolder(_path);
        }
        catch (Exception exception) when (Files.IsDiskError(exception))
        {
            Log.Exception(exception);
        }
    }

    /// <summary>The countries under which this version has cached the key.</summary>
    public string[] GetUsedCountryCodes(string key) =>
        new DirectoryInfo(KeyFolder(key)) is { Exists: true } folder
            ? [.. folder.EnumerateDirectories().Where(HoldsFiles).Select(country => country.Name)]
            : [];

    private static bool HoldsFiles(DirectoryInfo folder) =>
        folder.EnumerateFiles("*" + Extension, SearchOption.AllDirectories).Any();

    // The codes are the server's unsigned word, and must not lead out of the cache.
    private static string FolderName(string code) =>
        code is "." or ".." || code.Contains('\\') || code.AsSpan().ContainsAny(Path.GetInvalidFileNameChars())
            ? CountryCodes.Unknown
            : code;

    private static void LogFailure(string message) => Dekelzo.LogException(LogTag, new IOException(message));

    private string KeyFolder(string key) => Path.Combine(_path, AppInfo.Version, key);

    private string OlderLayoutPath(string key) => Path.Combine(_path, key);
}
