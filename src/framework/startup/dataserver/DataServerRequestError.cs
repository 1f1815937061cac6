namespace Kelzo.Configurations;

/// <summary>How a request ended.</summary>
public enum DataServerRequestError
{
    /// <summary>No reply came in time.</summary>
    Unknown = -1,
    Ok = 0,
    NoInternet = 1,

    /// <summary>A request for the same key was already queued, and goes on.</summary>
    Duplicate = 2,

    /// <summary>The server had no usable answer for the key.</summary>
    Invalid = 3,
    ServerError = 4,
    VerificationError = 5,
}
