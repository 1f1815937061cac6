using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// The Ogg layer: reads a file's pages, checks each one's sum, and joins their segments into packets, across pages
/// where a packet continues. It knows each page's granule position, the sample count at the end of the last packet
/// that the page completes. Its buffers are kept from file to file.
/// </summary>
internal sealed class OggPackets
{
    public const int HeaderSize = 27;
    public const int MostPageSize = HeaderSize + 255 + 255 * 255;
    private const int MostPacketSize = 1 << 22;
    private const int SegmentCountAt = 26;
    private const int FlagsAt = 5;
    private const int GranuleAt = 6;
    private const int SerialAt = 14;
    private const int ContinuedFlag = 1;
    private const int LastPageFlag = 4;

    private readonly byte[] _page = new byte[MostPageSize];
    private byte[] _packet = new byte[1 << 14];
    private Stream _stream = Stream.Null;
    private uint _serial;
    private bool _hasSerial;

    // The page being taken apart: where its next segment's lacing value and data lie.
    private int _segmentCount;
    private int _segment;
    private int _dataAt;
    private long _pageGranule;
    private bool _isLastPage;
    private bool _hasPage;

    public int PacketLength { get; private set; }
    public ReadOnlySpan<byte> Packet => _packet.AsSpan(0, PacketLength);

    /// <summary>The granule position of the page on which the packet ends, if it is the last to end there; else -1.</summary>
    public long PacketGranule { get; private set; }

    /// <summary>Whether the packet began on the page on which it ends.</summary>
    public bool PacketBeganOnItsPage { get; private set; }

    /// <summary>Whether the packet is the stream's last.</summary>
    public bool PacketEndsStream { get; private set; }

    /// <summary>Starts on a file, at the start of its first page.</summary>
    public void Begin(Stream stream)
    {
        _stream = stream;
        _hasSerial = false;
        MoveTo(0);
    }

    /// <summary>Lets go of the file, which a spare reader would otherwise keep.</summary>
    public void End() => _stream = Stream.Null;

    /// <summary>Goes on from the page at that offset, leaving out the end of a packet that began before it.</summary>
    public void MoveTo(long offset)
    {
        _stream.Position = offset;
        _hasPage = false;
        PacketLength = 0;
        PacketEndsStream = false;
    }

    /// <summary>Where the next page starts, once the last packet read ended its page.</summary>
    public long PagePosition => _stream.Position;

    /// <summary>False at the end of the stream.</summary>
    /// <exception cref="InvalidDataException">A page is damaged, cut short or of another stream.</exception>
    public bool Next()
    {
        PacketLength = 0;
        var beganHere = true;
        while (true)
        {
            if (!_hasPage || _segment == _segmentCount)
            {
                if (_hasPage && _isLastPage)
                    return false;
                if (!ReadPage())
                    return false;
                var isContinued = (_page[FlagsAt] & ContinuedFlag) != 0;
                if (PacketLength > 0 && !isContinued)
                    throw new InvalidDataException("A packet breaks off between pages.");
                if (PacketLength == 0 && isContinued)
                    SkipContinuation();
                if (PacketLength > 0)
                    beganHere = false;
            }

            while (_segment < _segmentCount)
            {
                int lacing = _page[HeaderSize + _segment++];
                Append(_page.AsSpan(_dataAt, lacing));
                _dataAt += lacing;
                if (lacing < 255)
                {
                    var isLastHere = !HasEndingAfter(_segment);
                    PacketGranule = isLastHere ? _pageGranule : -1;
                    PacketBeganOnItsPage = beganHere;
                    PacketEndsStream = isLastHere && _isLastPage;
                    return true;
                }
            }
        }
    }

    /// <summary>
    /// The last page from that offset on whose granule position is known and at most the sample, read from page
    /// headers alone; false if there is none. Leaves the packet being read as it was.
    /// </summary>
    public bool FindPageBefore(long sample, long from, out long offset, out long granule)
    {
        (offset, granule) = (-1, -1);
        var resumeAt = _stream.Position;
        Span<byte> header = stackalloc byte[HeaderSize + 255];
        _stream.Position = from;
        while (_stream.ReadAtLeast(header[..HeaderSize], HeaderSize, throwOnEndOfStream: false) == HeaderSize)
        {
            var table = header.Slice(HeaderSize, header[SegmentCountAt]);
            if (!header.StartsWith("OggS"u8) || _stream.ReadAtLeast(table, table.Length, false) < table.Length)
                break;
            var pageGranule = BinaryPrimitives.ReadInt64LittleEndian(header[GranuleAt..]);
            if (pageGranule > sample)
                break;
            if (pageGranule >= 0)
                (offset, granule) = (_stream.Position - HeaderSize - table.Length, pageGranule);

            var body = 0;
            foreach (var lacing in table)
                body += lacing;
            _stream.Position += body;
        }
        _stream.Position = resumeAt;
        return offset >= 0;
    }

    private bool HasEndingAfter(int segment)
    {
        for (var i = segment; i < _segmentCount; i++)
        {
            if (_page[HeaderSize + i] < 255)
                return true;
        }
        return false;
    }

    private void SkipContinuation()
    {
        while (_segment < _segmentCount)
        {
            int lacing = _page[HeaderSize + _segment++];
            _dataAt += lacing;
            if (lacing < 255)
                return;
        }
    }

    private void Append(ReadOnlySpan<byte> data)
    {
        if (PacketLength + data.Length > _packet.Length)
        {
            if (PacketLength + data.Length > MostPacketSize)
                throw new InvalidDataException("A packet is absurdly long.");
            Array.Resize(ref _packet, Math.Max(_packet.Length * 2, PacketLength + data.Length));
        }
        data.CopyTo(_packet.AsSpan(PacketLength));
        PacketLength += data.Length;
    }

    private bool ReadPage()
    {
        var header = _page.AsSpan(0, HeaderSize);
        var read = _stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        if (read == 0)
            return false;
        if (read < HeaderSize || !header.StartsWith("OggS"u8) || _page[4] != 0)
            throw new InvalidDataException("A page is cut short or out of step.");

        _segmentCount = _page[SegmentCountAt];
        var size = HeaderSize + _segmentCount;
        var table = _page.AsSpan(HeaderSize, _segmentCount);
        if (_stream.ReadAtLeast(table, table.Length, throwOnEndOfStream: false) < table.Length)
            throw new InvalidDataException("A page is cut short.");
        foreach (var lacing in table)
            size += lacing;
        var body = _page.AsSpan(HeaderSize + _segmentCount, size - HeaderSize - _segmentCount);
        if (_stream.ReadAtLeast(body, body.Length, throwOnEndOfStream: false) < body.Length)
            throw new InvalidDataException("A page is cut short.");
        if (!OggChecksum.IsIntact(_page.AsSpan(0, size)))
            throw new InvalidDataException("A page is damaged.");

        var serial = BinaryPrimitives.ReadUInt32LittleEndian(header[SerialAt..]);
        if (_hasSerial && serial != _serial)
            throw new InvalidDataException("The file holds another stream.");
        (_serial, _hasSerial) = (serial, true);

        _pageGranule = BinaryPrimitives.ReadInt64LittleEndian(header[GranuleAt..]);
        _isLastPage = (_page[FlagsAt] & LastPageFlag) != 0;
        _segment = 0;
        _dataAt = HeaderSize + _segmentCount;
        _hasPage = true;
        return true;
    }
}
