namespace Kelzo.Saving;

/// <summary>A save file was edited, or came from another device.</summary>
public class InvalidSignatureException(byte[]? signature, byte[]? expected, string? signedData) : Exception
{
    /// <summary>The digest of the file's content.</summary>
    public byte[]? Signature { get; } = signature;

    /// <summary>The digest that the file claims.</summary>
    public byte[]? ExpectedSignature { get; } = expected;

    public string? SignedData { get; } = signedData;

    public override string ToString() =>
        $"Signature=\"{Convert.ToBase64String(Signature ?? [])}\", "
        + $"Expected=\"{Convert.ToBase64String(ExpectedSignature ?? [])}\", SignedData=\"{SignedData}\"";
}
