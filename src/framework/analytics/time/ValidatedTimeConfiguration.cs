using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Extensions;
using Kelzo.Json;

namespace Kelzo.Ntp;

/// <summary>The "ValidatedTime" document.</summary>
public class ValidatedTimeConfiguration : FilterableConfiguration
{
    private const int DefaultRefreshInterval = 300;

    private static readonly TimeSpan s_defaultErrorMargin = TimeSpan.FromHours(6);

    public override string Key => "ValidatedTime";

    /// <summary>How far the clock may be from the last server time, and how long it may run without a new one.</summary>
    public TimeSpan ErrorMargin { get; private set; } = s_defaultErrorMargin;

    /// <summary>The seconds between checks; 0 is every frame.</summary>
    public int RefreshInterval { get; private set; } = DefaultRefreshInterval;

    protected override void LoadFromJsonFile(JsonFile document)
    {
        RefreshInterval = document.GetIntValue(nameof(RefreshInterval), DefaultRefreshInterval);
        ErrorMargin = document.GetObjectValue(nameof(ErrorMargin)) is Hashtable margin
            ? new(
                margin.GetValue("Days", 0),
                margin.GetValue("Hours", 0),
                margin.GetValue("Minutes", 0),
                margin.GetValue("Seconds", 0)
            )
            : s_defaultErrorMargin;
    }
}
