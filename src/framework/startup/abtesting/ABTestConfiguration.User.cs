/*
 * Keeps what is known of the user and mirrors each detail to a user property when it is set.
 * SetLocalValues gathers them from the locale, the install count, saved values and the
 * authentication service, and takes up a saved test group. The new-user and eligibility flags are
 * also written to SaveManager, so a stored value takes precedence over the computed default when
 * they are loaded again.
 */
using System.Collections.Immutable;
using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Saving;

namespace Kelzo.ABTesting;

// What is known of the user. Each detail is reported as a user property when it is set.
public partial class ABTestConfiguration
{
    private const string IsUserNewSaveKey = "ABTestIsUserNew";
    private const string IsUserEligibleSaveKey = "ABTestIsUserEligible";

    /// <summary>
    /// The initializer writes the backing field directly, so Unknown itself isn't reported.
    /// </summary>
    public string StoreLocation
    {
        get;
        set => field = Report(Properties.StoreLocation, value);
    } = Unknown;

    public string Language
    {
        get;
        set => field = Report(Properties.Language, value);
    } = Unknown;

    public bool IsUserNew
    {
        get;
        // Save runs first, then Report, and both return their argument, so one expression saves,
        // reports and stores the value.
        set => field = Report(Properties.IsUserNew, Save(IsUserNewSaveKey, value));
    } = true;

    public bool IsUserEligible
    {
        get;
        set => field = Report(Properties.IsUserEligible, Save(IsUserEligibleSaveKey, value));
    } = true;

    public bool IsInternal
    {
        get;
        set => field = Report(Properties.IsInternal, value);
    }

    public bool IsUserReinstall
    {
        get;
        set => field = Report(Properties.IsUserReinstall, value);
    }

    internal bool IsLocalValuesSet { get; private set; }
    /// <summary>
    /// Turns true on the first authentication update, even if SetLocalValues has already read the
    /// state.
    /// </summary>
    internal bool IsInternalSet { get; private set; }

    /// <param name="totalInstalls">How often this user has installed the application; 0 when nobody knows.</param>
    public void SetLocalValues(int totalInstalls = 0)
    {
        if (CoreServices.Get<ILocalizationService>()?.Locale?.Language.GetTag() is { } language)
            Language = language;

        // A count of 2 or more means a reinstall; 1 is a first install, and 0 is treated like one.
        IsUserReinstall = totalInstalls > 1;
        // Needs IsUserReinstall from the line above as its default. The setter saves the result,
        // so a user stored as new is still loaded as new when the count later reaches 2.
        IsUserNew = LoadSecure(IsUserNewSaveKey, !IsUserReinstall);
        IsUserEligible = LoadSecure(IsUserEligibleSaveKey, true);

        if (CoreServices.TryGet<IAuthenticationService>(out var authentication))
        {
            // The |= only raises the flag: signing out later doesn't make an internal user
            // external.
            IsInternal |= authentication.IsAuthenticated;
            // Removing an absent handler is harmless, and doing it first keeps a single
            // subscription when this method runs again.
            authentication.Updated -= OnDeviceAuthenticationUpdated;
            authentication.Updated += OnDeviceAuthenticationUpdated;
        }

        if (ABTestUserGroup.HasExistingData())
        {
            var saved = new ABTestUserGroup();
            saved.Load();
            _existingGroupName = saved.Name;
            // Emptied first, so the saved group doesn't join groups from an earlier call.
            _userGroups.Clear();
            Join(saved);
        }

        IsLocalValuesSet = true;
    }

    /// <summary>
    /// Groups clear their own data before the list lets go of them. The flags in memory keep their
    /// values; only the saved copies go.
    /// </summary>
    public void ClearSavedData()
    {
        _userGroups.ForEach(group => group.ClearSavedData());
        _userGroups.Clear();
        SaveManager.Instance.Remove(IsUserNewSaveKey);
        SaveManager.Instance.Remove(IsUserEligibleSaveKey);
    }

    private static T Report<T>(string property, T value)
    {
        SetUserProperty(property, $"{value}");
        return value;
    }

    private static bool Save(string key, bool value)
    {
        SaveManager.Instance.Save(key, value);
        return value;
    }

    private static bool LoadSecure(string key, bool defaultValue)
    {
        // The key is registered as encrypted before it is read, and in SetLocalValues also before
        // the setter saves under it.
        SaveManager.Instance.AddEncryptedKey(key);
        return SaveManager.Instance.Load(key, defaultValue);
    }

    private void OnDeviceAuthenticationUpdated(IAuthenticationService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        IsInternal |= service.IsAuthenticated;
        IsInternalSet = true;
    }

    private static class Properties
    {
        public const string DeviceLocation = "ABTEST_DEVICE_LOCATION";
        public const string IsInternal = "ABTEST_IS_INTERNAL";
        public const string IsUserEligible = "ABTEST_IS_USER_ELIGIBLE";
        public const string IsUserNew = "ABTEST_IS_USER_NEW";
        public const string IsUserReinstall = "ABTEST_IS_USER_REINSTALL";
        public const string Language = "ABTEST_LANGUAGE";
        public const string Name = "ABTEST_NAME";
        public const string StoreLocation = "ABTEST_STORE_LOCATION";
        public const string Variant = "ABTEST_VARIANT";
        public const string AffectedConfigs = "ABTEST_AFFECTED_CONFIGS";

        /// <summary>
        /// Repeats each name declared above, so a new property has to be added here by hand to be
        /// included.
        /// </summary>
        public static readonly ImmutableArray<string> ResetOnReinstall =
        [
            DeviceLocation,
            IsInternal,
            IsUserEligible,
            IsUserNew,
            IsUserReinstall,
            Language,
            Name,
            StoreLocation,
            Variant,
            AffectedConfigs,
        ];
    }
}
