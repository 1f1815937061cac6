namespace Engine;

/// <summary>
/// A recording's compressed bytes: held in memory, or left in the file they came from and read again whenever the
/// recording plays, as a long one is. A game loads every piece of music that its screens name, a megabyte each, and
/// plays one or two at a time.
/// </summary>
internal sealed class OggFile
{
    private readonly byte[]? _bytes;
    private readonly string _path = "";
    private readonly long _length;
    private readonly DateTime _written;

    public OggFile(byte[] bytes) => _bytes = bytes;

    /// <summary>A file whose bytes, of that length and written then, have been checked whole.</summary>
    public OggFile(string path, long length, DateTime written) => (_path, _length, _written) = (path, length, written);

    public bool IsInMemory => _bytes is not null;

    /// <exception cref="InvalidDataException">The file is no longer the one that was checked.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public Stream Open()
    {
        if (_bytes is not null)
            return new MemoryStream(_bytes, writable: false);

        // Only the file as it was checked is known to be whole: a changed one would play as garbled or cut short.
        var stream = File.OpenRead(_path);
        if (stream.Length == _length && File.GetLastWriteTimeUtc(_path) == _written)
            return stream;
        stream.Dispose();
        throw new InvalidDataException("Its file has changed since it was loaded.");
    }
}
