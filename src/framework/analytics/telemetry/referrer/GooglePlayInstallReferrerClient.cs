/*
 * Fetches the install referrer through the store plug-in and keeps its JSON in the preferences.
 * RequestDetails raises a remembered answer directly; otherwise it connects, and OnResponse runs
 * the callbacks that read the answer and close the connection. Saving and notifying go into a
 * queue that RunQueuedActions empties on the update callback. The constructor subscribes to that
 * callback, so an owner must call Dispose to let the client go.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Engine.Platform;
using Kelzo.Utilities;

namespace Kelzo.Analytics.GooglePlay;

/// <summary>
/// Asks the store for the install referrer once, and remembers the answer. The plug-in may call back on a thread of
/// its own, so whatever touches the rest of the application is queued for the main thread.
/// </summary>
public sealed class GooglePlayInstallReferrerClient : IDisposable
{
    /// <summary>
    /// Built from two member names, so renaming the class or the property changes the key and loses
    /// the remembered answer.
    /// </summary>
    private const string DetailsKey = nameof(GooglePlayInstallReferrerClient) + nameof(ReferrerDetailsJson);
    private const string ResponsePrefix = "InstallReferrerClient.InstallReferrerResponse.";

    private readonly IInstallReferrer _plugin = Plugins.InstallReferrer;
    private readonly List<Action> _connectedCallbacks = [];
    private readonly ConcurrentQueue<Action> _queuedActions = new();
    private bool _isConnecting;

    public GooglePlayInstallReferrerClient()
    {
        Details = Parse(ReferrerDetailsJson);
        UpdateRunner.UpdateCallback += RunQueuedActions;
    }

    public event Action<GooglePlayInstallReferrerDetails>? DetailsReceived;

    public GooglePlayInstallReferrerDetails? Details { get; private set; }

    private string ReferrerDetailsJson
    {
        get => Preferences.GetString(DetailsKey, "");
        // The write is deferred, so the getter returns the old text until the queue has run.
        set => _queuedActions.Enqueue(() => Preferences.Set(DetailsKey, value));
    }

    /// <summary>A remembered answer is raised at once.</summary>
    public void RequestDetails()
    {
        if (Details is not null)
        {
            OnDetailsReceived(Details);
        }
        else if (!IsConnected())
        {
            // The refresh has to come before the disconnect, because the JSON can be read only
            // while connected.
            _connectedCallbacks.AddRange(RefreshReferrerDetails, Disconnect);
            Connect();
        }
    }

    public void RefreshReferrerDetails()
    {
        // Parsed before it is stored, so an unreadable answer is neither saved nor raised, and
        // Details stays as it was.
        if (GetReferrerDetailsJson() is not { } json || Parse(json) is not { } details)
            return;

        ReferrerDetailsJson = json;
        Details = details;
        // Queued after the write above, so the preference is already set when the subscribers run.
        _queuedActions.Enqueue(() => OnDetailsReceived(details));
    }

    public bool IsConnected() => _plugin.IsConnected;

    public void Connect()
    {
        if (_isConnecting)
            return;

        _isConnecting = true;
        _plugin.Connect(OnResponse);
    }

    public void Disconnect()
    {
        // Also proceeds while a connection is still being made, which abandons the attempt.
        if (!_isConnecting && !IsConnected())
            return;

        _isConnecting = false;
        _plugin.Disconnect();
    }

    public string? GetReferrerDetailsJson() => IsConnected() ? _plugin.DetailsJson : null;

    public void Dispose() => UpdateRunner.UpdateCallback -= RunQueuedActions;

    /// <summary>
    /// Gives null for empty text, which is how a missing preference reads, and for malformed JSON,
    /// which is logged. Callers treat null as having no answer.
    /// </summary>
    private static GooglePlayInstallReferrerDetails? Parse(string json)
    {
        try
        {
            return json.Length == 0
                ? null
                : JsonSerializer.Deserialize(json, InstallReferrerJson.Default.GooglePlayInstallReferrerDetails);
        }
        catch (JsonException error)
        {
            Log.Warning($"The install referrer cannot be read: {error.Message}");
            return null;
        }
    }

    private void OnResponse(ReferrerResponse response)
    {
        // Cleared for every response, so that Connect can try again after a failure. Only the
        // connected case runs the callbacks.
        _isConnecting = false;
        switch (response)
        {
            case ReferrerResponse.Connected:
                Log.Info(ResponsePrefix + "OK");
                _connectedCallbacks.ForEach(callback => callback());
                break;
            case ReferrerResponse.Disconnected:
                Log.Info(ResponsePrefix + "SERVICE_DISCONNECTED");
                break;
            case ReferrerResponse.Unavailable:
                Log.Warning(ResponsePrefix + "SERVICE_UNAVAILABLE");
                break;
            case ReferrerResponse.Unsupported:
                Log.Info(ResponsePrefix + "FEATURE_NOT_SUPPORTED");
                break;
            case ReferrerResponse.DeveloperError:
                Log.Error(ResponsePrefix + "DEVELOPER_ERROR");
                break;
        }
    }

    private void OnDetailsReceived(GooglePlayInstallReferrerDetails details) => DetailsReceived?.Invoke(details);

    private void RunQueuedActions()
    {
        // Actions run in the order they were queued, and one queued by a running action is handled
        // in the same pass.
        while (_queuedActions.TryDequeue(out var action))
            action();
    }
}
