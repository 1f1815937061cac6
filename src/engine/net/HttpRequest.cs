using System.Text;

namespace Engine.Net;

/// <summary>
/// One HTTP exchange. Everything about it changes on the main thread, and never inside <see cref="Send"/>.
/// A routine can wait for it. An address without a host ends as a connection error and opens no socket.
/// </summary>
[SharedByCopies]
public sealed class HttpRequest(HttpVerb verb, string url) : IPolled, IDisposable
{
    public const int NoStatus = -1;

    /// <summary>What an answer may hold unless the request says otherwise: far more than a document, far less than a video.</summary>
    public const long DefaultMostBytes = 1 << 20;

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly MemoryStream _buffer = new();
    private Dictionary<string, string> _responseHeaders = [];
    private Action<HttpRequest>? _completed;
    private HttpTransfer? _transfer;
    private long? _announcedLength;

    public HttpVerb Verb => verb;
    public string Url => url;
    public byte[]? Body { get; set; }
    public IHttpReceiver? Receiver { get; set; }

    /// <summary>
    /// The longest body taken, in bytes. A longer one, announced or arriving, ends the request as a processing error
    /// and is abandoned where it stands.
    /// </summary>
    public long MostBytes { get; set; } = DefaultMostBytes;

    /// <summary>
    /// Whether a redirect to the same scheme, host and port is followed. One to anywhere else never is, so headers set
    /// here, cookies among them, reach no other host. A redirect not followed ends as a protocol error.
    /// </summary>
    public bool FollowsRedirects { get; set; }

    /// <summary>Replaces the standard verdict on the server's certificate, to pin a key. Runs on a worker thread.</summary>
    public Func<ServerCertificate, bool>? CertificateCheck { get; set; }

    public HttpResult Result { get; private set; }
    public bool IsDone => Result != HttpResult.InProgress;
    public int Status { get; private set; } = NoStatus;

    /// <summary>Empty unless the request failed.</summary>
    public string Error { get; private set; } = "";

    public IReadOnlyDictionary<string, string> Headers => _headers;
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;
    public long BytesReceived { get; private set; }

    /// <summary>The body so far; empty when a <see cref="Receiver"/> takes it.</summary>
    public byte[] Bytes => _buffer.ToArray();

    public string Text => Encoding.UTF8.GetString(_buffer.GetBuffer(), 0, (int)_buffer.Length);

    public float Progress =>
        Result is HttpResult.Success or HttpResult.ProtocolError
            ? 1
            : Receiver?.GetProgress() ?? (_announcedLength > 0 ? (float)BytesReceived / _announcedLength.Value : 0);

    /// <summary>Raised once, whatever the result. A handler added after that runs at once.</summary>
    public event Action<HttpRequest> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public static HttpRequest Get(string url) => new(HttpVerb.Get, url);

    public static HttpRequest Head(string url) => new(HttpVerb.Head, url);

    public static HttpRequest Put(string url, string body, string contentType) =>
        new HttpRequest(HttpVerb.Put, url).WithBody(body, contentType);

    public static HttpRequest Post(string url, string body, string contentType) =>
        new HttpRequest(HttpVerb.Post, url).WithBody(body, contentType);

    public void SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException("A header cannot hold a line break.", nameof(value));
        _headers[name] = value;
    }

    /// <summary>The name may be in any case.</summary>
    public string? ResponseHeader(string name) => _responseHeaders.GetValueOrDefault(name);

    public HttpRequest Send()
    {
        if (_transfer != null || IsDone)
            throw new InvalidOperationException("A request can be sent only once.");
        _transfer = new HttpTransfer(this);
        _transfer.Start();
        return this;
    }

    /// <summary>Ends the request now, as a connection error; its receiver hears nothing more.</summary>
    public void Abort() => Finish(HttpResult.ConnectionError, "Request aborted");

    /// <summary>Aborts without raising <see cref="Completed"/>.</summary>
    public void Dispose()
    {
        _completed = null;
        Abort();
    }

    internal void TakeHead(int status, Dictionary<string, string> received, long? length)
    {
        (Status, _responseHeaders, _announcedLength) = (status, received, length);
        if (length != null)
            Receiver?.ReceiveLength(length.Value);
    }

    internal void TakeChunk(byte[] chunk)
    {
        BytesReceived += chunk.Length;
        if (Receiver == null)
            _buffer.Write(chunk);
        else if (!Receiver.ReceiveChunk(chunk, chunk.Length))
            Finish(HttpResult.DataProcessingError, "The receiver stopped the transfer");
    }

    internal void Finish(HttpResult result, string error)
    {
        if (IsDone)
            return;
        (Result, Error) = (result, error);
        _transfer?.Cancel();
        _completed?.Invoke(this);
        _completed = null;
    }

    private HttpRequest WithBody(string body, string contentType)
    {
        Body = Encoding.UTF8.GetBytes(body);
        SetHeader("Content-Type", contentType);
        return this;
    }
}
