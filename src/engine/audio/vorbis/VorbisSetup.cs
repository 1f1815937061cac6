namespace Engine;

/// <summary>
/// What a Vorbis stream's identification and setup headers say: its channels and rate, block sizes, codebooks,
/// floors, residues, mappings and modes, and the windows and transforms of both block sizes. Immutable, so one is read
/// for every file whose headers are the same and shared by all their decoders.
/// </summary>
internal sealed class VorbisSetup
{
    private const int MostChannels = 2;

    private VorbisSetup(
        int channels,
        int sampleRate,
        int shortBlock,
        int longBlock,
        Codebook[] books,
        Floor[] floors,
        Residue[] residues,
        Mapping[] mappings,
        Mode[] modes
    )
    {
        Channels = channels;
        SampleRate = sampleRate;
        BlockSizes = [shortBlock, longBlock];
        Books = books;
        Floors = floors;
        Residues = residues;
        Mappings = mappings;
        Modes = modes;
        ModeBits = BitReader.BitsFor(modes.Length - 1);
        Transforms = [new InverseMdct(shortBlock), new InverseMdct(longBlock)];
        Slopes = [Slope(shortBlock / 2), Slope(longBlock / 2)];
        foreach (var floor in floors)
            MostFloorPoints = Math.Max(MostFloorPoints, floor.PointCount);
        foreach (var residue in residues)
            MostResidueClasses = Math.Max(MostResidueClasses, residue.ClassSpace(books, longBlock / 2, channels));
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Short and long, by a mode's block flag.</summary>
    public int[] BlockSizes { get; }

    public Codebook[] Books { get; }
    public Floor[] Floors { get; }
    public Residue[] Residues { get; }
    public Mapping[] Mappings { get; }
    public Mode[] Modes { get; }
    public int ModeBits { get; }
    public InverseMdct[] Transforms { get; }

    /// <summary>By block flag, the rising half of the window over which a block of that size overlaps its neighbour.</summary>
    public float[][] Slopes { get; }

    /// <summary>Decoders of this setup that no file is using; touched only under the setups' lock.</summary>
    public Stack<VorbisDecoder> FreeDecoders { get; } = new();

    public int MostFloorPoints { get; }
    public int MostResidueClasses { get; }

    /// <exception cref="InvalidDataException">Either header is malformed or asks for what is not decoded here.</exception>
    public static VorbisSetup Read(ReadOnlySpan<byte> identification, ReadOnlySpan<byte> setup)
    {
        var (channels, sampleRate, shortBlock, longBlock) = ReadIdentification(identification);

        var bits = new BitReader(setup);
        CheckHeader(ref bits, 5);
        var books = new Codebook[bits.ReadInt(8) + 1];
        for (var i = 0; i < books.Length; i++)
            books[i] = Codebook.Read(ref bits);

        // Time-domain transforms: placeholders in this version of the format, each a zero.
        var times = bits.ReadInt(6) + 1;
        for (var i = 0; i < times; i++)
        {
            if (bits.Read(16) != 0)
                throw new InvalidDataException("The setup has an unknown transform.");
        }

        var floors = new Floor[bits.ReadInt(6) + 1];
        for (var i = 0; i < floors.Length; i++)
            floors[i] = Floor.Read(ref bits, books.Length);
        var residues = new Residue[bits.ReadInt(6) + 1];
        for (var i = 0; i < residues.Length; i++)
            residues[i] = Residue.Read(ref bits, books);
        var mappings = new Mapping[bits.ReadInt(6) + 1];
        for (var i = 0; i < mappings.Length; i++)
            mappings[i] = Mapping.Read(ref bits, channels, floors.Length, residues.Length);

        var modes = new Mode[bits.ReadInt(6) + 1];
        for (var i = 0; i < modes.Length; i++)
        {
            var isLong = bits.ReadFlag();
            if (bits.Read(16) != 0 || bits.Read(16) != 0)
                throw new InvalidDataException("A mode has an unknown window or transform.");
            var mapping = bits.ReadInt(8);
            if (mapping >= mappings.Length)
                throw new InvalidDataException("A mode names a mapping that is not there.");
            modes[i] = new Mode(isLong ? 1 : 0, mapping);
        }
        if (!bits.ReadFlag() || bits.IsPastEnd)
            throw new InvalidDataException("The setup is cut short.");
        return new VorbisSetup(channels, sampleRate, shortBlock, longBlock, books, floors, residues, mappings, modes);
    }

    private static (int Channels, int SampleRate, int ShortBlock, int LongBlock) ReadIdentification(
        ReadOnlySpan<byte> header
    )
    {
        var bits = new BitReader(header);
        CheckHeader(ref bits, 1);
        var version = bits.Read(32);
        var channels = bits.ReadInt(8);
        var sampleRate = bits.Read(32);
        bits.Skip(3 * 32);
        var shortBlock = 1 << bits.ReadInt(4);
        var longBlock = 1 << bits.ReadInt(4);
        var isFramed = bits.ReadFlag();
        if (version != 0 || channels is < 1 or > MostChannels || sampleRate is 0 or > int.MaxValue)
            throw new InvalidDataException("The sound's identification is absurd.");
        if (shortBlock < 64 || longBlock > 8192 || shortBlock > longBlock || !isFramed || bits.IsPastEnd)
            throw new InvalidDataException("The sound's block sizes are absurd.");
        return (channels, (int)sampleRate, shortBlock, longBlock);
    }

    private static void CheckHeader(ref BitReader bits, int type)
    {
        if (bits.Read(8) != type)
            throw new InvalidDataException("A Vorbis header is missing.");
        foreach (var letter in "vorbis"u8)
        {
            if (bits.Read(8) != letter)
                throw new InvalidDataException("A Vorbis header is missing.");
        }
    }

    private static float[] Slope(int length)
    {
        var slope = new float[length];
        for (var i = 0; i < length; i++)
        {
            var inner = Math.Sin((i + 0.5) / length * Math.PI / 2);
            slope[i] = (float)Math.Sin(Math.PI / 2 * inner * inner);
        }
        return slope;
    }
}

/// <summary>How a packet of a mode is decoded: by block size and mapping.</summary>
internal readonly record struct Mode(int BlockFlag, int Mapping);
