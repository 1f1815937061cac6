/*
 * Feeds configuration documents from plain text so that tests need no server. Each nested class
 * derives from a real configuration and passes the parsed text to its Reload, which is the path
 * that all the Offer methods share.
 */
using Kelzo.CrossPromo;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Json;
using Kelzo.KelzoNetwork.Hub.Button;

namespace Kelzo.Tests.Network;

/// <summary>The network's documents, handed a text as the data server would hand it.</summary>
internal static class Offered
{
    public static JsonFile Json(string text)
    {
        var file = new JsonFile();
        file.ParseFromString(text);
        return file;
    }

    /// <summary>Each app code gets one icon, "CODE_icon.png".</summary>
    public static void Creatives(params string[] apps)
    {
        // Creatives("AAA") builds {"Creatives": {"AAA": {"IconURI": [{"URI": "AAA_icon.png"}]}}}.
        // Codes are put in unescaped, so they must not contain quotes or backslashes.
        var entries = apps.Select(app => $"\"{app}\": {{\"IconURI\": [{{\"URI\": \"{app}_icon.png\"}}]}}");
        new CreativesDocument().Offer($"{{\"Creatives\": {{{string.Join(",", entries)}}}}}");
    }

    public sealed class CreativesDocument : KelzoNetworkCreativesConfiguration
    {
        public void Offer(string text) => Reload(Json(text));
    }

    public sealed class DrawerDocument : CrossPromoConfiguration
    {
        public DrawerDocument Offer(string text)
        {
            // Returns the same document so that a test can create and fill it in one expression.
            Reload(Json(text));
            return this;
        }
    }

    public sealed class ButtonDocument : KelzoNetworkHubButtonConfiguration
    {
        public ButtonDocument Offer(string text)
        {
            Reload(Json(text));
            return this;
        }
    }
}
