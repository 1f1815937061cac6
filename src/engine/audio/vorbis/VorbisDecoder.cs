namespace Engine;

/// <summary>
/// Turns audio packets into samples: floors and residues into each channel's spectrum, the channels uncoupled, the
/// spectrum shaped by the floor, transformed, windowed and overlapped with the previous block. Every buffer is sized
/// from the setup when the decoder is made, so decoding allocates nothing; a decoder is kept for the next file of the
/// same setup.
/// </summary>
internal sealed class VorbisDecoder
{
    private readonly VorbisSetup _setup;
    private readonly float[][] _spectra;
    private readonly float[][] _tails;
    private readonly float[][] _outputs;
    private readonly float[] _block;
    private readonly float[] _work;
    private readonly float[] _interleaved;
    private readonly int[][] _heights;
    private readonly int[] _floorWork;
    private readonly bool[] _isDrawn;
    private readonly bool[] _isHeard;
    private readonly bool[] _isSilent;
    private readonly float[][] _bundle;
    private readonly bool[] _bundleIsSilent;
    private readonly byte[] _classes;

    // The previous block: its size, where its falling slope began, and how many of its samples from its middle on
    // wait in the tails to be added to the next block's rising slope.
    private int _lastSize;
    private int _lastFallAt;
    private int _tailLength;
    private bool _hasLast;

    public VorbisDecoder(VorbisSetup setup)
    {
        _setup = setup;
        var channels = setup.Channels;
        var longest = setup.BlockSizes[1];
        _spectra = Arrays(channels, longest / 2);
        _tails = Arrays(channels, longest / 2);
        _outputs = Arrays(channels, longest);
        _block = new float[longest];
        _work = new float[longest / 2];
        _interleaved = new float[longest / 2 * channels];
        _heights = new int[channels][];
        for (var c = 0; c < channels; c++)
            _heights[c] = new int[setup.MostFloorPoints];
        _floorWork = new int[setup.MostFloorPoints];
        _isDrawn = new bool[setup.MostFloorPoints];
        (_isHeard, _isSilent) = (new bool[channels], new bool[channels]);
        (_bundle, _bundleIsSilent) = (new float[channels][], new bool[channels]);
        _classes = new byte[setup.MostResidueClasses];
    }

    public VorbisSetup Setup => _setup;

    /// <summary>Each channel's samples from the last packet, as many as it gave.</summary>
    public float[][] Outputs => _outputs;

    /// <summary>Forgets the previous block, as at the start of a stream.</summary>
    public void Reset() => _hasLast = false;

    /// <summary>
    /// Decodes an audio packet: the number of samples that it completes, each channel's in <see cref="Outputs"/>, or
    /// -1 for a packet that is not audio. The first packet after a reset completes none. One only counted completes as
    /// many, and leaves the outputs as they were.
    /// </summary>
    public int Decode(ReadOnlySpan<byte> packet, bool isOnlyCounted = false)
    {
        var setup = _setup;
        var bits = new BitReader(packet);
        if (bits.ReadFlag())
            return -1;
        var modeNumber = bits.ReadInt(setup.ModeBits);
        if (modeNumber >= setup.Modes.Length)
            return -1;
        var mode = setup.Modes[modeNumber];
        var size = setup.BlockSizes[mode.BlockFlag];
        var (lastIsLong, nextIsLong) = mode.BlockFlag == 1 ? (bits.ReadFlag(), bits.ReadFlag()) : (false, false);
        if (bits.IsPastEnd)
            return -1;

        var riseLength = setup.BlockSizes[lastIsLong ? 1 : 0] / 2;
        var fallLength = setup.BlockSizes[nextIsLong ? 1 : 0] / 2;
        var riseAt = size / 4 - riseLength / 2;
        var fallAt = size * 3 / 4 - fallLength / 2;

        // The previous block's middle, where this packet's samples begin, in this block's places.
        var first = riseAt - (_lastFallAt - _lastSize / 2);
        var count = _hasLast ? size / 2 - first : 0;
        if (isOnlyCounted)
        {
            (_lastSize, _lastFallAt, _hasLast) = (size, fallAt, true);
            return count;
        }

        DecodeSpectra(ref bits, setup.Mappings[mode.Mapping], size / 2);
        var transform = setup.Transforms[mode.BlockFlag];
        var block = _block.AsSpan(0, size);
        for (var c = 0; c < setup.Channels; c++)
        {
            transform.Transform(_spectra[c], block, _work);
            Window(block, riseAt, setup.Slopes[lastIsLong ? 1 : 0], fallAt, setup.Slopes[nextIsLong ? 1 : 0]);

            var output = _outputs[c];
            var tail = _tails[c];
            for (var i = 0; i < count; i++)
            {
                var at = first + i;
                output[i] = (at >= 0 ? block[at] : 0) + (i < _tailLength ? tail[i] : 0);
            }
            block[(size / 2)..(fallAt + fallLength)].CopyTo(tail);
        }

        (_lastSize, _lastFallAt, _tailLength, _hasLast) = (size, fallAt, fallAt + fallLength - size / 2, true);
        return count;
    }

