namespace Engine;

/// <summary>
/// Decodes any stretch of an Ogg Vorbis file, exact to the sample: on from where the last stretch ended, or from a
/// page before the first sample wanted. For one thread at a time. Its buffers come from the setup's spare decoders
/// and go back when it closes, so reading allocates nothing.
/// </summary>
internal sealed class OggDecoder(OggFile file, OggInfo info)
{
    // Farther ahead than this, a read looks for the page before its first sample instead of decoding its way there.
    private const int SeekDistance = 1 << 13;
    private const int IdentificationSize = 30;

    private readonly byte[] _identification = new byte[IdentificationSize];
    private Stream? _stream;
    private OggPackets? _packets;
    private VorbisDecoder? _decoder;
    private long _audioAt;

    // The decoded samples not yet read: their place in the decoder's outputs, and the first one's in the recording,
    // which is below zero for those before its start.
    private int _readyAt;
    private int _readyEnd;
    private long _position;

    public void Read(int start, Span<short> samples)
    {
        if (_decoder is null || start < _position)
            Open();
        if (start > _position + SeekDistance)
            SeekBefore(start);
        Take(start - _position, default);
        Take(samples.Length / info.Channels, samples);
        if (_position >= info.SampleCount)
            Close();
    }

    public void Close()
    {
        if (_decoder is not null)
            VorbisSetups.Return(_decoder);
        _packets?.End();
        if (_packets is not null)
            VorbisSetups.Return(_packets);
        _stream?.Dispose();
        (_decoder, _packets, _stream) = (null, null, null);
    }

    /// <exception cref="InvalidDataException">The headers are malformed, or not the ones the file had when loaded.</exception>
    private void Open()
    {
        Close();
        _stream = file.Open();
        var packets = _packets = VorbisSetups.RentPackets();
        packets.Begin(_stream);

        NextHeader(packets);
        if (packets.PacketLength < IdentificationSize)
            throw new InvalidDataException("The sound's identification is cut short.");
        packets.Packet[..IdentificationSize].CopyTo(_identification);
        NextHeader(packets);
        NextHeader(packets);
        var setup = VorbisSetups.Find(_identification, packets.Packet);
        if (setup.Channels != info.Channels || setup.SampleRate != info.SampleRate)
            throw new InvalidDataException("The sound's headers have changed.");

        _decoder = VorbisSetups.RentDecoder(setup);
        _audioAt = packets.PagePosition;
        (_readyAt, _readyEnd, _position) = (0, 0, -LeadingSamples());
        packets.MoveTo(_audioAt);
        _decoder.Reset();
    }

    /// <summary>
    /// How many samples the first audio page completes beyond its granule position: an encoder so marks samples before
    /// the recording's start, which are decoded and left out.
    /// </summary>
    private long LeadingSamples()
    {
        var (packets, decoder) = (_packets!, _decoder!);
        decoder.Reset();
        var completed = 0L;
        while (packets.Next())
        {
            completed += Math.Max(0, decoder.Decode(packets.Packet, isOnlyCounted: true));
            // On a last page the granule position cuts the end instead.
            if (packets.PacketGranule >= 0)
                return packets.PacketEndsStream ? 0 : Math.Max(0, completed - packets.PacketGranule);
        }
        return 0;
    }

    private static void NextHeader(OggPackets packets)
    {
        if (!packets.Next())
            throw new InvalidDataException("The sound's headers are cut short.");
    }

    /// <summary>
    /// Starts again on the last page that ends before the sample: the packet that page ends with completes no samples
    /// but sets up the overlap, and the next packet's begin at the page's granule position.
    /// </summary>
    private void SeekBefore(int start)
    {
        var packets = _packets!;
        if (!packets.FindPageBefore(start, _audioAt, out var landing, out var granule) || granule <= _position)
            return;

        packets.MoveTo(landing);
        do
        {
            if (!packets.Next())
                throw new InvalidDataException("The sound ends early.");
        } while (packets.PacketGranule < 0);
        if (!packets.PacketBeganOnItsPage)
        {
            // It began on a page before, where its first samples lie unknown: decode from the start instead.
            Open();
            return;
        }

        _decoder!.Reset();
        _decoder.Decode(packets.Packet);
        (_readyAt, _readyEnd, _position) = (0, 0, granule);
    }

    /// <summary>Moves on by so many samples, copying them into the target unless that is empty.</summary>
    private void Take(long count, Span<short> target)
    {
        var channels = info.Channels;
        var outputs = _decoder!.Outputs;
        var done = 0;
        while (done < count)
        {
            if (_readyAt == _readyEnd)
                DecodeNext();
            var take = (int)Math.Min(count - done, _readyEnd - _readyAt);
            if (!target.IsEmpty)
            {
                for (var c = 0; c < channels; c++)
                {
                    var output = outputs[c];
                    for (var i = 0; i < take; i++)
                    {
                        var value = Math.Clamp(output[_readyAt + i], -1f, 1f);
                        target[(done + i) * channels + c] = (short)(value * short.MaxValue);
                    }
                }
            }
            _readyAt += take;
            _position += take;
            done += take;
        }
    }

    private void DecodeNext()
    {
        var packets = _packets!;
        do
        {
            if (!packets.Next() || _position >= info.SampleCount)
                throw new InvalidDataException("The sound ends early.");
            _readyEnd = _decoder!.Decode(packets.Packet);
        } while (_readyEnd <= 0);

        // The last page's granule position cuts the last packet short.
        _readyAt = 0;
        _readyEnd = (int)Math.Min(_readyEnd, info.SampleCount - _position);
    }
}
