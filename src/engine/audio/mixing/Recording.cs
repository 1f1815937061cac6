using System.Threading;

namespace Engine;

/// <summary>
/// A clip's samples. The file stays compressed and is decoded in chunks just ahead of whatever plays it. A short
/// recording keeps its chunks; a long one streams, and keeps only its first, so that it starts and loops at once.
/// The decoder, whose buffers go to the next recording that opens one, is kept only while the recording plays.
/// </summary>
internal sealed class Recording(OggFile file, OggInfo info)
{
    public const int ChunkShift = 14;
    public const int ChunkLength = 1 << ChunkShift;

    private const int LongestKeptSeconds = 8;

    private readonly short[]?[] _chunks = new short[((info.SampleCount - 1) >> ChunkShift) + 1][];
    private readonly Lock _decoding = new();
    private OggDecoder? _decoder;

    // A streamed chunk that has been played, whose samples the next chunk is decoded into.
    private short[]? _spare;
    private bool _isBroken;

    public int Channels => info.Channels;
    public int SampleRate => info.SampleRate;
    public int SampleCount => info.SampleCount;
    public int ChunkCount => _chunks.Length;
    public bool Streams => IsLong(info);

    internal bool HoldsDecoder => Volatile.Read(ref _decoder) is not null;
    internal bool HoldsItsFile => file.IsInMemory;

    /// <summary>Whether a recording of this kind streams instead of keeping what it has played.</summary>
    public static bool IsLong(OggInfo info) => info.SampleCount / info.SampleRate >= LongestKeptSeconds;

    /// <summary>The chunk's interleaved samples, or none while it is not decoded.</summary>
    public short[]? Chunk(int index) => Volatile.Read(ref _chunks[index]);

    /// <summary>Never called on the audio thread. What cannot be decoded becomes silence.</summary>
    public void Decode(int index)
    {
        if (Chunk(index) is not null)
            return;
        lock (_decoding)
        {
            if (Chunk(index) is not null)
                return;
            var start = index << ChunkShift;
            var length = Math.Min(ChunkLength, SampleCount - start) * Channels;
            var chunk =
                Interlocked.Exchange(ref _spare, null) is { } spare && spare.Length == length
                    ? spare
                    : new short[length];
            try
            {
                if (_isBroken)
                    Array.Clear(chunk);
                else
                    (_decoder ??= new OggDecoder(file, info)).Read(start, chunk);
            }
            catch (Exception error)
            {
                _isBroken = true;
                Array.Clear(chunk);
                Log.Warning($"A sound could not be decoded: {error.Message}");
            }
            Volatile.Write(ref _chunks[index], chunk);
        }
    }

    /// <summary>
    /// Lets go of a streamed chunk that has been played, under the mixer's lock, where alone its samples are read: the
    /// next chunk is decoded into them.
    /// </summary>
    public void Forget(int index)
    {
        if (Streams && index > 0)
            Volatile.Write(ref _spare, Interlocked.Exchange(ref _chunks[index], null));
    }

    /// <summary>Lets go of the decoder while nothing plays the recording; the next chunk opens another.</summary>
    public void CloseDecoder()
    {
        lock (_decoding)
        {
            _decoder?.Close();
            _decoder = null;
        }
    }

    public void ForgetAll()
    {
        lock (_decoding)
        {
            Array.Clear(_chunks);
            _spare = null;
            CloseDecoder();
        }
    }
}
