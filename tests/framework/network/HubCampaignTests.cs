/*
 * Checks four small rules of the hub without launching a game. Each test keeps a HeadlessHost
 * alive while it works, calls the configuration or activity helper directly, and compares the
 * plain result. The tests share no fields, so what one relies on is set up in its own body.
 */
using Kelzo.KelzoNetwork.Hub.Configurations;
using static Kelzo.Advertising.AdConfig;

namespace Kelzo.Tests.Network;

public sealed class HubCampaignTests
{
    [Theory]
    [InlineData("A B C D E PIN", "A B C D PIN E")]
    [InlineData("A PIN B", "A B PIN")]
    [InlineData("PIN", "PIN")]
    [InlineData("A B", "A B")]
    public void The_pinned_app_goes_fifth_or_last(string apps, string expected)
    {
        using var host = new HeadlessHost();
        var campaigns = Asset.Create<KelzoNetworkHubCampaignConfiguration>();

        // With six entries PIN lands at index 4 and E moves behind it. "A PIN B" is too short for
        // that, so PIN goes to the end, and a list without PIN keeps its order.
        var filtered = KelzoNetworkHubCampaignConfiguration.FilterApps([.. apps.Split(' ')], campaigns);

        Assert.Equal(expected, string.Join(' ', filtered));
    }

    [Fact]
    public void A_resume_cycle_goes_round_its_apps_and_is_kept_under_the_campaign_key()
    {
        using var host = new HeadlessHost();
        var campaign = new KelzoNetworkHubCampaignConfiguration.LocationEntry { Type = "Main", Apps = ["A", "B", "C"] };
        var saved = new List<int>();

        // Each save steps the position before storing it, so three apps give 1, then 2, then back
        // to 0.
        for (var i = 0; i < 3; i++)
        {
            campaign.SaveAppCyclePosition();
            saved.Add(Kelzo.Saving.SaveManager.Instance.Load("Main_KELZO_NETWORK_CAMPAIGN_INDEX", -1));
        }

        Assert.Equal([1, 2, 0], saved);
        Assert.Equal("A", campaign.GetApp());
    }

    [Theory]
    [InlineData(AdType.Interstitial, eLayout.ImagePopup)]
    [InlineData(AdType.Video, eLayout.VideoPopup)]
    [InlineData(AdType.HubButton, eLayout.LargeIcons)]
    [InlineData(AdType.Reward, eLayout.VideoPopup)]
    public void Each_kind_of_entry_has_its_own_popup(AdType type, eLayout expected)
    {
        using var host = new HeadlessHost();
        var layout = new KelzoNetworkHubLayoutConfiguration().GetRandomLayout(
            Kelzo.Advertising.AdConfig.AdEntry.Empty,
            type
        );

        Assert.Equal(expected, layout.Name);
        Assert.True(KelzoNetworkHubLayoutConfiguration.IsValidLayout(layout.Name, type));
    }

    [Fact]
    public void Creative_names_lose_their_size_and_kind_and_short_ones_are_left_out()
    {
        using var host = new HeadlessHost();

        var stripped = UserActivity.RemoveCreativeFormat(["app_icon_512.png", "x.png"]);

        Assert.Equal("app_icon", stripped);
        // The call also records what it cut off, here "512.png", as a side effect beside its
        // return value.
        Assert.Equal("512.png", UserActivity.GetValueForKey(UserActivity.CreativeFormat));
    }
}
