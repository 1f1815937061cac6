using System.Text;

namespace Engine;

/// <summary>Appends the log stream to a file. A full file becomes the previous one, so there are never more than two.</summary>
internal sealed class LogFile : IDisposable
{
    public const int MostBytes = 512 * 1024;

    private readonly string _path;
    private FileStream _stream;

    public LogFile(string path)
    {
        _path = path;
        _stream = Open();
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        _stream.Dispose();
    }

    // Unbuffered, so that the last lines before a crash are there.
    private FileStream Open() => new(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Append(LogEntry entry)
    {
        var line = $"{Clock.UtcNow:s} {entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd() + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            if (_stream.Position + bytes.Length > MostBytes)
                StartAfresh();
            _stream.Write(bytes, 0, Math.Min(bytes.Length, MostBytes));
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Dispose();
            Log.Warning($"The log file cannot be written and ends here: {error.Message}");
        }
    }

    private void StartAfresh()
    {
        _stream.Dispose();
        File.Move(_path, Path.ChangeExtension(_path, ".previous.txt"), overwrite: true);
        _stream = Open();
    }
}
