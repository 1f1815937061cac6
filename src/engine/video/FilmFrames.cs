using System.Threading;

namespace Engine;

/// <summary>Which frames of one film's file have been found whole, by any launch of the process.</summary>
internal sealed class FilmFrames(int count)
{
    private readonly bool[] _whole = new bool[count];

    public bool IsWhole(int frame) => frame < _whole.Length && Volatile.Read(ref _whole[frame]);

    public void Found(int frame) => Volatile.Write(ref _whole[frame], true);
}
