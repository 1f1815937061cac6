namespace Engine.Net;

/// <summary>
/// Takes a body piece by piece, on the main thread, in place of the request's memory buffer. It is handed
/// error pages too; the request's status is known before the first call.
/// </summary>
public interface IHttpReceiver
{
    /// <summary>From 0 to 1; the request reports it as its own.</summary>
    float GetProgress();

    /// <summary>Comes first, when the answer announces a length.</summary>
    void ReceiveLength(long length);

    /// <summary>Answers false to stop the transfer.</summary>
    bool ReceiveChunk(byte[] data, int count);

    /// <summary>Comes only when the whole body has arrived.</summary>
    void ReceiveEnd();
}
