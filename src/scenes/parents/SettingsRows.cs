/*
 * Builds the rows inside the settings list, and two small pieces of the footer, the badge and the
 * internal note. Add takes an empty container and works from top to bottom: each helper dresses
 * one row, puts its control into a settings section and passes both to Finish. Finish ties the
 * section to its id, rect and label and appends the row's navigation group to the shared list.
 * That list comes from SettingsScene, which has already put the header's group in and adds the
 * badge's after the rows.
 */
using Kelzo.AgeGates;
using Kelzo.Settings.ButtonEffects;
using Kelzo.Settings.Configurations;
using Kelzo.Settings.Languages;
using Kelzo.Settings.UI;
using Kelzo.Settings.Views.Sections;
using Kelzo.Settings.Views.ViewComponents;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Navigation;
using static Tumblix.Scenes.ParentsArea;
using static Tumblix.Scenes.SettingsScene;
using Ids = Kelzo.Settings.Configurations.SettingsConfiguration.SectionIds;

namespace Tumblix.Scenes;

/// <summary>The rows of the settings, in order. Each carries the id by which the settings document can hide it.</summary>
internal static class SettingsRows
{
    /// <summary>
    /// The root is needed beside the rows because the advertisements part puts a component there;
    /// the groups are appended to the caller's list, in row order.
    /// </summary>
    public static void Add(SceneObject rows, SceneObject root, List<NavigationGroup?> groups)
    {
        var index = 0;
        // Each call makes one row and moves the index on, so the order of the calls is the order
        // of the rows: music gets Row00, languages Row04 and the social links Row13. A call put in
        // between renames the rows after it.
        SceneObject Next() => Row(rows, index++);

        Switch(Next(), new MusicSection(), Ids.AudioMusic, "Note", "SETTINGS_MUSIC", groups);
        Switch(Next(), new SoundEffectsSection(), Ids.Audio, "Speaker", "SETTINGS_SOUND_EFFECTS", groups);
        Switch(Next(), new VoiceoversSection(), Ids.AudioVoiceovers, "Speech", "SETTINGS_VOICEOVERS", groups);
        // The only row that is also given the root.
        AddAdvertisements(Next(), root, groups);
        AddLanguages(Next(), groups);
        AddHowToPlay(Next(), groups);
        AddCredits(Next(), groups);
        AddReset(Next(), groups);
        Link(
            Next(),
            new PrivacyPolicyButtonEffect { UrlType = SettingsUrlType.PrivacyPolicy },
            Ids.PrivacyPolicy,
            "Shield",
            "SETTINGS_PRIVACY_POLICY_BUTTON",
            groups
        );
        Link(
            Next(),
            new UserAgreementButtonEffect { UrlType = SettingsUrlType.UserAgreement },
            Ids.UserAgreement,
            "Page",
            "SETTINGS_USER_AGREEMENT_BUTTON",
            groups
        );
        Link(
            Next(),
            new HelpAndFaqOpenUrlButtonEffect { UrlType = SettingsUrlType.MoreFaq },
            Ids.HelpAndFaq,
            "Question",
            "SETTINGS_HELP_BUTTON",
            groups
        );
        Link(Next(), new RateThisAppButtonEffect(), Ids.RateThisApp, "Star", "RATE_APP_BTN", groups);
        Link(Next(), new MoreAppsButtonEffect(), Ids.MoreKelzo, "Tiles", "SETTINGS_MORE_APPS", groups);
        AddSocial(Next(), groups);
    }

    /// <summary>
    /// Makes the badge button and returns its navigation group instead of appending it, since the
    /// footer decides where it comes in the list.
    /// </summary>
    public static NavigationGroup AddBadge(SceneObject place)
    {
        place.Exactly(72, 72);
        var badge = place.Box("Button").Exactly(72, 72);
        badge.Add(new KUIButton { TargetGraphic = badge.Image(Picture("Badge")), TintsGraphic = false });
        // The effect sits on the inner button, while the tag and the navigation group sit on the
        // surrounding place, which knows the button by its rect.
        badge.Add(new ESRBButtonEffect { UseNativeWebView = true, ChallengeType = AgeGateChallengeType.Default });
        place.Add(new ESRBTag { _badge = badge.Rect });
        return place.Add<NavigationGroup>();
    }

