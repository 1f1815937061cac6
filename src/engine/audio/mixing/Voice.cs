namespace Engine;

/// <summary>One playing of one recording. Touched only under the mixer's lock.</summary>
internal sealed class Voice
{
    public const long Never = long.MaxValue;

    private const float SampleScale = 1f / short.MaxValue;

    public Recording? Recording { get; set; }
    public VoiceState State { get; set; }

    /// <summary>In the recording's own samples.</summary>
    public double Position { get; set; }

    /// <summary>Output samples still to wait before the start. A pause holds the count.</summary>
    public long Delay { get; set; }

    /// <summary>The output sample at which the voice stops.</summary>
    public long End { get; set; } = Never;

    public int Chunk => (int)Position >> Recording.ChunkShift;

    public void Stop()
    {
        State = VoiceState.Stopped;
        Position = 0;
        Delay = 0;
        End = Never;
    }

    /// <summary>Moves on by one block, adding to <paramref name="block"/> unless that is empty.</summary>
    public void Play(Span<float> block, long now, float pitch, bool loops, bool mayDecode)
    {
        if (State != VoiceState.Playing || Recording is not { } recording)
            return;

        var from = (int)Math.Min(Delay, Mixer.BlockLength);
        var to = (int)Math.Clamp(End - now, from, Mixer.BlockLength);
        Delay -= from;

        var step = (double)pitch * recording.SampleRate / Mixer.SampleRate;
        var chunk = Chunk;
        if (!block.IsEmpty)
        {
            // Rather late than without its attack. A voice already under way keeps time instead.
            if (!mayDecode && Position == 0 && recording.Chunk(0) is null)
                return;
            Add(recording, block[(from * Mixer.Channels)..(to * Mixer.Channels)], step, loops, mayDecode);
        }

        Position += (to - from) * step;
        if (loops)
            Position %= recording.SampleCount;
        if (Position >= recording.SampleCount || End - now <= Mixer.BlockLength)
            Stop();
        else if (Chunk != chunk)
            recording.Forget(chunk);
    }

    private void Add(Recording recording, Span<float> output, double step, bool loops, bool mayDecode)
    {
        var position = Position;
        for (var i = 0; i < output.Length; i += Mixer.Channels, position += step)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var sample = Sample(recording, index, loops, mayDecode);
            if (fraction > 0)
                sample = Vector2.Lerp(sample, Sample(recording, index + 1, loops, mayDecode), fraction);
            output[i] += sample.X * SampleScale;
            output[i + 1] += sample.Y * SampleScale;
        }
    }

    private static Vector2 Sample(Recording recording, int index, bool loops, bool mayDecode)
    {
        if (index >= recording.SampleCount)
        {
            if (!loops)
                return default;
            index %= recording.SampleCount;
        }

        if (mayDecode)
            recording.Decode(index >> Recording.ChunkShift);
        if (recording.Chunk(index >> Recording.ChunkShift) is not { } chunk)
            return default;
        var left = (index & (Recording.ChunkLength - 1)) * recording.Channels;
        return new Vector2(chunk[left], chunk[left + recording.Channels - 1]);
    }
}

internal enum VoiceState
{
    Stopped,
    Playing,
    Paused,
}
