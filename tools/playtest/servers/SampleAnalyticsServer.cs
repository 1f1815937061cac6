using System.Text.Json;
using Kelzo.Analytics.ProductAnalytics;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>An analytics endpoint that takes any key and remembers what it was sent.</summary>
public sealed class SampleAnalyticsServer : ISampleServer
{
    private readonly LoopbackServer _server;
    private readonly List<AnalyticsBatch> _batches = [];

    public SampleAnalyticsServer() => _server = LoopbackServer.Http(Answer);

    /// <summary>Raised on a worker thread.</summary>
    public event Action<AnalyticsMessage>? Received;

    /// <summary>Batches are kept only while this is 200.</summary>
    public int Status { get; set; } = StatusCodes.Status200OK;

    /// <summary>Runs on a worker thread once a batch is kept, before its answer: a test holds the answer back there.</summary>
    public Func<Task>? Kept { get; set; }

    /// <summary>What follows each batch kept; an endpoint's answer is no more than an acknowledgement.</summary>
    public int AnswerBytes { get; set; }

    public string Url => _server.Url;
    public IReadOnlyList<ReceivedRequest> Requests => _server.Requests;

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object> { [HostSetting.AnalyticsUrl.Name] = Url };

    public IReadOnlyList<AnalyticsBatch> Batches
    {
        get
        {
            lock (_batches)
                return [.. _batches];
        }
    }

    public IEnumerable<AnalyticsMessage> Messages => Batches.SelectMany(batch => batch.Messages);

    public IEnumerable<string?> EventNames =>
        Messages.Where(message => message.Kind == AnalyticsMessageKind.Event).Select(message => message.Name);

    /// <summary>The value that a user property was last set to.</summary>
    public string? UserProperty(string name) =>
        Messages
            .Where(message => message.Kind is AnalyticsMessageKind.Set or AnalyticsMessageKind.SetOnce)
            .Select(message => message.Properties?.GetValueOrDefault(name)?.ToString())
            .LastOrDefault(value => value is not null);

    public void Dispose() => _server.Dispose();

    private async Task Answer(HttpContext context)
    {
        if ((context.Response.StatusCode = Status) != StatusCodes.Status200OK)
            return;

        var batch = (await JsonSerializer.DeserializeAsync(context.Request.Body, PlaytestJson.Default.AnalyticsBatch))!;
        lock (_batches)
            _batches.Add(batch);
        batch.Messages.ForEach(message => Received?.Invoke(message));
        if (Kept is { } kept)
            await kept();
        if (AnswerBytes > 0)
            await context.Response.Body.WriteAsync(new byte[AnswerBytes], context.RequestAborted);
    }
}
