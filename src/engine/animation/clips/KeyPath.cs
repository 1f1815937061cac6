namespace Engine;

/// <summary>
/// The curve through a track's keys. It flows through them without overshooting, rests at the outer ones,
/// and has no seam when it ends on the value it began with.
/// </summary>
internal sealed class KeyPath
{
    private const string RisingShares = "Keys stand at rising shares of the clip, from 0 to 1.";

    private readonly ClipKey[] _keys;
    private readonly float[] _times;
    private readonly float[] _slopes;

    public KeyPath(ClipKey[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A track needs at least one key.", nameof(keys));

        _keys = keys;
        var last = keys.Length - 1;
        _times = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            _times[i] = keys[i].At ?? (float)i / Math.Max(last, 1);
            if (i > 0 && _times[i - 1] >= _times[i])
                throw new ArgumentException(RisingShares, nameof(keys));
        }
        if (_times[0] < 0 || _times[last] > 1)
            throw new ArgumentException(RisingShares, nameof(keys));

        _slopes = new float[keys.Length];
        for (var i = 1; i < last; i++)
            _slopes[i] = SlopeBetween(i - 1, i);
        if (last > 1 && _times[0] == 0 && _times[last] == 1 && keys[0].Value == keys[last].Value)
            _slopes[0] = _slopes[last] = SlopeBetween(last - 1, 0);
    }

    public float At(float share)
    {
        var to = 0;
        while (to < _times.Length && _times[to] <= share)
            to++;
        if (to == 0 || to == _times.Length)
            return _keys[Math.Max(to - 1, 0)].Value;

        var from = to - 1;
        var span = _times[to] - _times[from];
        var t = (share - _times[from]) / span;
        if (_keys[to].Ease is { } ease)
            return float.Lerp(_keys[from].Value, _keys[to].Value, ease.At(t));

        var lean = (_slopes[from] * (1 - t) - _slopes[to] * t) * t * (1 - t) * span;
        return float.Lerp(_keys[from].Value, _keys[to].Value, t * t * (3 - 2 * t)) + lean;
    }

    // The harmonic mean of two stretches' slopes keeps the curve between its keys.
    private float SlopeBetween(int before, int after)
    {
        var (a, b) = (SlopeOf(before), SlopeOf(after));
        return a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    private float SlopeOf(int stretch) =>
        (_keys[stretch + 1].Value - _keys[stretch].Value) / (_times[stretch + 1] - _times[stretch]);
}
