namespace Engine.Net;

public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No whole answer arrived.</summary>
    ConnectionError,

    /// <summary>The answer's status is 400 or above.</summary>
    ProtocolError,

    /// <summary>The receiver could not take the body.</summary>
    DataProcessingError,
}
