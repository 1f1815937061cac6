using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Threading;

namespace Engine;

/// <summary>
/// The thread that decodes ahead of a sound device, so that neither the frame nor the audio thread has to. A recording's
/// decoder is let go once nothing plays it: a game loads far more sounds than it plays at a time.
/// </summary>
internal static class ReadAhead
{
    private const int ChunksAhead = 2;
    private const int PollMilliseconds = 40;

    private static readonly ConcurrentQueue<Recording> Loaded = new();
    private static readonly List<(Recording Recording, int Chunk)> Playing = [];
    private static readonly AutoResetEvent Work = new(false);
    private static HashSet<Recording> _played = [];
    private static HashSet<Recording> _playing = [];

    // The one decoder of the process serves each launch that has woken it, as long as the launch lives: each one that
    // a sound device plays, when several play side by side.
    private static readonly ConditionalWeakTable<Launch, object?> Serving = new();

    static ReadAhead()
    {
        // It holds no launch of its own, which would then outlive its game.
        using (ExecutionContext.SuppressFlow())
            new Thread(Run) { Name = "Sound decoder", IsBackground = true }.Start();
    }

    /// <summary>Has the first chunk ready by the time the recording is played.</summary>
    public static void Prime(Recording recording)
    {
        Loaded.Enqueue(recording);
        Wake();
    }

    public static void Wake()
    {
        Serving.TryAdd(Launch.Current, null);
        Work.Set();
    }

    private static void Run()
    {
        while (true)
        {
            var loaded = Round();
            // A launch that has ended stays in no flow of the decoder's, which lasts as long as the process.
            Launch.Leave();
            if (!loaded)
                Work.WaitOne(PollMilliseconds);
        }
    }

    // Kept apart from the loop that never returns, so that no launch of a round stays reachable from its frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool Round()
    {
        foreach (var (serving, _) in Serving)
        {
            serving.Enter();
            Mixer.ListPlayingChunks(Playing);
        }
        for (var ahead = 0; ahead <= ChunksAhead; ahead++)
        {
            foreach (var (recording, chunk) in Playing)
                recording.Decode((chunk + ahead) % recording.ChunkCount);
        }
        foreach (var (recording, _) in Playing)
            _playing.Add(recording);
        Playing.Clear();
        CloseStopped();

        if (!Loaded.TryDequeue(out var loaded))
            return false;
        loaded.Decode(0);
        if (!_played.Contains(loaded))
            loaded.CloseDecoder();
        return true;
    }

    // A recording that begins to play again in the meantime gets another decoder on the next round.
    private static void CloseStopped()
    {
        foreach (var recording in _played)
        {
            if (!_playing.Contains(recording))
                recording.CloseDecoder();
        }
        (_played, _playing) = (_playing, _played);
        _playing.Clear();
    }
}
