using Kelzo.Settings.UI;
using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>The buttons over the map: settings at the top right, upgrades at the bottom right. The top left stays free.</summary>
internal static class MapInterface
{
    /// <summary>Wider and higher than any screen.</summary>
    public const float Cover = 2400;

    /// <summary>Adds the buttons, and gives back their touch areas, which the edge icons keep off.</summary>
    public static Collider[] Add(SceneObject gui, MainMenuView view)
    {
        var settings = gui.Child("TopRight", 490, 362, 5).AtEdge().Child("SettingsPanel", -44, -44);
        var button = new InfoMenuButton { ActionKey = InfoMenuButton.ActionKeySettings, ShowLeavingAgeGate = false };
        var settingsButton = settings.Child("Small").Scaled(0.8f).Child("Settings", z: -1).AsRoundButton(button);
        view.m_SettingsButtonPanel = Hiding(settings, 0, 220);

        var corner = gui.Child("BottomRight", 512, -384).AtEdge();
        AddUpgradeButton(corner.Child("UpgradePanel", -90, 96), view);
        AddFirstUpgradePrompt(corner, view);
        view.m_GoFlimpUpgradeScreen = Invitation(gui.Child("UpgradeHint"));
        return [settingsButton.Require<Collider>(), view.m_UpgradeButton.Require<Collider>()];
    }

    private static UIPanel Hiding(SceneObject panel, float dx, float dy) =>
        panel.Sliding(new UIPanel { ShouldHideOnStart = true }, dx, dy, startsHidden: false);

    private static VOHint Invitation(SceneObject owner) =>
        owner.Add(new VOHint { m_VoiceOver = VoiceKit.Voice("MAIN_MENU_GO_TO_UPGRADES_RANDOM"), m_LoopingDelay = 8 });

    // Three things scale it, each its own level: the payoff's shake, the pulse, and the button's idle clips.
    private static void AddUpgradeButton(SceneObject panel, MainMenuView view)
    {
        view.m_UpgradeButtonPanel = Hiding(panel, 0, -260);
        view.m_UpgradePulseObject = panel.Rig().Child("Pulse");
        view.m_ObjectPulse = panel.Add<ObjectPulse>();
        panel.Animated(
            new AnimationClip(MainMenuPayoffRevealState.UPGRADE_SHAKE_ANIMATION, 0.8f)
                .Scale(AnimationKit.Root, 1, 1.25, 1.1, 1.2, 1)
                .Wiggle()
        );

        var look = view.m_UpgradePulseObject.Child("Look");
        var face = look.Rig().Child("Face").Scaled(1.1f);
        face.Child("Icon", z: -0.1f).Sprite(ButtonKit.UiAtlas, "Upgrade");
        face.Child("Gem", 42, 42, -0.2f).Scaled(1.4f).Sprite(MapScene.Atlas, "CurrencySmall");
        var button = new UpgradeUIButton
        {
            ActionKey = "GO_TO_FLIMP_UPGRADE",
            Sprite = face.Picture(ButtonKit.UiAtlas, "Round"),
            m_UpgradeButtonAnim = look.Animated(
                new AnimationClip(UpgradeUIButton.CAN_UPGRADE_ANIMATION_BUTTON_UP, 1.1f)
                    .MoveY(AnimationKit.Root, 0, 18, 0)
                    .Squash(AnimationKit.Root, 0.94, 1.04, 0.94)
                    .Sway("Gem", 12),
                new AnimationClip(UpgradeUIButton.CANNOT_UPGRADE_ANIMATION_BUTTON_UP, 3).Breathe(amount: 0.02f)
            ),
        };
        view.m_UpgradeButton = panel.Child("Upgrade").AsButton(button, 160, 160);
    }

    // Vexmor and his endless hint are under the shade, so that they stop when it is switched off.
    private static void AddFirstUpgradePrompt(SceneObject corner, MainMenuView view)
    {
        var shade = corner.Child("Shade", z: 3).Inactive().Sheet(2 * Cover, Cover, Palette.Plum.WithAlpha(0));
        shade.Blocker();
        var vexmor = shade.Child("Vexmor", -2200, 700, -1);
        view.m_FlimpUpgradeBlackQuad = shade.Require<Renderer>();
        view.m_FlimpUpgradeFTUX = shade.Add(
            new FlimpUpgradeFTUX
            {
                m_Vexmor = vexmor.Transform,
                m_VexmorAnimationWrapper = VexmorRig.Flying(vexmor, scale: 1.5f),
                m_StartPosition = shade.Child("Start", -2200, 700, -1).Transform,
                m_EndPosition = shade.Child("End", -400, 205, -1).Transform,
                m_GoFlimpUpgradeScreen = Invitation(shade.Child("Hint")),
            }
        );
    }
}
