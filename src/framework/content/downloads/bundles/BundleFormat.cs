namespace Kelzo.Downloads;

/// <summary>The format number in a bundle's header; a header may carry a number that has no member here.</summary>
public enum BundleFormat
{
    Unknown = 0,
    Version10To25 = 1,
    Version26To34 = 2,
    Version35To40 = 3,
    Version41To46 = 4,
    Version50To52 = 5,
    Version53AndAbove = 6,
}
