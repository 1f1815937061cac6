using System.Collections;

namespace Kelzo.Downloads.Manifest;

/// <summary>The device's record of one file: also whether it is present and whether a download of it is under way.</summary>
public class LocalManifestData : ManifestData
{
    private const string DownloadingKey = "downloading";
    private const string ExistsKey = "exists";

    private bool _downloading;
    private bool _exists;

    public LocalManifestData() { }

    public LocalManifestData(ManifestData data) => ParseHashtable(data.ToHashtable());

    public bool Downloading
    {
        get => _downloading;
        set => _downloading = value;
    }

    public bool Exists
    {
        get => _exists;
        set => _exists = value;
    }

    /// <summary>Takes every member that <paramref name="data"/> has; the others keep their values.</summary>
    public void Update(ManifestData data)
    {
        var merged = ToHashtable();
        foreach (DictionaryEntry member in data.ToHashtable())
            merged[member.Key] = member.Value;
        ParseHashtable(merged);
    }

    public override void ParseHashtable(Hashtable map)
    {
        base.ParseHashtable(map);
        if (ReadFlag(map[DownloadingKey]) is { } downloading)
            Downloading = downloading;
        if (ReadFlag(map[ExistsKey]) is { } exists)
            Exists = exists;
    }

    protected override IEnumerable<(string Key, string? Value)> Members() =>
        [(DownloadingKey, _downloading ? "True" : "False"), (ExistsKey, _exists ? "True" : "False"), .. base.Members()];
}
