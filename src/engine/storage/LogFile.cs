using System.Text;

namespace Engine;

/// <summary>Appends the log stream to a file. A full file becomes the previous one, so there are never more than two.</summary>
sealed class LogFile : IDisposable
{
    public const int MostBytes = 512 * 1024;

    readonly string path;
    FileStream stream;

    public LogFile(string path)
    {
        this.path = path;
        stream = Open();
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        stream.Dispose();
    }

    // Unbuffered, so that the last lines before a crash are there.
    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    void Append(LogEntry entry)
    {
        var line = $"{Clock.UtcNow:s} {entry.Kind}: {entry.Text}\n{entry.StackTrace}".TrimEnd() + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            if (stream.Position + bytes.Length > MostBytes)
                StartAfresh();
            stream.Write(bytes, 0, Math.Min(bytes.Length, MostBytes));
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Dispose();
            Log.Warning($"The log file cannot be written and ends here: {error.Message}");
        }
    }

    void StartAfresh()
    {
        stream.Dispose();
        File.Move(path, Path.ChangeExtension(path, ".previous.txt"), overwrite: true);
        stream = Open();
    }
}
