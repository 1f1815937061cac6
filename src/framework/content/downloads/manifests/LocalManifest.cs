/*
 * Adds editing and saving to the base manifest. Each edit goes through MarkChanged, and Save
 * writes the JSON only when something is marked, so callers can make several changes and save
 * once, or pass saveImmediate to write at once. ManifestManager also sets flags on entries
 * directly and then calls MarkChanged.
 */
using Kelzo.Debugging;

namespace Kelzo.Downloads.Manifest;

/// <summary>The device's record of the files it holds and of the downloads under way.</summary>
public class LocalManifest : Manifest
{
    public const string Filename = "Local.json";

    private const string LogTag = "LocalManifest";

    private bool _cacheChanged;

    public override string LocalFileName => Filename;

    public int ActiveDownloadCount => GetActiveDownloads().Count;

    /// <summary>
    /// Loading, Add and Update store entries of this type, so the cast loses none of them; an
    /// unknown path gives null.
    /// </summary>
    public new LocalManifestData? this[string path] => base[path] as LocalManifestData;

    public void Add(string path, LocalManifestData data, bool saveImmediate)
    {
        Dekelzo.Log(LogTag, "Adding " + path);
        // Throws when the path already has an entry; Update replaces it instead.
        ManifestInternal.Add(path, data);
        MarkChanged(saveImmediate);
    }

    public void Add(string path, ManifestData data, bool saveImmediate)
    {
        // The data is copied into a new entry, so a later change to the local record does not
        // reach the server manifest's object.
        var entry = new LocalManifestData();
        entry.Update(data);
        Add(path, entry, saveImmediate);
    }

    public void AddFromServerManifest(string path, bool saveImmediate)
    {
        if (ManifestManager.ServerManifest?[path] is { } data)
            Add(path, data, saveImmediate);
    }

    public void Update(string path, LocalManifestData? data, bool saveImmediate)
    {
        if (data is null)
            return;
        // Storing data this way also declares the file present, whatever the flag said before.
        data.Exists = true;
        ManifestInternal[path] = data;
        MarkChanged(saveImmediate);
    }

    public void Remove(string path, bool saveImmediate)
    {
        Dekelzo.Log(LogTag, "Removing " + path);
        ManifestInternal.Remove(path);
        // The downloaded file goes together with its record.
        FileIO.Files.PersistentAssets.Delete(path);
        MarkChanged(saveImmediate);
    }

    /// <summary>Flags changed on entries directly count only once this is called.</summary>
    public void MarkChanged(bool saveImmediate = false)
    {
        _cacheChanged = true;
        if (saveImmediate)
            Save();
    }

    public void Save()
    {
        if (!_cacheChanged)
            return;
        try
        {
            Engine.Files.Replace(FilePath, ToJson());
            Dekelzo.Log(LogTag, "Saving");
            _cacheChanged = false;
        }
        catch (Exception error) when (Engine.Files.IsDiskError(error))
        {
            // Kept as changed, so that the next save tries again.
            Dekelzo.LogError(LogTag, $"Cannot save {FilePath}: {error.Message}");
        }
    }

    public List<string> GetActiveDownloads() => [.. this.Where(path => this[path] is { Downloading: true })];

    protected override ManifestData CreateData() => new LocalManifestData();
}