    public static void AddInternalNote(SceneObject place) =>
        place.Add(new InternalDeviceText { _text = place.Prefer(width: 320).Paragraph(size: 22) });

    /// <summary>
    /// Serves the three sound rows. They differ only in section type, id, icon and text key, so the
    /// caller creates the section and this method gives it its switch.
    /// </summary>
    private static void Switch(
        SceneObject row,
        ToggleSwitchSection section,
        string id,
        string icon,
        string key,
        List<NavigationGroup?> groups
    )
    {
        // Plate comes first because it lays the row out from left to right: icon, label, and then
        // the switch that is added next.
        Plate(row, icon, key, out var label);
        section.ToggleSwitch = row.Box("Switch").Switch(isOn: true);
        Finish(row, section, id, label, groups);
    }

    /// <summary>
    /// Does the work of Switch by hand, because this section keeps its control in
    /// AdvertisementsToggleSwitch and not in ToggleSwitch.
    /// </summary>
    private static void AddAdvertisements(SceneObject row, SceneObject root, List<NavigationGroup?> groups)
    {
        Plate(row, "Tiles", "SETTINGS_ADVERTISEMENTS", out var label);
        var section = new AdvertisementsSection { AdvertisementsToggleSwitch = row.Box("Switch").Switch(isOn: true) };
        Finish(row, section, Ids.Advertisements, label, groups);
        // This component lives on the scene's root and reaches the row through its rect, apart
        // from the section that Finish puts on the row itself.
        root.Add(new AdvertisementsSectionViewComponent { _sectionContainer = row.Rect });
    }

    /// <summary>
    /// Prepares an empty grid and one button to serve as a pattern; no language is named here. The
    /// title key goes to Section, so Finish gets null for the label.
    /// </summary>
    private static void AddLanguages(SceneObject row, List<NavigationGroup?> groups)
    {
        var section = row.Section(new LanguageSection(), "SETTINGS_LANGUAGE", out var body);
        var grid = body.Box("Languages").Grid(cellWidth: 270, cellHeight: 80, spacing: 14);
        // With AllowsNone off, a tap on the chosen language can't leave the group without a
        // choice.
        section.ToggleGroup = grid.Add(new KUIToggleGroup { AllowsNone = false });
        // The template lies beside the grid, not in it, and is inactive, so it takes no cell and
        // isn't seen. Its 270 by 80 matches the grid's cells.
        var template = body.Box("Template").Exactly(270, 80).Inactive();
        // The group has to exist by now, because the template is tied to it here.
        section.ToggleTemplate = template.ToggleButton(new LanguageToggleButton(), group: section.ToggleGroup);
        // Put on the template and not on a finished button, so that a button copied from it brings
        // the logging along.
        template.Add(new TelemetryButtonEffect { _eventName = "Settings_Language", _logReleasedEvent = true });
        Finish(row, section, Ids.Language, null, groups);
    }

    /// <summary>
    /// Only an empty text column is set up; the section holds it as TextContent, and the row's
    /// title is again left to Section.
    /// </summary>
    private static void AddHowToPlay(SceneObject row, List<NavigationGroup?> groups)
    {
        var section = row.Section(new HowToPlaySection(), "SETTINGS_HOW_TO_PLAY", out var body);
        section.TextContent = body.Box("Text").Column().TextContent(size: 28);
        Finish(row, section, Ids.HowToPlay, null, groups);
    }

    private static void AddCredits(SceneObject row, List<NavigationGroup?> groups)
    {
        var section = row.Section(new CreditsSection(), "SETTINGS_CREDITS", out var body);
        section.TextContent = body.Box("Text").Column().TextContent(size: 26, anchor: TextAnchor.UpperCenter);
        Finish(row, section, Ids.Credits, null, groups);
    }

    /// <summary>
    /// The same text key style serves two places: the plate's label says what the row is about, and
    /// the button carries its own key.
    /// </summary>
    private static void AddReset(SceneObject row, List<NavigationGroup?> groups)
    {
        Plate(row, "Undo", "SETTINGS_RESET", out var label);
        var section = new ResetSection { ResetButton = row.Box("Button").TextButton("SETTINGS_RESET_BUTTON") };
        Finish(row, section, Ids.Reset, label, groups);
    }