    /// <summary>The floors and residues, uncoupled and shaped: each channel's spectrum of this many values.</summary>
    private void DecodeSpectra(ref BitReader bits, Mapping mapping, int length)
    {
        var setup = _setup;
        var channels = setup.Channels;
        for (var c = 0; c < channels; c++)
        {
            var floor = setup.Floors[mapping.SubmapFloors[mapping.ChannelSubmaps[c]]];
            _isHeard[c] = floor.Decode(ref bits, setup.Books, _heights[c]);
            _isSilent[c] = !_isHeard[c];
            _spectra[c].AsSpan(0, length).Clear();
        }

        // A coupled pair's residue is decoded if either channel sounds.
        foreach (var (magnitude, angle) in mapping.Couplings)
        {
            if (!_isSilent[magnitude] || !_isSilent[angle])
                _isSilent[magnitude] = _isSilent[angle] = false;
        }

        for (var submap = 0; submap < mapping.SubmapResidues.Length; submap++)
        {
            var count = 0;
            for (var c = 0; c < channels; c++)
            {
                if (mapping.ChannelSubmaps[c] != submap)
                    continue;
                _bundle[count] = _spectra[c];
                _bundleIsSilent[count] = _isSilent[c];
                count++;
            }
            setup
                .Residues[mapping.SubmapResidues[submap]]
                .Decode(
                    ref bits,
                    setup.Books,
                    _bundle.AsSpan(0, count),
                    _bundleIsSilent.AsSpan(0, count),
                    length,
                    _interleaved,
                    _classes
                );
        }

        for (var i = mapping.Couplings.Length - 1; i >= 0; i--)
        {
            var (magnitudes, angles) = (_spectra[mapping.Couplings[i].Magnitude], _spectra[mapping.Couplings[i].Angle]);
            for (var j = 0; j < length; j++)
            {
                var (m, a) = (magnitudes[j], angles[j]);
                (magnitudes[j], angles[j]) =
                    m > 0 ? (a > 0 ? (m, m - a) : (m + a, m)) : (a > 0 ? (m, m + a) : (m - a, m));
            }
        }

        for (var c = 0; c < channels; c++)
        {
            var spectrum = _spectra[c].AsSpan(0, length);
            var floor = setup.Floors[mapping.SubmapFloors[mapping.ChannelSubmaps[c]]];
            if (_isHeard[c])
                floor.Render(_heights[c], _floorWork, _isDrawn, spectrum);
            else
                spectrum.Clear();
        }
    }

    private static void Window(Span<float> block, int riseAt, float[] rise, int fallAt, float[] fall)
    {
        block[..riseAt].Clear();
        for (var i = 0; i < rise.Length; i++)
            block[riseAt + i] *= rise[i];
        for (var i = 0; i < fall.Length; i++)
            block[fallAt + i] *= fall[fall.Length - 1 - i];
        block[(fallAt + fall.Length)..].Clear();
    }

    private static float[][] Arrays(int count, int length)
    {
        var arrays = new float[count][];
        for (var i = 0; i < count; i++)
            arrays[i] = new float[length];
        return arrays;
    }
}
