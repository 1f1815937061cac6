namespace Engine;

/// <summary>
/// The inverse modified discrete cosine transform for one block size: half a block of frequencies to a block of
/// samples. It runs as a type IV cosine transform through a complex FFT of a quarter of the block, with every twiddle
/// worked out once; immutable, so shared by every decoder.
/// </summary>
internal sealed class InverseMdct
{
    private readonly int _size;
    private readonly float[] _preCos;
    private readonly float[] _preSin;
    private readonly float[] _postCos;
    private readonly float[] _postSin;
    private readonly float[] _fftCos;
    private readonly float[] _fftSin;
    private readonly int[] _reversed;

    public InverseMdct(int size)
    {
        _size = size;
        var half = size / 2;
        var fft = half / 2;
        (_preCos, _preSin, _postCos, _postSin) = (new float[fft], new float[fft], new float[fft], new float[fft]);
        for (var n = 0; n < fft; n++)
        {
            var pre = -Math.PI * (4 * n + 1) / (4.0 * half);
            (_preCos[n], _preSin[n]) = ((float)Math.Cos(pre), (float)Math.Sin(pre));
            var post = -Math.PI * n / half;
            (_postCos[n], _postSin[n]) = ((float)Math.Cos(post), (float)Math.Sin(post));
        }

        (_fftCos, _fftSin) = (new float[fft / 2], new float[fft / 2]);
        for (var k = 0; k < fft / 2; k++)
        {
            var angle = -2 * Math.PI * k / fft;
            (_fftCos[k], _fftSin[k]) = ((float)Math.Cos(angle), (float)Math.Sin(angle));
        }

        _reversed = new int[fft];
        var bits = BitReader.BitsFor(fft - 1);
        for (var i = 0; i < fft; i++)
        {
            var reversed = 0;
            for (var b = 0; b < bits; b++)
                reversed |= ((i >> b) & 1) << (bits - 1 - b);
            _reversed[i] = reversed;
        }
    }

    public int Size => _size;

    /// <summary>
    /// From the first half of <paramref name="spectrum"/> into the whole of <paramref name="samples"/>;
    /// <paramref name="work"/> holds half a block.
    /// </summary>
    public void Transform(ReadOnlySpan<float> spectrum, Span<float> samples, Span<float> work)
    {
        var half = _size / 2;
        var fft = half / 2;
        var real = work[..fft];
        var imaginary = work[fft..half];

        // Pairs from both ends as complex numbers, turned and put in bit-reversed order for the FFT.
        for (var n = 0; n < fft; n++)
        {
            var (a, b) = (spectrum[2 * n], spectrum[half - 1 - 2 * n]);
            var at = _reversed[n];
            real[at] = a * _preCos[n] - b * _preSin[n];
            imaginary[at] = a * _preSin[n] + b * _preCos[n];
        }

        for (var span = 1; span < fft; span *= 2)
        {
            var twiddleStep = fft / (span * 2);
            for (var start = 0; start < fft; start += span * 2)
            {
                for (var k = 0; k < span; k++)
                {
                    var (cos, sin) = (_fftCos[k * twiddleStep], _fftSin[k * twiddleStep]);
                    var (top, bottom) = (start + k, start + k + span);
                    var re = real[bottom] * cos - imaginary[bottom] * sin;
                    var im = real[bottom] * sin + imaginary[bottom] * cos;
                    (real[bottom], imaginary[bottom]) = (real[top] - re, imaginary[top] - im);
                    real[top] += re;
                    imaginary[top] += im;
                }
            }
        }

        // The cosine transform's values, then unfolded into the block: its middle half runs backwards and negated,
        // its last quarter is its first negated.
        var quarter = half / 2;
        for (var k = 0; k < fft; k++)
        {
            var re = real[k] * _postCos[k] - imaginary[k] * _postSin[k];
            var im = real[k] * _postSin[k] + imaginary[k] * _postCos[k];
            Unfold(samples, 2 * k, re, half, quarter);
            Unfold(samples, half - 1 - 2 * k, -im, half, quarter);
        }
    }

    /// <summary>Places the cosine transform's value at <paramref name="index"/> wherever the block repeats it.</summary>
    private static void Unfold(Span<float> samples, int index, float value, int half, int quarter)
    {
        if (index >= quarter)
            samples[index - quarter] = value;
        else
            samples[index + half + quarter] = -value;
        samples[half + quarter - 1 - index] = -value;
    }
}
