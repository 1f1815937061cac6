using System.Net;
using System.Text.Json;
using Engine.Net;
using Kelzo.Utilities;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>Delivers messages in order, one request at a time, waiting longer after each failure.</summary>
internal sealed class AnalyticsOutbox
{
    private const int Capacity = 1000;
    private const int BatchSize = 100;

    // The endpoint's answer is never read: a short acknowledgement is all it may send.
    private const int MostAnswerBytes = 16 * 1024;
    private const double TimeoutSeconds = 30;
    private const double FirstRetrySeconds = 2;
    private const double LongestRetrySeconds = 300;

    private readonly AnalyticsBatch _sender;
    private readonly Func<string> _url;
    private readonly List<AnalyticsMessage> _messages = [];
    private HttpRequest? _request;
    private int _messagesInFlight;
    private double _retrySeconds = FirstRetrySeconds;

    /// <summary>
    /// When the running request is given up, or the next may be sent, in the time that the game has run: no frames
    /// run while it is minimised, and on its return the answer that came meanwhile is taken before any request is
    /// given up, for one given up after the endpoint kept its batch would deliver that batch twice.
    /// </summary>
    private double _dueTime;

    /// <param name="sender">An empty batch that says who is sending.</param>
    public AnalyticsOutbox(AnalyticsBatch sender, Func<string> url)
    {
        (_sender, _url) = (sender, url);
        UpdateRunner.UpdateCallback += Update;
    }

    /// <summary>False when it is full, after a long time without the endpoint.</summary>
    public bool TryAdd(AnalyticsMessage message)
    {
        if (_messages.Count >= Capacity)
            return false;

        _messages.Add(message);
        return true;
    }

    // A batch that the endpoint refuses would be refused again.
    private static bool IsWorthRetrying(HttpRequest request) =>
        request.Result == HttpResult.ConnectionError
        || (HttpStatusCode)request.Status is HttpStatusCode.TooManyRequests or >= HttpStatusCode.InternalServerError;

    private void Update()
    {
        if (_messages.Count == 0 || Clock.UnscaledTime < _dueTime)
            return;

        if (_request is not null)
            _request.Abort();
        else if (_url() is { Length: > 0 } url)
            Post(url);
        else
            _messages.Clear();
    }

    private void Post(string url)
    {
        _messagesInFlight = Math.Min(_messages.Count, BatchSize);
        var body = JsonSerializer.Serialize(
            _sender with
            {
                Messages = _messages[.._messagesInFlight],
            },
            AnalyticsJson.Default.AnalyticsBatch
        );
        _dueTime = Clock.UnscaledTime + TimeoutSeconds;
        _request = HttpRequest.Post(url, body, "application/json");
        _request.MostBytes = MostAnswerBytes;
        _request.Send();
        _request.Completed += OnCompleted;
    }

    private void OnCompleted(HttpRequest request)
    {
        _request = null;
        if (request.Result == HttpResult.DataProcessingError)
            Log.Warning($"The analytics endpoint's answer was abandoned: {request.Error}");
        if (IsWorthRetrying(request))
        {
            _dueTime = Clock.UnscaledTime + _retrySeconds;
            _retrySeconds = Math.Min(2 * _retrySeconds, LongestRetrySeconds);
            return;
        }

        if (request.Result == HttpResult.ProtocolError)
            Log.Warning($"The analytics endpoint refused {_messagesInFlight} messages: {request.Error}");
        _messages.RemoveRange(0, _messagesInFlight);
        (_dueTime, _retrySeconds) = (0, FirstRetrySeconds);
    }
}
