using System.Collections.Concurrent;
using System.Threading;

namespace Engine;

/// <summary>The thread that decodes ahead of a sound device, so that neither the frame nor the audio thread has to.</summary>
internal static class ReadAhead
{
    private const int ChunksAhead = 2;
    private const int PollMilliseconds = 40;

    private static readonly ConcurrentQueue<Recording> Loaded = new();
    private static readonly List<(Recording Recording, int Chunk)> Playing = [];
    private static readonly AutoResetEvent Work = new(false);

    static ReadAhead() => new Thread(Run) { Name = "Sound decoder", IsBackground = true }.Start();

    /// <summary>Has the first chunk ready by the time the recording is played.</summary>
    public static void Prime(Recording recording)
    {
        Loaded.Enqueue(recording);
        Wake();
    }

    public static void Wake() => Work.Set();

    private static void Run()
    {
        while (true)
        {
            Mixer.ListPlayingChunks(Playing);
            for (var ahead = 0; ahead <= ChunksAhead; ahead++)
            {
                foreach (var (recording, chunk) in Playing)
                    recording.Decode((chunk + ahead) % recording.ChunkCount);
            }
            Playing.Clear();

            if (Loaded.TryDequeue(out var loaded))
                loaded.Decode(0);
            else
                Work.WaitOne(PollMilliseconds);
        }
    }
}
