/*
 * Carries the store's answer from its JSON to the telemetry event. The property names serve as
 * JSON names and, for three of them, as event parameter names, so renaming one changes both.
 */
using System.Globalization;

namespace Kelzo.Analytics.GooglePlay;

/// <summary>How the store says the application came to be installed.</summary>
public class GooglePlayInstallReferrerDetails
{
    public bool GooglePlayInstant { get; init; }
    public long InstallBeginTimestampSeconds { get; init; }
    /// <summary>
    /// Null when the JSON leaves it out; the numbers are then 0.
    /// </summary>
    public string? InstallReferrer { get; init; }
    public long ReferrerClickTimestampSeconds { get; init; }

    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"\"{nameof(GooglePlayInstallReferrerDetails)}\" (GooglePlayInstant=\"{GooglePlayInstant}\""
                + $" InstallBeginTimestampSeconds=\"{InstallBeginTimestampSeconds}\""
                + $" InstallReferrer=\"{InstallReferrer}\""
                + $" ReferrerClickTimestampSeconds=\"{ReferrerClickTimestampSeconds}\")"
        );
}
