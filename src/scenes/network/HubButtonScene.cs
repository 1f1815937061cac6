/*
 * Builds the hub button in two styles that differ only in their effect. Register pairs each
 * template name with an effect builder, and Build makes the common part: a corner, a sliding
 * panel, a bubble with its backing, and the button itself. Build calls the effect builder once the
 * button has its renderer and box, because the builders look up what is already there. The
 * finished effect is then stored on the button.
 */
using Kelzo.KelzoNetwork.Hub.Button;
using static Kelzo.KelzoNetwork.Hub.Button.KelzoNetworkHubButtonUIBlurbWave.ANIMATION;

namespace Tumblix.Scenes;

/// <summary>
/// The hub button's two templates: an app's icon in a ring that flashes as it changes, or in a bubble that waves.
/// Each keeps to the bottom left corner of the screen, in front of the pause popup.
/// </summary>
internal static class HubButtonScene
{
    public const string Folder = "Prefabs/KelzoNetworkHubButton/";
    public const string Sparkle = "Icon_Sparkle";
    public const string BlurbWave = "Blurb_Wave";

    private const float IconSize = 124;
    /// <summary>
    /// The backing is 26 wider than the icon, so 13 of it shows on each side as the ring. The
    /// particles use half of this size, 75, to start from its edge.
    /// </summary>
    private const float RingSize = 150;
    private const float CornerMargin = 20;
    private const float Z = -40;
    /// <summary>
    /// More than the ring's 150 and the corner margin together, so the hidden panel is wholly below
    /// the screen.
    /// </summary>
    private const float SlideDistance = 260;
    private const float IconChangeSeconds = 0.5f;

    public static void Register(Catalog catalog) =>
        catalog
            .AddTemplate(Folder + Sparkle, () => Build(Sparkle, SparkleEffect))
            .AddTemplate(Folder + BlurbWave, () => Build(BlurbWave, BlurbEffect));

    private static SceneObject Build(string name, Func<SceneObject, SceneObject, KelzoNetworkHubButtonUIEffect> effect)
    {
        var root = SceneObject.Asleep(name).OnLayer(LayerNames.Gui);
        // The corner is measured from the middle of a screen 1024 by 768, which puts it at (-492,
        // -364) before it is fitted to the real edge.
        var corner = root.Child("Corner", -512 + CornerMargin, -384 + CornerMargin, Z).AtEdge();
        var container = corner.Child("Container");
        var panelObject = container.Child("Panel");
        var panel = panelObject.Sliding(new KelzoNetworkHubButtonUIPanel(), 0, -SlideDistance, startsHidden: true);

        var bubble = panelObject.Child("Bubble");
        var backing = bubble.Child("Backing", z: 1).Sprite(ButtonKit.UiAtlas, "Round").Sized(RingSize, RingSize);
        var buttonObject = bubble.Child("Button").Scaled(IconSize);
        // The picture and its box are both one unit wide and get their size from the object's
        // scale of 124, so they cannot drift apart. Both must be added before the Require calls
        // below ask for them.
        buttonObject.Sheet(1, 1, new Material(Shaders.Icon)).Box(1, 1);
        var touch = buttonObject.Add(
            new KelzoNetworkHubButtonUI
            {
                ButtonFireSFX = Sounds.Effect("ButtonFire"),
                TouchPriority = ButtonKit.Priority,
            }
        );
        var button = buttonObject.Add(
            new KelzoNetworkHubButton
            {
                m_Button = touch,
                m_ButtonCollider = buttonObject.Require<BoxCollider3D>(),
                m_KelzoNetworkHubButtonUIPanel = panel,
                m_ButtonRenderer = buttonObject.Require<MeshRenderer>(),
            }
        );
        // The panel and the button refer to each other. The button takes the panel as it is made,
        // so the way back can be set only now.
        panel.m_KelzoNetworkHubButton = button;
        button.m_KelzoNetworkHubButtonUIEffect = effect(buttonObject, backing);

        corner.Add(
            new KelzoNetworkHubButtonUIAnchorScale
            {
                m_ScreenPosition = KelzoNetworkHubButtonUIAnchorScale.eScreenPosition.BOTTOM_LEFT,
                m_KelzoNetworkHubButtonContainer = container.Transform,
                m_KelzoNetworkHubButtonTransform = buttonObject.Transform,
            }
        );
        return root;
    }

    private static KelzoNetworkHubButtonUIEffect SparkleEffect(SceneObject button, SceneObject backing)
    {
        // The sparkles hang from the bubble, beside the backing and not under it. At -1 they are
        // in front of the icon, while the backing at 1 is behind it.
        var sparkles = backing.Transform.Parent!.SceneObject.Child("Sparkles", z: -1);
        return button.Add(
            new KelzoNetworkHubButtonUISparkle
            {
                m_Renderer = button.Require<MeshRenderer>(),
                m_SparkleParticleSystem = sparkles
                    .Burst(ParticleShape.Sparkle, 10)
                    .FromRing(RingSize / 2)
                    .Flying((40, 120))
                    .Living((0.4f, 0.8f))
                    .Sized((14, 26))
                    .Colored(Palette.Gold, Palette.Cream)
                    .Twinkling(),
            }
        );
    }

    private static KelzoNetworkHubButtonUIEffect BlurbEffect(SceneObject button, SceneObject backing)
    {
        var bubble = backing.Transform.Parent!.SceneObject;
        // The tail's centre is about 79 from the bubble's, just beyond the ring's radius of 75. It
        // lies behind the backing, so only its outer part shows and the two read as one shape.
        bubble.Child("Tail", 56, -56, 1.5f).Sprite(ButtonKit.UiAtlas, "Round").Sized(44, 44);
        var intro = bubble
            .Child("IntroSparkles", z: -1)
            .Stream(ParticleShape.Star, 30)
            .FromRing(RingSize / 2)
            .Flying((30, 90))
            .Living((0.3f, 0.6f))
            .Sized((12, 22))
            .Colored(Palette.Gold)
            .Twinkling()
            .OnActivation();
        // The clip names come from ANIMATION, imported at the top, and have to match what the
        // effect plays. The player is put on the bubble, so backing, tail and icon move as one.
        // STILL holds the scale at 1, which gives the bubble a resting size between the others.
        var clips = new ClipPlayer
        {
            Clips =
            [
                new AnimationClip(BLURB_IN, 0.6f).PopIn(""),
                new AnimationClip(BLURB_OUT, 0.3f).PopOut(""),
                new AnimationClip(STILL, 1).Scale("", 1, 1),
                new AnimationClip(IDLE_BLINK_ICON, 1).Pulse("", 0.05f),
                new AnimationClip(IDLE_SHAKE_ICON, 1.2f).Wiggle("", 8),
                new AnimationClip(CHANGE_ICONS, IconChangeSeconds).Jiggle("", 0.25f),
            ],
        };
        bubble.Add(clips);
        return button.Add(new KelzoNetworkHubButtonUIBlurbWave { m_Animation = clips, m_IntroSparkles = intro });
    }
}
