using System.Collections;
using System.Text;
using Engine.Net;
using Kelzo.Debugging;
using Kelzo.Json;

namespace Kelzo.Configurations;

// Batching requests into queries, and what follows when one cannot be sent.
public partial class DataServerClient
{
    private const float BatchSeconds = 1;
    private const int TimeoutSeconds = 10;
    private const int MaxKeysPerQuery = 200;

    // Two hundred documents the size of the largest levels, signed, with room to spare.
    private const int MostReplyBytes = 16 << 20;

    private readonly OrderedDictionary<string, DataServerRequest> _queue = [];
    private bool _isReachable = true;
    private bool _isProcessing;
    private int _queriesInFlight;
    private float _timeoutDeadline;
    private int _lastBatchFrame = -1;

    private bool HasUnsentRequests => _queue.Values.Any(request => !request.IsSent);

    public void Request(DataServerRequest request)
    {
        QueueRequest(request);
        if (_isStarted && HasUnsentRequests)
            StartRoutine(ProcessQueuedRequests());
    }

    protected override void EachFrame()
    {
        if (_queriesInFlight > 0 && Clock.Time > _timeoutDeadline)
            HandleSendingError(DataServerRequestError.Unknown, $"DataServerClient: Request timeout:{TimeoutSeconds}");
    }

    private void QueueRequest(DataServerRequest request)
    {
        if (_queue.TryAdd(request.Key, request))
            return;

        if (_callbackMode == DataServerCallbackMode.Additive)
        {
            _queue[request.Key].RequestCallback += request.RequestCallback;
            return;
        }

        request.SetError(
            DataServerRequestError.Duplicate,
            $"DataServerClient: Duplicate Request Already in Queue: {request.Key}"
        );
        request.RequestComplete();
    }

    private IEnumerator ProcessQueuedRequests()
    {
        yield return Wait.Seconds(BatchSeconds);

        // Requests queued together start a timer each. They make one batch, and the first timer speaks for all.
        if (_lastBatchFrame == Clock.Frame)
            yield break;

        _lastBatchFrame = Clock.Frame;
        DispatchQueuedRequests();
        if (HasUnsentRequests)
            StartRoutine(ProcessQueuedRequests());
    }

    private void OnNetworkReachabilityChanged(bool isReachable)
    {
        _isReachable = isReachable;
        if (isReachable)
            DispatchQueuedRequests();
    }

    private void DispatchQueuedRequests()
    {
        if (IsOffline || !HasUnsentRequests)
            return;

        if (!_isReachable)
        {
            HandleSendingError(DataServerRequestError.NoInternet, "DataServerClient: No Internet");
            StopRoutines();
            return;
        }

        if (_isProcessing)
            return;

        DropCanceledRequests();
        var items = new ArrayList();
        foreach (var request in _queue.Values.Where(request => !request.IsSent).Take(MaxKeysPerQuery))
        {
            items.Add(string.IsNullOrEmpty(request.Hash) ? request.Key : $"{request.Key}:{request.Hash}");
            request.IsSent = true;
        }
        RequestDataForKeys(items);
    }

    private void RequestDataForKeys(ArrayList items)
    {
        if (items.Count == 0)
        {
            Dekelzo.Log(LogTag, "RequestDataForKeys: Keys list is null or empty");
            return;
        }

        var keys = KelzoJson.JSONEncode(items)!.Replace(" ", "");
        var url = new StringBuilder(_serverUrl)
            .Append("query?")
            .AppendJoin('&', _fixedParameters.Select(pair => $"{pair.Key}={Uri.EscapeDataString(pair.Value)}"))
            .Append("&s=")
            .Append(Uri.EscapeDataString(keys));
        foreach (var provider in _providers.ToArray())
        {
            if (provider is { Key: { Length: > 0 } key, Value: { } value })
                url.Append('&').Append(key).Append('=').Append(value);
        }
        StartRoutine(RequestData(url.ToString()));
    }

    private IEnumerator RequestData(string url)
    {
        _queriesInFlight++;
        _timeoutDeadline = Clock.Time + TimeoutSeconds;

        using var query = HttpRequest.Get(url);
        query.MostBytes = MostReplyBytes;
        yield return query.Send();

        _queriesInFlight = Math.Max(0, _queriesInFlight - 1);
        if (query.Result == HttpResult.Success)
            ParseData(query.Text);
        else
        {
            if (query.Result == HttpResult.DataProcessingError)
                Log.Warning($"DataServerClient: The answer was abandoned: {query.Error}");
            HandleSendingError(
                DataServerRequestError.ServerError,
                $"DataServerClient: Received error response from Data Server: {query.Error}"
            );
        }
    }

    /// <summary>Fails every queued request. Those with a callback stay, and go out again with the next batch.</summary>
    private void HandleSendingError(DataServerRequestError code, string message)
    {
        foreach (var request in _queue.Values.ToArray())
        {
            request.Reset();
            request.SetError(code, message);
            Complete(request);
        }

        _queriesInFlight = 0;
        DropCanceledRequests();
    }

    private void DropCanceledRequests()
    {
        for (var i = _queue.Count - 1; i >= 0; i--)
        {
            if (_queue.GetAt(i).Value.IsCanceled)
                _queue.RemoveAt(i);
        }
    }
}
