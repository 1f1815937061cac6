namespace Engine;

/// <summary>
/// A residue: the fine detail of the spectrum, how far each frequency lies from the floor, coded in partitions whose
/// classes say which codebooks code them, in up to eight passes. Type 2 codes all its channels as one interleaved
/// vector, which suits coupled stereo.
/// </summary>
internal sealed class Residue
{
    private const int Passes = 8;

    private readonly int _type;
    private readonly int _begin;
    private readonly int _end;
    private readonly int _partitionSize;
    private readonly int _classes;
    private readonly int _classBook;

    // By class and pass: the book that codes a partition of that class in that pass, or -1 for none.
    private readonly int[] _books;

    private Residue(int type, int begin, int end, int partitionSize, int classes, int classBook, int[] books)
    {
        (_type, _begin, _end, _partitionSize, _classes, _classBook, _books) = (
            type,
            begin,
            end,
            partitionSize,
            classes,
            classBook,
            books
        );
    }

    /// <exception cref="InvalidDataException">The residue is malformed.</exception>
    public static Residue Read(ref BitReader bits, Codebook[] books)
    {
        var type = bits.ReadInt(16);
        if (type > 2)
            throw new InvalidDataException("The sound has an unknown kind of residue.");
        var begin = bits.ReadInt(24);
        var end = bits.ReadInt(24);
        var partitionSize = bits.ReadInt(24) + 1;
        var classes = bits.ReadInt(6) + 1;
        var classBook = bits.ReadInt(8);
        if (classBook >= books.Length || books[classBook].Entries < 1)
            throw new InvalidDataException("A residue names a codebook that is not there.");

        Span<int> cascades = stackalloc int[classes];
        for (var i = 0; i < classes; i++)
        {
            var low = bits.ReadInt(3);
            cascades[i] = bits.ReadFlag() ? bits.ReadInt(5) << 3 | low : low;
        }

        var passBooks = new int[classes * Passes];
        for (var i = 0; i < classes; i++)
        {
            for (var pass = 0; pass < Passes; pass++)
            {
                var book = (cascades[i] & (1 << pass)) != 0 ? bits.ReadInt(8) : -1;
                if (book >= books.Length || book >= 0 && !books[book].HasVectors)
                    throw new InvalidDataException("A residue names a codebook that is not there.");
                passBooks[i * Passes + pass] = book;
            }
        }
        return new Residue(type, begin, end, partitionSize, classes, classBook, passBooks);
    }

    /// <summary>The work space that <see cref="Decode"/> needs for a spectrum of this many values per channel.</summary>
    public int ClassSpace(Codebook[] books, int spectrumLength, int channels)
    {
        var length = _type == 2 ? spectrumLength * channels : spectrumLength;
        var partitions = Math.Max(0, Math.Min(_end, length) - _begin) / _partitionSize;
        return (partitions + books[_classBook].Dimensions) * (_type == 2 ? 1 : channels);
    }

    /// <summary>
    /// Adds the residue into the channels' spectra of <paramref name="length"/> values, which the caller has cleared;
    /// a channel whose floor is silent is left out. <paramref name="interleaved"/> has room for all the channels' values
    /// at once, <paramref name="classes"/> as much as <see cref="ClassSpace"/> says.
    /// </summary>
    public void Decode(
        ref BitReader bits,
        Codebook[] books,
        ReadOnlySpan<float[]> spectra,
        ReadOnlySpan<bool> isSilent,
        int length,
        float[] interleaved,
        Span<byte> classes
    )
    {
        if (_type != 2)
        {
            DecodePartitions(ref bits, books, spectra, isSilent, length, classes);
            return;
        }

        if (!isSilent.Contains(false))
            return;
        var channels = spectra.Length;
        interleaved.AsSpan(0, length * channels).Clear();
        var all = new ReadOnlySpan<float[]>(in interleaved);
        DecodePartitions(ref bits, books, all, [false], length * channels, classes);
        for (var c = 0; c < channels; c++)
        {
            var spectrum = spectra[c];
            for (var i = 0; i < length; i++)
                spectrum[i] = interleaved[i * channels + c];
        }
    }

    private void DecodePartitions(
        ref BitReader bits,
        Codebook[] books,
        scoped ReadOnlySpan<float[]> vectors,
        scoped ReadOnlySpan<bool> isSilent,
        int length,
        Span<byte> classes
    )
    {
        var begin = Math.Min(_begin, length);
        var partitions = Math.Max(0, Math.Min(_end, length) - begin) / _partitionSize;
        if (partitions == 0)
            return;

        var classBook = books[_classBook];
        var perWord = classBook.Dimensions;
        var stride = partitions + perWord;
        for (var pass = 0; pass < Passes; pass++)
        {
            for (var partition = 0; partition < partitions; )
            {
                if (pass == 0)
                {
                    // One codeword names the classes of the next few partitions, the first as its highest digit.
                    for (var c = 0; c < vectors.Length; c++)
                    {
                        if (isSilent[c])
                            continue;
                        var word = classBook.DecodeEntry(ref bits);
                        if (word < 0)
                            return;
                        for (var i = perWord - 1; i >= 0; i--)
                        {
                            classes[c * stride + partition + i] = (byte)(word % _classes);
                            word /= _classes;
                        }
                    }
                }

                for (var i = 0; i < perWord && partition < partitions; i++, partition++)
                {
                    for (var c = 0; c < vectors.Length; c++)
                    {
                        if (isSilent[c])
                            continue;
                        var book = _books[classes[c * stride + partition] * Passes + pass];
                        if (book < 0)
                            continue;
                        var target = vectors[c].AsSpan(begin + partition * _partitionSize, _partitionSize);
                        var isWhole =
                            _type == 0
                                ? AddSpread(ref bits, books[book], target)
                                : AddInOrder(ref bits, books[book], target);
                        if (!isWhole)
                            return;
                    }
                }
            }
        }
    }

    /// <summary>Type 0: each vector's values lie a stride apart across the partition.</summary>
    private static bool AddSpread(ref BitReader bits, Codebook book, Span<float> target)
    {
        var dimensions = book.Dimensions;
        var step = target.Length / dimensions;
        for (var i = 0; i < step; i++)
        {
            var vector = book.DecodeVector(ref bits);
            if (vector.IsEmpty)
                return false;
            for (var j = 0; j < dimensions; j++)
                target[i + j * step] += vector[j];
        }
        return true;
    }

    /// <summary>Types 1 and 2: the vectors follow one another.</summary>
    private static bool AddInOrder(ref BitReader bits, Codebook book, Span<float> target)
    {
        for (var i = 0; i < target.Length; )
        {
            var vector = book.DecodeVector(ref bits);
            if (vector.IsEmpty)
                return false;
            for (var j = 0; j < vector.Length && i < target.Length; j++)
                target[i++] += vector[j];
        }
        return true;
    }
}
