using Kelzo.Downloads.Requests;

namespace Kelzo.KelzoNetwork;

/// <summary>The one cache through which every picture and video of the network is downloaded.</summary>
public interface ICrossPromotionService
{
    ContentProvider MediaProvider { get; }

    void Initialize();
}
