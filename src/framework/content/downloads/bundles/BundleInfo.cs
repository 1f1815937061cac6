namespace Kelzo.Downloads;

/// <summary>
/// Whether a file is a whole bundle: its header names the layout and the format, and the size it gives must be the
/// file's length, which a cut download is not.
/// </summary>
public class BundleInfo
{
    private readonly string _filePath;
    private BundleFormat _format;
    private bool _isValid;

    public BundleInfo(string filePath)
    {
        _filePath = filePath;
        ReadHeader();
    }

    public BundleFormat Format => _format;
    public bool IsValid => _isValid;

    /// <summary>A file shorter than its header is not read past its end, and is no bundle.</summary>
    public void ReadHeader()
    {
        if (string.IsNullOrEmpty(_filePath) || !Engine.Files.Exists(_filePath))
            return;

        using var stream = new FileStream(_filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        Span<byte> header = stackalloc byte[RawBundleHeader.Length];
        header = header[..stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
        _isValid = false;

        if (header.StartsWith(FileSignatures.BundleFs) && header.Length >= BundleFsHeader.Length)
        {
            var fs = BundleFsHeader.Read(header);
            _format = (BundleFormat)fs.Format;
            _isValid = fs.FileSize == stream.Length;
        }
        else if (header.StartsWith(FileSignatures.BundleRaw) && header.Length >= RawBundleHeader.Length)
        {
            Log.Error($"The bundle {_filePath} is of the deprecated raw layout; build it again with a current engine.");
            var raw = RawBundleHeader.Read(header);
            _format = (BundleFormat)raw.Format;
            _isValid = raw.FileSize == stream.Length;
        }
    }

    public static class FileSignatures
    {
        public static ReadOnlySpan<byte> BundleFs => Bundle.Signature;
        public static ReadOnlySpan<byte> BundleRaw => "KelzoRaw"u8;
    }
}
