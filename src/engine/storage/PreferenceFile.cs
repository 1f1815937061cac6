using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// Ints, floats and strings by key, in a JSON file with a checksum. The copy before the last write is kept,
/// and serves when the file is found cut or garbled.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    private readonly string _previousPath = path + ".previous";

    // Damaged copies that the disk would not let be moved when they were found. The next write would take their place.
    private readonly List<string> _staying = [];

    /// <summary>The copies that the last <see cref="Read"/> found damaged, as they stand now.</summary>
    public IReadOnlyList<DamagedCopy> Damaged { get; private set; } = [];

    public Dictionary<string, object> Read()
    {
        Damaged = [];
        _staying.Clear();
        if (ReadOrSetAside(path) is { } values)
            return values;
        if (ReadOrSetAside(_previousPath) is not { } previous)
            return [];
        try
        {
            Write(previous);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            // The previous copy stays as it is, and serves again until a write succeeds.
            Log.Warning($"{path} cannot be put back from its previous copy just now: {error.Message}");
        }
        return previous;
    }

    public void Write(Dictionary<string, object> values) => Write(Text(values));

    /// <summary>The file's whole content for these values, to be written by <see cref="Write(byte[])"/> on any thread.</summary>
    public byte[] Text(Dictionary<string, object> values)
    {
        var body = Encode(values);
        return Encoding.UTF8.GetBytes($"{{\n\"checksum\": \"{Checksum(body)}\",\n\"values\": {body}\n}}\n");
    }

    /// <summary>
    /// A damaged copy that still stands where this write, or the copy that it keeps, goes is set aside first; if the
    /// disk will not have that either, nothing is written.
    /// </summary>
    public void Write(byte[] text)
    {
        if (_staying.Count > 0)
            SetAsideWhatStayed();
        Files.Replace(path, text, keepOldAs: _previousPath);
    }

    private void SetAsideWhatStayed()
    {
        foreach (var file in _staying.ToArray())
        {
            var keptAs = Files.Exists(file) ? Path.GetFileName(Files.SetAside(file)) : null;
            _staying.Remove(file);
            if (keptAs == null)
                continue;
            Log.Warning($"{file}, found damaged, is now set aside as {keptAs}.");
            Damaged =
            [
                .. Damaged.Select(copy => copy.Name == Path.GetFileName(file) ? copy with { KeptAs = keptAs } : copy),
            ];
        }
    }

    private Dictionary<string, object>? ReadOrSetAside(string file)
    {
        if (!Files.Exists(file))
            return null;
        try
        {
            return Decode(Files.ReadText(file));
        }
        catch (Exception error)
            when (error is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Damaged = [.. Damaged, new(Path.GetFileName(file), SetAside(file))];
            return null;
        }
    }

    private string? SetAside(string file)
    {
        try
        {
            var keptAs = Path.GetFileName(Files.SetAside(file));
            Log.Warning($"{file} is damaged and was set aside as {keptAs}.");
            return keptAs;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"{file} is damaged and stays where it is: {error.Message}");
            _staying.Add(file);
            return null;
        }
    }

    private static string Encode(Dictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                if (value is int whole)
                    json.WriteNumber("int", whole);
                else if (value is float real) // As text: JSON numbers have no infinity.
                    json.WriteString("float", real.ToString("R", CultureInfo.InvariantCulture));
                else
                    json.WriteString("string", (string)value);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static Dictionary<string, object> Decode(string text)
    {
        var root = JsonElement.Parse(text);
        var body = root.GetProperty("values");
        if (root.GetProperty("checksum").GetString() != Checksum(body.GetRawText()))
            throw new FormatException("The checksum does not match.");
        var values = new Dictionary<string, object>();
        foreach (var entry in body.EnumerateObject())
        {
            if (!values.TryAdd(entry.Name, DecodeValue(entry.Value)))
                throw new FormatException($"The key {entry.Name} is there twice.");
        }
        return values;
    }

    private static object DecodeValue(JsonElement entry)
    {
        if (entry.TryGetProperty("int", out var whole))
            return whole.GetInt32();
        if (entry.TryGetProperty("float", out var real))
            return float.Parse(real.ToString(), CultureInfo.InvariantCulture);
        return entry.GetProperty("string").ToString();
    }

    private static string Checksum(string body) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));
}
