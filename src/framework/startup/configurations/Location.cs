namespace Kelzo.Configurations;

/// <summary>Where a document's content came from.</summary>
public enum Location
{
    None = 0,
    Local = 1,
    DataServer = 2,
    AbTest = 8,
}
