/*
 * Parses one mapping from the setup's bits and checks its channel, submap, floor and residue
 * numbers against their counts, so that VorbisDecoder can use them as indexes directly. Fields
 * carry no markers, so Read must take them in exactly this order. The decoder goes from channel to
 * submap to floor, and decodes the channels that share a submap together with that submap's
 * residue.
 */
namespace Engine;

/// <summary>
/// A mapping: which floor and residue decode each channel (through its submap), and which channel pairs are coded
/// as a magnitude and an angle, to be turned back into two channels after the residue.
/// </summary>
internal sealed class Mapping
{
    private Mapping(int[] channelSubmaps, int[] floors, int[] residues, (int Magnitude, int Angle)[] couplings)
    {
        ChannelSubmaps = channelSubmaps;
        SubmapFloors = floors;
        SubmapResidues = residues;
        Couplings = couplings;
    }

    public int[] ChannelSubmaps { get; }
    public int[] SubmapFloors { get; }
    public int[] SubmapResidues { get; }
    /// <summary>
    /// Order matters: the decoder undoes these from last to first.
    /// </summary>
    public (int Magnitude, int Angle)[] Couplings { get; }

    /// <exception cref="InvalidDataException">The mapping is malformed.</exception>
    public static Mapping Read(ref BitReader bits, int channels, int floorCount, int residueCount)
    {
        if (bits.Read(16) != 0)
            throw new InvalidDataException("The sound has an unknown kind of mapping.");
        // The count is stored less one: four bits holding 0 to 15 mean 1 to 16 submaps.
        var submaps = bits.ReadFlag() ? bits.ReadInt(4) + 1 : 1;

        var couplings = new (int, int)[bits.ReadFlag() ? bits.ReadInt(8) + 1 : 0];
        var channelBits = BitReader.BitsFor(channels - 1);
        for (var i = 0; i < couplings.Length; i++)
        {
            var (magnitude, angle) = (bits.ReadInt(channelBits), bits.ReadInt(channelBits));
            // A pair must be two different channels, since uncoupling writes both spectra in
            // place; with one channel, any coupling is refused.
            if (magnitude == angle || magnitude >= channels || angle >= channels)
                throw new InvalidDataException("A mapping couples channels that are not there.");
            couplings[i] = (magnitude, angle);
        }
        if (bits.Read(2) != 0)
            throw new InvalidDataException("A mapping is out of step.");

        // With a single submap no numbers are stored, and the zeros leave every channel in submap
        // 0.
        var channelSubmaps = new int[channels];
        if (submaps > 1)
        {
            for (var c = 0; c < channels; c++)
            {
                channelSubmaps[c] = bits.ReadInt(4);
                if (channelSubmaps[c] >= submaps)
                    throw new InvalidDataException("A mapping names a submap that is not there.");
            }
        }

        var (floors, residues) = (new int[submaps], new int[submaps]);
        for (var i = 0; i < submaps; i++)
        {
            bits.Skip(8);
            (floors[i], residues[i]) = (bits.ReadInt(8), bits.ReadInt(8));
            if (floors[i] >= floorCount || residues[i] >= residueCount)
                throw new InvalidDataException("A mapping names a floor or residue that is not there.");
        }
        return new Mapping(channelSubmaps, floors, residues, couplings);
    }
}
