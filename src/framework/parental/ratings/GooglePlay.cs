/*
 * Builds the address of the details page from the base address and the game's identifier, and
 * hands rating requests to the store plugin.
 */
using Engine.Platform;

namespace Kelzo.Ratings.Distribution;

/// <summary>Google Play: its details page, and the system's own review sheet.</summary>
public class GooglePlay(string baseUrl) : AppDistributionPlatform(baseUrl)
{
    public const string IdentifierKey = "id";

    public override void OpenProductPage(string appIdentifier, Dictionary<string, string>? parameters = null)
    {
        if (!CanOpenProductPage)
            return;
        // Works on a copy, so the caller's dictionary is not changed, and sets the identifier
        // last, so it replaces any "id" passed in.
        var query = new Dictionary<string, string>(parameters ?? []) { [IdentifierKey] = appIdentifier };
        Opener.Open(BaseUrl + ToQueryString(query));
    }

    public override void TriggerRating() => Plugins.Store.RequestReview();
}
