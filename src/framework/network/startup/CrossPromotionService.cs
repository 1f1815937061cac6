/*
 * Creates its content provider on the first Initialize and keeps it on later calls; reading
 * MediaProvider before that throws.
 */
using Kelzo.Downloads.Requests;

namespace Kelzo.KelzoNetwork;

public class CrossPromotionService : ICrossPromotionService
{
    private ContentProvider? _mediaProvider;

    public ContentProvider MediaProvider =>
        _mediaProvider ?? throw new InvalidOperationException("The cross-promotion service is not initialized.");

    public void Initialize() => _mediaProvider ??= new ContentProvider();
}
