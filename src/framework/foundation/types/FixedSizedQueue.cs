/*
 * Wraps a Queue and, after an item is added or the limit is lowered, removes items from the front
 * until the count fits. With a limit of 3 and a, b, c inside, adding d leaves b, c, d.
 */
using System.Collections;

namespace Kelzo.Types;

/// <summary>A queue that drops its oldest items to stay within a limit. Only the dropping is locked.</summary>
public class FixedSizedQueue<T> : IReadOnlyCollection<T>
{
    private readonly Queue<T> _q;
    private int _limit;

    /// <summary>
    /// The size serves as first capacity and as limit.
    /// </summary>
    public FixedSizedQueue(int size)
    {
        _q = new(size);
        _limit = size;
    }

    /// <summary>
    /// The limit becomes the number of items given, so an empty collection gives a limit of 0, and
    /// each item added is dropped at once until Limit is raised.
    /// </summary>
    public FixedSizedQueue(IEnumerable<T> collection)
    {
        _q = new(collection);
        _limit = _q.Count;
    }

    public int Count => _q.Count;

    public int Limit
    {
        get => _limit;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _limit = value;
            DropOverflow();
        }
    }

    public void Enqueue(T item)
    {
        _q.Enqueue(item);
        DropOverflow();
    }

    public T Dequeue() => _q.Dequeue();

    public T Peek() => _q.Peek();

    public void Clear() => _q.Clear();

    public bool Contains(T item) => _q.Contains(item);

    public void CopyTo(T[] array, int index) => _q.CopyTo(array, index);

    public T[] ToArray() => _q.ToArray();

    public void TrimExcess() => _q.TrimExcess();

    public IEnumerator<T> GetEnumerator() => _q.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void DropOverflow()
    {
        lock (_q)
        {
            while (_q.Count > _limit)
                _q.Dequeue();
        }
    }
}
