using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.Videos.Assets;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.KelzoNetwork.Hub.Services;

public partial class KelzoNetworkHubAdService
{
    /// <summary>One prepared hub ad: its entry, campaign, app, layout and creatives.</summary>
    public class CachedAd
    {
        public sVideo? Video { get; set; }
        public sImage? Image { get; set; }
        public sIcon? Icon { get; set; }
        public AdEntry AdEntry { get; set; } = AdEntry.Empty;
        public KelzoNetworkCreativesConfiguration.AppMetadata? App { get; set; }
        public UIIcon.IconMetadata? TappedIcon { get; set; }
        public KelzoNetworkHubCampaignConfiguration.LocationEntry? CurrentServingRequest { get; set; }
        public int NbDownloadTapped { get; set; }
        public KelzoNetworkHubLayoutConfiguration.Layout? Layout { get; set; }
    }

    public sealed class sVideo
    {
        public string Path { get; set; } = "";
        public VideoResource? VideoResource { get; set; }
        public bool IsReady { get; set; }
    }

    public sealed class sImage
    {
        public string Path { get; set; } = "";
        public Texture? Texture { get; set; }
        public bool IsReady { get; set; }
    }

    public sealed class sIcon
    {
        public string Path { get; set; } = "";
        public Texture? Texture { get; set; }
        public bool IsReady { get; set; }
    }
}
