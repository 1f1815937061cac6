using System.Globalization;

namespace Kelzo.Saving.Cloud;

public enum KeyValueType
{
    Int,
    Float,
    String,
}

/// <summary>One key of a cloud table, with its value as last known. The members are in their order on the wire.</summary>
public record KeyValue
{
    public const string IntType = "INT";
    public const string FloatType = "FLOAT";
    public const string StringType = "STRING";

    /// <summary>What the service answers for a key whose type it was not told.</summary>
    public const string UnknownType = "UNKNOWN";

    public KeyValue() { }

    public KeyValue(string keyName, KeyValueType type) =>
        (KeyName, Type) = (keyName, type.ToString().ToUpperInvariant());

    public string KeyName { get; set; } = "";
    public string Type { get; set; } = IntType;
    public object? Value { get; set; }
    public bool IsEncrypted { get; set; }

    /// <summary>Is sent even when it equals the last known value.</summary>
    public bool ForceSend { get; set; }

    /// <summary>A local change before the device is validated cancels the first read.</summary>
    public bool CancelRead { get; set; } = true;

    /// <summary>The device holds no value for it yet.</summary>
    public bool Undeclared { get; set; } = true;

    /// <summary>A pattern for keys, and never a key itself.</summary>
    public bool IsWildcard { get; set; }

    /// <summary>When false the key is only ever received.</summary>
    public bool CanBeUploaded { get; set; } = true;

    /// <summary>Values are compared and saved as texts, the same in every language.</summary>
    internal string? Text => Value == null ? null : Convert.ToString(Value, CultureInfo.InvariantCulture);

    public bool IsDifferent(string? value) => ForceSend || Undeclared || Text != value;

    public override string ToString() => $"\"{KeyName}\", \"{Type}\", \"{Text}\", \"IsEncrypted\": \"{IsEncrypted}\"";

    /// <summary>A key that this pattern has matched.</summary>
    internal KeyValue Concrete(string keyName) =>
        this with
        {
            KeyName = keyName,
            ForceSend = false,
            Undeclared = true,
            IsWildcard = false,
            CanBeUploaded = true,
        };
}
