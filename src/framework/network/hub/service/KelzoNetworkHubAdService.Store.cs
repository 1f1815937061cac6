/*
 * Turns a tap on a hub icon into an open store page or web address. The tap handlers store the
 * tapped icon on the cached ad and call OnDownloadButtonFired, which opens the page at once or
 * shows an age gate first. AgeGateClosed receives the gate's result and opens the page on success.
 * Meanwhile the ad and the gate wait in the launch state behind Own, where a held gate keeps a
 * second one from opening. OpenProductStorePage builds the campaign token and picks between web
 * address and store.
 */
using System.Globalization;
using Engine.Platform;
using Kelzo.AgeGates;
using Kelzo.Debugging;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Data;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Services;
using Kelzo.TouchInput;

namespace Kelzo.KelzoNetwork.Hub.Services;

// A download tap: the exit gate, then the app's store page with the campaign's token.
public partial class KelzoNetworkHubAdService
{
    private const string KelzoPrefix = "KN";
    private const string DirectPrefix = "DD";
    private const string TierlessPart = "P00";
    private const string InterstitialPart = "Int";
    private const string ButtonPart = "But";
    private const string InterstitialSource = "HubInterstitial";
    private const string ButtonSource = "Hub";

    private static Dictionary<string, object> m_StoreParameters => Own.StoreParameters;

    public enum eStoreLoading
    {
        PRELOAD_STORE,
        OPEN_PRELOADED_STORE,
        OPEN_STORE,
    }

    public static event Action? OnAgeGateSuccess
    {
        add => Handlers.AddOnce(ref Own.OnAgeGateSuccess, value);
        remove => Own.OnAgeGateSuccess -= value;
    }

    public static event Action? OnAgeGateClosed
    {
        add => Handlers.AddOnce(ref Own.OnAgeGateClosed, value);
        remove => Own.OnAgeGateClosed -= value;
    }

    /// <summary>While true, download taps go to the store without a gate.</summary>
    public static bool SuppressExitGate
    {
        // Lasts for one showing at most: EndShowing sets it back to false when the popup is
        // dismissed.
        get => Own.SuppressExitGateOnSuccess;
        set => Own.SuppressExitGateOnSuccess = value;
    }

    public static void OnInterstitialAdTapped(UIIcon.IconMetadata? meta)
    {
        if (Own.CachedInterstitialAd is not { } ad)
            return;

        ad.TappedIcon = meta;
        // Must be written before OnDownloadButtonFired, whose tap event copies this position.
        // Without an icon the earlier value stays.
        if (meta is not null)
            UserActivity.AddToHubTelemery(UserActivity.AppPosition, Text(meta.AppPosition));
        OnDownloadButtonFired(ad);
    }

    public static void OnHubButtonAdTapped(UIIcon.IconMetadata? meta)
    {
        if (Own.CachedHubButtonAd is not { } ad)
            return;

        ad.TappedIcon = meta;
        if (meta is not null)
        {
            var position = Text(meta.AppPosition);
            UserActivity.AddToHubTelemery(UserActivity.AppPosition, position);
            // Kept in a list besides the single latest value, because the hub's close event names
            // the position of each tap of the showing.
            UserActivity.AddHubButtonAppTappedPosition(position);
            AgeGateTelemetry.AddProperty(AgeGateTelemetry.ParentPositionNumber, position);
        }
        OnDownloadButtonFired(ad);
    }

