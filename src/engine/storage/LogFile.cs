using System.Text;

namespace Engine;

/// <summary>
/// Appends the log stream to a file. A full file becomes the previous one, so there are never more than two.
/// While the disk refuses entries they are dropped, and the file goes on with the next entry that fits.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const int MostBytes = 512 * 1024;

    private readonly string _path;
    private FileStream? _stream;
    private bool _failing;

    public LogFile(string path)
    {
        _path = path;
        _stream = Open();
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        _stream?.Dispose();
        _stream = null;
    }

    // Unbuffered, so that the last lines before a crash are there.
    private FileStream Open()
    {
        Files.ClearWayFor(_path);
        return new(_path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void Append(LogEntry entry)
    {
        var line = $"{Clock.UtcNow:s} {entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd() + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            _stream ??= Reopen();
            if (_stream.Position + bytes.Length > MostBytes)
                StartAfresh();
            Files.BeforeOperation?.Invoke(FileOperation.Append, _path);
            _stream.Write(bytes, 0, Math.Min(bytes.Length, MostBytes));
            _failing = false;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            // The failed write may have left part of the entry; the next one starts on a line of its own.
            _stream?.Dispose();
            _stream = null;
            if (_failing)
                return;
            _failing = true;
            Log.Warning($"The log file cannot be written just now, and goes on when it can: {error.Message}");
        }
    }

    private FileStream Reopen()
    {
        var stream = Open();
        if (stream.Position > 0 && !EndsALine())
            stream.Write("\n"u8);
        return stream;
    }

    private bool EndsALine()
    {
        using var reader = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        reader.Seek(-1, SeekOrigin.End);
        return reader.ReadByte() == '\n';
    }

    private void StartAfresh()
    {
        _stream?.Dispose();
        _stream = null;
        Files.Move(_path, Path.ChangeExtension(_path, ".previous.txt"));
        _stream = Open();
    }
}