    /// <summary>
    /// Serves the rows that open something. The caller picks the effect and its URL type; what the
    /// effects have in common is set here, so the calls in Add stay short.
    /// </summary>
    private static void Link(
        SceneObject row,
        AgeGateButtonEffect effect,
        string id,
        string icon,
        string key,
        List<NavigationGroup?> groups
    )
    {
        Plate(row, icon, key, out var label);
        var button = row.Box("Open").IconButton(Picture("Outward"), size: 80, quiet: true);
        effect.ChallengeType = AgeGateChallengeType.Default;
        // UseNativeWebView is reached through OpenUrlButtonEffect, so an effect of another kind
        // goes through with its challenge type set and nothing else.
        if (effect is OpenUrlButtonEffect link)
            link.UseNativeWebView = true;
        // The effect belongs on the button's own object, not on the row, so that a tap on the
        // arrow sets it off.
        button.SceneObject.Add(effect);
        // A link has no control that a section must know, so the plain base section is enough to
        // carry the id.
        Finish(row, new SettingsSection(), id, label, groups);
    }

    // The website and the maker's pages sit side by side, each its own small row, under one heading.
    private static void AddSocial(SceneObject row, List<NavigationGroup?> groups)
    {
        row.Column(spacing: 12, new(22, 14)).Card(outlined: true);
        var heading = row.Box("Heading").Exactly(height: 56);
        heading.Row(spacing: 22);
        heading.Box("Icon").Exactly(56, 56).Icon(Picture("Globe"));
        var label = heading
            .Box("Label")
            .Flexible(width: 1)
            .Paragraph("SETTINGS_SOCIAL", LabelSize, TextAnchor.MiddleLeft);
        // The heading has a section of its own beside the row's. The row goes by SocialNetworking,
        // the heading by Social and each link by its own id, so the document can address the whole
        // block or single parts of it.
        heading.Add(
            new SettingsSection
            {
                SectionId = Ids.Social,
                SectionContainer = heading.Rect,
                Label = label,
            }
        );

        var links = row.Box("Links").Row(spacing: 20);
        SocialLink(links.Box("Website"), SettingsUrlType.Kelzo, Ids.SocialWebsite, "SETTINGS_WEBSITE");
        SocialLink(links.Box("Page"), SettingsUrlType.Facebook, Ids.SocialFacebook, "SETTINGS_SOCIAL_PAGE");
        SocialLink(links.Box("Videos"), SettingsUrlType.Youtube, Ids.SocialYoutube, "SETTINGS_SOCIAL_VIDEOS");
        // The label already belongs to the heading's section, so the row's section gets none.
        Finish(row, new SettingsSection(), Ids.SocialNetworking, null, groups);
    }

    /// <summary>
    /// Doesn't go through Finish: the three links share the row's single navigation group, and a
    /// call for each would add more groups to the list.
    /// </summary>
    private static void SocialLink(SceneObject place, SettingsUrlType type, string id, string key)
    {
        place.TextButton(key, quiet: true, textSize: 28);
        place.Add(new OpenUrlButtonEffect { UrlType = type, UseNativeWebView = true });
        place.Add(new SettingsSection { SectionId = id, SectionContainer = place.Rect });
    }

    /// <summary>
    /// The last step for each row, to be called once per row, because every call appends a group.
    /// The section's id, rect and label are set before it is added to the row.
    /// </summary>
    private static void Finish(
        SceneObject row,
        SettingsSection section,
        string id,
        KUIText? label,
        List<NavigationGroup?> groups
    )
    {
        (section.SectionId, section.SectionContainer, section.Label) = (id, row.Rect, label);
        // A row that already holds a section keeps that one, and no second is added. The section
        // passed in must then be the one on the row, as it is the one that has just been given the
        // id.
        if (row.Get<SettingsSection>() == null)
            row.Add(section);
        groups.Add(row.Add<NavigationGroup>());
    }
}
