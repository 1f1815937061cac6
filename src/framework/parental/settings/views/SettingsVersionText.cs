/*
 * Writes the version text once, on waking, from the application service.
 */
using Kelzo.Core;
using Kelzo.Platforms.Applications;
using Kelzo.UI;

namespace Kelzo.Settings.Views;

/// <summary>The application's version and build, which parents read out to the maker's support.</summary>
public class SettingsVersionText : Component
{
    public const string Unversioned = "dev";

    internal KUIText? _versionText;

    /// <summary>
    /// Version "1.2" with revision "345" gives "1.2 345". If the service or either part is missing
    /// or blank, the whole text is Unversioned, so half a version is not shown.
    /// </summary>
    public static string Describe(IApplicationService? application) =>
        application is { Version: { } version, Revision: { } revision }
        && !string.IsNullOrWhiteSpace(version)
        && !string.IsNullOrWhiteSpace(revision)
            ? version + " " + revision
            : Unversioned;

    protected override void WhenWoken() =>
        _versionText.IfAlive()?.Value = Describe(CoreServices.Get<IApplicationService>());
}
