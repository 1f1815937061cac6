using NVorbis;

namespace Engine;

/// <summary>Decodes any stretch of an Ogg Vorbis file, exact to the sample. For one thread at a time.</summary>
internal sealed class OggDecoder(OggFile file, OggInfo info)
{
    // NVorbis lands beside the mark, or fails, when it seeks into a file's first or last page. No page is longer.
    private const int LongestPage = 255 * 1024;
    private const int ScratchSize = 4096;

    private readonly float[] _scratch = new float[ScratchSize];
    private VorbisReader? _reader;
    private int _position;

    public void Read(int start, Span<short> samples)
    {
        var reader = MoveBefore(start);
        Decode(reader, (start - _position) * info.Channels, default);
        Decode(reader, samples.Length, samples);
        _position = start + samples.Length / info.Channels;
        if (_position >= info.SampleCount)
            Close();
    }

    public void Close()
    {
        _reader?.Dispose();
        _reader = null;
    }

    private VorbisReader MoveBefore(int start)
    {
        if (_reader is null || start < _position)
        {
            Close();
            _reader = new VorbisReader(file.Open());
            _position = 0;
        }

        var landing = Math.Min(start, info.SampleCount - LongestPage);
        if (landing > _position + LongestPage)
        {
            _reader.SeekTo(landing);
            _position = landing;
        }
        return _reader;
    }

    /// <summary>Decodes so many values into the target, or skips them when it is empty.</summary>
    private void Decode(VorbisReader reader, int count, Span<short> target)
    {
        for (var done = 0; done < count; )
        {
            var read = reader.ReadSamples(_scratch, 0, Math.Min(count - done, ScratchSize));
            if (read == 0)
                throw new InvalidDataException("The sound ends early.");
            if (!target.IsEmpty)
            {
                for (var i = 0; i < read; i++)
                    target[done + i] = (short)(_scratch[i] * short.MaxValue);
            }
            done += read;
        }
    }
}
