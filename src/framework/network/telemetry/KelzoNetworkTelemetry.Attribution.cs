/*
 * Sends an attribution token to the network and turns the answer into user properties and an
 * IdentifySource event. A flag saved after a successful answer stops later calls; after a failure
 * it stays unset, so the next token is posted again.
 */
using System.Collections;
using Engine.Net;
using Kelzo.Analytics;
using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Saving;
using Kelzo.UserData;

namespace Kelzo.KelzoNetwork.Telemetry;

public static partial class KelzoNetworkTelemetry
{
    private const string AttributionTokenSentKey = "AttributionTokenSent";
    private const string DevelopmentProject = "DEV";

    public static bool IsInternalDevice() => CoreServices.Get<IAuthenticationService>()?.IsAuthenticated ?? false;

    /// <summary>Asks the network which campaign brought this install, until it has answered once.</summary>
    public static void PostAttributionTokenEvent(string token)
    {
        // Only the exact code "DEV" selects the dev stage; a null or any other project goes to
        // live.
        var stage = Record.ProjectID == DevelopmentProject ? "dev" : "live";
        var endpoint = KelzoNetworkHosts.Api($"/{stage}/v2/ios-search-ads-attribution");
        if (endpoint.Length == 0 || SaveManager.Instance.Load(AttributionTokenSentKey, false))
            return;

        var body = new Hashtable(Identity()) { ["token"] = token, ["is_dev"] = Text(IsInternalDevice()) };
        var user = Uri.EscapeDataString(KelzoUserData.Instance.PrivateId);
        var app = Uri.EscapeDataString(Record.ProjectID ?? "");
        var request = HttpRequest.Post(
            $"{endpoint}?id={user}&app={app}",
            KelzoJson.JSONEncode(body) ?? "",
            "application/json"
        );
        request.Send().Completed += OnRequestCompleted;
    }

    private static void OnRequestCompleted(HttpRequest request)
    {
        // Disposes the request on both the failing and the successful path, so its result, error
        // and text must be read inside this method.
        using var finished = request;
        if (request.Result != HttpResult.Success)
        {
            Dekelzo.Log("AdServices", request.Error);
            return;
        }

        KelzoTelemetry.SetUserProperties(KelzoJson.JSONDecode(request.Text) as Hashtable ?? []);
        SaveManager.Instance.Save(AttributionTokenSentKey, true);

        // Can only turn the flag off, and must come before InstallParameters, which reports its
        // opposite as "reinstall". With a launch total of 2, WasUsedBefore is true, the flag
        // becomes false and "reinstall" is sent as "true".
        Own.IsFirstInstall &= !WasUsedBefore;
        KelzoTelemetry.LogEvent(
            "IdentifySource",
            new Dictionary<string, string>(InstallParameters())
            {
                ["is_dev"] = Text(IsInternalDevice()),
                ["type"] = "UA",
                ["source"] = "SearchAds",
            }
        );
    }
}