    public static void OnDownloadButtonFired(CachedAd ad)
    {
        ArgumentNullException.ThrowIfNull(ad);
        // Counted, and its event sent, before the gate is considered, so a tap that the parent
        // then cancels is still a tap.
        ad.NbDownloadTapped++;
        UserActivity.TapCTAKNHub();
        if (!ad.AdEntry.ShowExitGate || SuppressExitGate)
        {
            SetGameTouches(true);
            EnabledHubTouches();
            OpenProductStorePage(ad, eStoreLoading.OPEN_STORE);
            return;
        }
        // A gate is already up: the tap has been counted, but it opens no second gate and leaves
        // the touches as they are.
        if (Own.AgeGate is not null)
            return;
        if (ad.TappedIcon?.IconTexture is not { } icon)
        {
            // Nothing to show the gate with; the popup must still close.
            EnabledHubTouches();
            return;
        }

        Own.AgeGate = new();
        // Remembered because the gate's callback brings back a result and no ad.
        Own.CurrentCachedAd = ad;
        // An app without metadata or end card text gets an empty title; the gate is shown all the
        // same.
        var title = KelzoNetworkCreativesConfiguration.GetAppMetadata(ad.TappedIcon.AppAcronym)?.EndCardText ?? "";
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.AppName, ad.TappedIcon.AppAcronym);
        Own.AgeGate.Show(ad, AgeGateClosed, icon, title);
        SetGameTouches(false);
    }

    /// <summary>
    /// Callback of the gate. Touches come back whatever the result, the store page opens before the
    /// success event is raised, and the gate is forgotten last, so listeners still run with
    /// Own.AgeGate set.
    /// </summary>
    public static void AgeGateClosed(AgeGateChallengeResult result)
    {
        SetGameTouches(true);
        EnabledHubTouches();
        if (result == AgeGateChallengeResult.Success)
        {
            // The ad that opened the gate comes first; the cached interstitial and then the cached
            // button ad are fallbacks for when it is gone.
            if ((Own.CurrentCachedAd ?? Own.CachedInterstitialAd ?? Own.CachedHubButtonAd) is { } ad)
                OpenProductStorePage(ad, eStoreLoading.OPEN_STORE);
            Own.OnAgeGateSuccess?.Invoke();
        }
        else
        {
            Own.OnAgeGateClosed?.Invoke();
        }
        Own.AgeGate = null;
    }

    public static void OpenProductStorePage(CachedAd ad, eStoreLoading loadType)
    {
        ArgumentNullException.ThrowIfNull(ad);
        // An ad without a layout is treated as a video popup, and so counted as an interstitial
        // below.
        var kind = ad.Layout?.Name ?? eLayout.VideoPopup;
        var type = UserActivity.GetValueForKey(UserActivity.StoreActionType);

        // The app that was tapped, which in a row of icons need not be the ad's own.
        var app = KelzoNetworkCreativesConfiguration.GetAppMetadata(ad.TappedIcon?.AppAcronym) ?? ad.App;
        var url = app?.Url ?? "";
        // One dictionary serves the whole launch, so the previous tap's entries have to go first.
        m_StoreParameters.Clear();
        var prefix = KelzoNetworkConfiguration.CampaignTokenPrefix;
        // An app with its own web address is marked in the token: a prefix "KN_Hub" becomes
        // "DD_Hub".
        if (url.Length > 0)
            prefix = prefix.Replace(KelzoPrefix, DirectPrefix, StringComparison.Ordinal);
        var isInterstitial = kind is eLayout.VideoPopup or eLayout.ImagePopup;
        // With prefix "KN", tier "T1", type "X" and entry point "menu", an image popup gives
        // "KN_T1_P00_X_Int_menu". If no type was recorded its part is empty, giving
        // "KN_T1_P00__Int_menu"; the number of underscores stays the same.
        var token = string.Format(
            CultureInfo.InvariantCulture,
            "{0}_{1}_{2}_{3}_{4}_{5}",
            prefix,
            KelzoNetworkUser.PlayerTierByLocale,
            TierlessPart,
            type,
            isInterstitial ? InterstitialPart : ButtonPart,
            ad.AdEntry.EntryPoint
        );
        m_StoreParameters[GooglePlay.CampaignKey] = token;
        m_StoreParameters[GooglePlay.MediumKey] = type;
        m_StoreParameters[GooglePlay.SourceKey] = isInterstitial ? InterstitialSource : ButtonSource;
        // Preloading shows the player nothing, so its token is left out of the campaigns listed
        // when the popup closes.
        if (loadType != eStoreLoading.PRELOAD_STORE)
            UserActivity.PromptStore(token);

        // A web address wins over the store for each load type, and needs neither a tapped icon
        // nor a store service.
        if (url.Length > 0)
        {
            OpenWebAddress(url);
            return;
        }
        if (ad.TappedIcon is not { } tapped || KelzoNetworkService.Distributer is not { } store)
            return;

        switch (loadType)
        {
            case eStoreLoading.OPEN_STORE:
                store.OpenProductPage(tapped.StoreKey, m_StoreParameters);
                // The tap is finished, so a later gate result can't reuse this ad. Preloading
                // keeps it, since the real opening is still to come.
                Own.CurrentCachedAd = null;
                break;
            case eStoreLoading.OPEN_PRELOADED_STORE:
                store.OpenPreloadedProductPage(tapped.StoreKey, m_StoreParameters);
                Own.CurrentCachedAd = null;
                break;
            case eStoreLoading.PRELOAD_STORE:
                store.PreloadProductPage(tapped.StoreKey, m_StoreParameters);
                break;
        }
    }

    // A document's address could name a file or a program, which a desktop would run.
    private static void OpenWebAddress(string url)
    {
        if (Opener.IsWebAddress(url))
            Opener.Open(url);
        else
            Dekelzo.LogError("KNW", $"\"{url}\" is no web address; it is not opened.");
    }

    private static void SetGameTouches(bool isOn)
    {
        if (!TouchManager.IsInstanceNull)
            TouchManager.Instance.Enabled = isOn;
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
