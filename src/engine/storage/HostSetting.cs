using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// One key of <c>settings.json</c>, with its type, its default and what it is for. Every key that the engine, the
/// framework and the game read is listed here, in <see cref="All"/>, and read through its entry.
/// </summary>
public abstract class HostSetting
{
    private protected HostSetting(string name, string purpose) => (Name, Purpose) = (name, purpose);

    public string Name { get; }

    /// <summary>What it is for, as the owner's documentation says it.</summary>
    public string Purpose { get; }

    /// <summary>"text", "flag", "number" or "list".</summary>
    public abstract string Kind { get; }

    /// <summary>The least and the greatest that a number may be.</summary>
    private protected (int Least, int Most) Range { get; init; } = (int.MinValue, int.MaxValue);

    /// <summary>
    /// What the file should give instead, when the value that it gives is not one of this setting's kind or range;
    /// none when it is, or when the value is null. A number or a flag may come as text, and text as a number or an
    /// object, whose JSON text it then is.
    /// </summary>
    internal string? Fault(JsonElement value) =>
        value.ValueKind == JsonValueKind.Null
            ? null
            : Kind switch
            {
                "text" => value.ValueKind is JsonValueKind.Array or JsonValueKind.True or JsonValueKind.False
                    ? "text in double quotes"
                    : null,
                "flag" => bool.TryParse(value.ToString(), out _) ? null : "true or false",
                "number" => int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var number)
                && number >= Range.Least
                && number <= Range.Most
                    ? null
                    : $"a whole number from {Range.Least} to {Range.Most}",
                _ => value.ValueKind == JsonValueKind.Array
                && value.EnumerateArray().All(item => item.ValueKind == JsonValueKind.String)
                    ? null
                    : "a list of texts between [ and ]",
            };

    public override string ToString() => Name;

    // Reaching out: the trust and the servers.
    public static HostSetting<string> TrustedRoot { get; } =
        Text("TrustedRoot", "a further root certificate to trust, as PEM text");
    public static HostSetting<string> DataServerUrl { get; } = Text("DataServerUrl", "the configuration server");
    public static HostSetting<string> DataServerDevelopmentUrl { get; } =
        Text("DataServerDevelopmentUrl", "the configuration server of development builds");
    public static HostSetting<string> DataServerPublicKey { get; } =
        Text("DataServerPublicKey", "the RSA key, in XML form, that verifies the configuration server's documents");
    public static HostSetting<string> GoogleStoreHost { get; } = Text("GoogleStoreHost", "a store's product pages");
    public static HostSetting<string> AmazonStoreHost { get; } = Text("AmazonStoreHost", "a store's product pages");
    public static HostSetting<string> AppleStoreHost { get; } = Text("AppleStoreHost", "a store's product pages");
    public static HostSetting<string> NetworkContentUrl { get; } =
        Text("NetworkContentUrl", "the cross-promotion network's file server, where its documents name none");
    public static HostSetting<string> NetworkApiUrl { get; } =
        Text("NetworkApiUrl", "the server that attributes installs to campaigns");
    public static HostSetting<string> ContentHost { get; } =
        Text("ContentHost", "the content network's host, with a port or a sub-directory if need be");
    public static HostSetting<string[]> ContentCookies { get; } =
        List("ContentCookies", "the signed cookie pairs, name=value, sent with each request to the content host");
    public static HostSetting<string> CloudSaveUrl { get; } = Text("CloudSaveUrl", "the account service");
    public static HostSetting<string> AnalyticsUrl { get; } =
        Text("AnalyticsUrl", "the endpoint that gets the whitelisted analytics events");
    public static HostSetting<string> TimeServerHost { get; } =
        Text("TimeServerHost", "an SNTP server for the validated clock");
    public static HostSetting<int> TimeServerPort { get; } =
        Number("TimeServerPort", 123, "the SNTP server's port", (1, ushort.MaxValue));

    // Secrets of the files on disk: changing them voids what those hold.
    public static HostSetting<string> SaveSaltPrefix { get; } =
        Text("SaveSaltPrefix", "a secret of the signed save file", "q7Lm2Vx9TbK4eRz1");
    public static HostSetting<string> SaveSaltSuffix { get; } =
        Text("SaveSaltSuffix", "a secret of the signed save file", "Hn5cW8yD3sPa6JuF");
    public static HostSetting<string> PreferenceSaltPrefix { get; } =
        Text("PreferenceSaltPrefix", "a secret of the encrypted preferences", "Zg4tB7nQe1XwM9ks");
    public static HostSetting<string> PreferenceSaltSuffix { get; } =
        Text("PreferenceSaltSuffix", "a secret of the encrypted preferences", "u2RfC6hLy8VdA3oN");

    // What a phone would know of itself.
    public static HostSetting<string> DeviceName { get; } =
        Text("DeviceName", "the name that the device reports", "Desktop");
    public static HostSetting<string> StoreCountry { get; } =
        Text("StoreCountry", "the app store's two-letter country code");
    public static HostSetting<string[]> InstalledApps { get; } =
        List("InstalledApps", "package ids that count as installed");
    public static HostSetting<string[]> Permissions { get; } =
        List("Permissions", "run-time permissions that count as granted");
    public static HostSetting<string> InstallReferrer { get; } =
        Text("InstallReferrer", "the object that the store's referrer service answers with");

    // The maker's own devices and testers.
    public static HostSetting<string> TelemetryEmailRecipient { get; } =
        Text("TelemetryEmailRecipient", "where the telemetry console addresses its e-mails");
    public static HostSetting<string> AuthenticatorPackageId { get; } =
        Text("AuthenticatorPackageId", "the app that marks the maker's test devices, when it is installed");
    public static HostSetting<bool> InternalDevice { get; } =
        Flag("InternalDevice", "the native authenticator's answer");
    public static HostSetting<string> AuthenticatorPayload { get; } =
        Text("AuthenticatorPayload", "the text that the signature file signs");
    public static HostSetting<string> EnterpriseMarker { get; } =
        Text("EnterpriseMarker", "the mark in an enterprise build's package id");
    public static HostSetting<string> InternalHost { get; } =
        Text("InternalHost", "the host of the older internal-network test");
    public static HostSetting<string> InternalHostPublicKey { get; } =
        Text("InternalHostPublicKey", "that host's pinned RSA key, in upper-case hexadecimal");
    public static HostSetting<string> TimedEventsImmediateSaveApp { get; } =
        Text("TimedEventsImmediateSaveApp", "part of the package id of an app that saves timed events at once");
    public static HostSetting<string> AccessCode { get; } =
        Text("AccessCode", "the digits that let a tester into the dashboard; with none, nobody gets in");

    /// <summary>Every key; the README's table names the same.</summary>
    public static IReadOnlyList<HostSetting> All { get; } =
    [
        TrustedRoot,
        DataServerUrl,
        DataServerDevelopmentUrl,
        DataServerPublicKey,
        GoogleStoreHost,
        AmazonStoreHost,
        AppleStoreHost,
        NetworkContentUrl,
        NetworkApiUrl,
        ContentHost,
        ContentCookies,
        CloudSaveUrl,
        AnalyticsUrl,
        TimeServerHost,
        TimeServerPort,
        SaveSaltPrefix,
        SaveSaltSuffix,
        PreferenceSaltPrefix,
        PreferenceSaltSuffix,
        DeviceName,
        StoreCountry,
        InstalledApps,
        Permissions,
        InstallReferrer,
        TelemetryEmailRecipient,
        AuthenticatorPackageId,
        InternalDevice,
        AuthenticatorPayload,
        EnterpriseMarker,
        InternalHost,
        InternalHostPublicKey,
        TimedEventsImmediateSaveApp,
        AccessCode,
    ];

    private static HostSetting<string> Text(string name, string purpose, string fallback = "") =>
        new(name, "text", fallback, purpose, HostSettings.Text);

    private static HostSetting<bool> Flag(string name, string purpose) =>
        new(name, "flag", false, purpose, HostSettings.Flag);

    private static HostSetting<int> Number(string name, int fallback, string purpose, (int Least, int Most) range) =>
        new(name, "number", fallback, purpose, HostSettings.Number) { Range = range };

    private static HostSetting<string[]> List(string name, string purpose) =>
        new(name, "list", [], purpose, (key, _) => HostSettings.List(key));
}

/// <inheritdoc />
public sealed class HostSetting<T> : HostSetting
{
    private readonly Func<string, T, T> _read;

    internal HostSetting(string name, string kind, T fallback, string purpose, Func<string, T, T> read)
        : base(name, purpose) => (Kind, Default, _read) = (kind, fallback, read);

    public override string Kind { get; }

    /// <summary>What it is while the file does not set it, or sets it to something of another type.</summary>
    public T Default { get; }

    public T Value => _read(Name, Default);

    /// <summary>Overrides it for this run; the file stays as its owner wrote it.</summary>
    public void Set(T value) => HostSettings.Set(Name, value);
}
