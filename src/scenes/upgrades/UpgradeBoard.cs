/*
 * Builds one flimp's entry in the upgrade list and wires its parts into a
 * FlimpSuperPowerUpgradeBoard. UpgradeScene calls Build for each character with the same layout,
 * overlay and stage. The power show goes on the left, and the face on the right holds the details
 * and the buy button. Order counts: the show must be filled before its animators and emitters are
 * collected, and the gems must exist before Icon gives them their badge.
 */
using Kelzo.Animations;
using Kelzo.UI.Components;
using Kelzo.UI.Components.Text;
using static Tumblix.Scenes.UpgradeScene;

namespace Tumblix.Scenes;

/// <summary>One board of the upgrade screen.</summary>
internal static class UpgradeBoard
{
    /// <param name="stage">Where the icon is shown while a purchase plays.</param>
    public static FlimpSuperPowerUpgradeBoard Build(
        SceneObject list,
        eCharacter flimp,
        BoardLayout layout,
        OverlayFader overlay,
        Transform stage
    )
    {
        // The component sits on the entry and everything visible is under content, so content can
        // be switched off without touching the component.
        var entry = list.Child(flimp.AssetName);
        var content = entry.Child("Board").Box(layout.Width, layout.Height);
        // Centres the show in the stage at the left end, 30 above the board's lower edge. The wide
        // board gives x (310 - 1120) / 2 = -405 and y 30 - 116 = -86.
        var show = content.Child("Show", (layout.StageWidth - layout.Width) / 2, 30 - layout.Height / 2, -0.6f);
        PowerShows.Build(show, flimp, layout.Height);

        var face = content.Child("Face", layout.FaceX, 4, -1);
        // Holds the texts, gems and badge but not the buy button, so the details can move to
        // "Finished" on their own. That place is a twentieth of the width from the face's middle,
        // 56 on the wide board.
        var details = face.Child("Details", z: -0.5f);
        var gems = details.Child("Gems", layout.Gems.X, layout.Gems.Y).LevelGems(spacing: 40);
        var buy = face.Child("Buy" + flimp.AssetName, layout.Button.X, layout.Button.Y, -1);
        // Carries all that is seen of the button: its picture, the currency and the price. The
        // button itself, with its 200 by 180 area, belongs to buy.
        var pulsing = buy.Child("Pulsing");
        pulsing.Child("Currency", -46, -26, -0.1f).Scaled(1.15f).Sprite("Run", "CurrencySmall");

        // The searches include inactive parts because the screen is still asleep when they run.
        // Only Orvella's show adds an OrvellaShootingUpgradeScreen, so on other boards there is
        // none to find.
        return entry.Add(
            new FlimpSuperPowerUpgradeBoard
            {
                m_GameProgress = Managers.GameProgress,
                m_FlimpName = flimp,
                ToBeDisplayed = content,
                m_Background = content.Picture(Art, "Board" + layout.Name),
                m_AbilityName = Label(details.Child("Power"), layout.Title, 42, multiline: false),
                m_Description = Label(details.Child("Description"), layout.Description, 26, multiline: true),
                m_Price = pulsing.Child("Price", 20, -25, -0.1f).Text("", 40).Fitted(88, 48),
                m_SuperLevel = gems,
                m_IconTransition = Icon(details.Child("Emblem", layout.Badge.X, layout.Badge.Y), gems, overlay),
                m_TargetTransferFlimpPower = stage,
                m_FlimpDetails = details.Transform,
                m_FlimpDetailsFinalLevelPosition = face.Child("Finished", layout.Width / 20, 0, -0.5f).Transform,
                m_BoardButton = Button(buy, pulsing),
                m_SwappableSprites = [Swapping(face, "Face" + layout.Name), Swapping(pulsing, "Buy")],
                m_AvailableColor = Palette.Plum,
                m_UnavailableColor = Color.Hex(0x75698f),
                m_Animations = show.GetAllBelow<KelzoAnimator>(includeInactive: true),
                m_Particles = show.GetAllBelow<ParticleEmitter>(includeInactive: true),
                m_OrvellaShooting = show.Get<OrvellaShootingUpgradeScreen>(),
            }
        );
    }

    /// <summary>
    /// A layout's Rect starts at its corner while a label is placed by its middle. The wide title,
    /// -180, 34, 372, 52, is therefore centred at 6, 60.
    /// </summary>
    private static LocalizedText Label(SceneObject label, Rect box, float size, bool multiline) =>
        label.At(box.Center.X, box.Center.Y).Text("", size).Localized("", box.Width, box.Height, multiline);

    /// <summary>
    /// Each swapped picture needs a twin whose name ends in "Dim", so a new layout must bring both
    /// its face and its dim face.
    /// </summary>
    private static KelzoSpriteSwapper Swapping(SceneObject target, string picture) =>
        target.Add(
            new KelzoSpriteSwapper
            {
                m_Sprite = target.Picture(Art, picture),
                m_AvailbleSpriteName = picture,
                m_UnavailableSprite = SpriteKit.Checked(Art, picture + "Dim"),
            }
        );

    private static FlimpSuperPowerButtonVisual Button(SceneObject buy, SceneObject pulsing) =>
        buy.Add(
            new FlimpSuperPowerButtonVisual
            {
                m_Button = buy.AsButton(new UIButton(), 200, 180),
                m_Objects = pulsing,
                m_Pulse = buy.Add<ButtonPulsing>(),
                m_FiredGeneric = Sounds.Effect("Buy"),
                m_FiredNotEnough = Sounds.Effect("BuyRefused"),
            }
        );

    private static IconTransitionEffect Icon(SceneObject emblem, FlimpSuperLevelVisual gems, OverlayFader overlay)
    {
        // The light, badge and confetti hang from the anchor and travel with it; the smoke hangs
        // from the emblem and stays.
        var anchor = emblem.Child("Anchor");
        var rays = anchor.Child("Light", z: 0.3f);
        // Also hands the badge to the gems. It must come before the initializer below, which reads
        // gems.m_Icon back.
        gems.m_Icon = anchor.Child("Power").Scaled(0.92f).PowerBadge();
        return emblem.Add(
            new IconTransitionEffect
            {
                m_Anchor = anchor.Transform,
                m_IconWrapper = gems.m_Icon,
                m_SuperLevel = gems,
                m_Overlay = overlay,
                // Few beams: a dense fan would flicker at this speed.
                m_Ray1 = rays.Child("Beams").Picture(CharacterSelectScene.Art),
                m_Ray2 = rays.Child("Beams").Picture(CharacterSelectScene.Art),
                m_Glow = rays.Child("Halo", z: -0.1f).Picture(CharacterSelectScene.Art),
                m_FlimpPower = anchor
                    .Child("Confetti")
                    .Confetti(count: 90)
                    .Delayed(0.2)
                    .Flying((400, 1100))
                    .Living((1.2, 1.8)),
                m_Smoke = emblem.Child("Smoke", z: -1).StarBurst(Palette.Gold, radius: 110),
            }
        );
    }
}
