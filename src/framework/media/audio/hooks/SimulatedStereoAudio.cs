/*
 * Swaps every second sample of a block with the one kept from the block before, so the right
 * channel sounds one block late.
 */
namespace Kelzo.Audio;

/// <summary>Widens a mono sound by letting its right channel lag one block behind the left.</summary>
[Needs<SoundSource>]
public class SimulatedStereoAudio : SoundFilter
{
    private const int StereoChannels = 2;

    [Copied]
    private volatile bool _isEnabled = true;
    private float[]? _buffer;

    public bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    protected override void Filter(Span<float> block, int channels)
    {
        if (!IsEnabled)
            return;
        // The first block, or one of a new length, passes unchanged; the next gets silence on the
        // right.
        if (_buffer?.Length != block.Length)
        {
            _buffer = new float[block.Length];
            return;
        }
        for (var right = 1; right < block.Length; right += StereoChannels)
            (block[right], _buffer[right]) = (_buffer[right], block[right]);
    }
}
