/*
 * Builds the upgrade screen and registers it together with its confirmation pop-up. Build makes
 * the view first, then the backdrop, header, shade, boards, list and counter, and Header and List
 * write their parts into that view. One OverlayFader is shared by all boards and the counter, and
 * one layout, picked for phone or tablet, by the boards and the scroll bar. What covers what rests
 * on the depth constants, where a lower value is nearer.
 */
using Kelzo.TouchInput.Components;
using Kelzo.UI.Scrollers;

namespace Tumblix.Scenes;

/// <summary>The upgrade screen: a market stall whose six boards scroll away under its awning.</summary>
internal static class UpgradeScene
{
    public const string Art = "Upgrades";

    private const float Cover = 2400;
    private const float HeaderY = 322;
    private const float ListHeight = 618;

    // Back to front. The confirmation's shade comes next, and the icon of a purchase flies in front of all.
    private const float ListZ = -8;
    /// <summary>
    /// Nearer than the list, so that the boards pass behind the awning.
    /// </summary>
    private const float HeaderZ = -14;
    /// <summary>
    /// Darkens the list and header but must stay behind the counter, which remains bright during a
    /// purchase.
    /// </summary>
    private const float ShadeZ = -18;
    private const float CounterZ = -19;
    private const float StageZ = -55;

    public static void Register(Catalog catalog) =>
        catalog
            .AddScene(GameConstants.FLIMP_UPGRADE_VIEW, Build)
            .AddScene(GameConstants.CONFIRMATION_POP_UP, ConfirmationScene.Build);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep(GameConstants.FLIMP_UPGRADE_VIEW).OnLayer(LayerNames.Gui);
        var view = root.Add(
            new FlimpUpgradeView
            {
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_FTUX = Managers.FTUX,
                m_Music = Sounds.Music("Upgrades"),
            }
        );
        // Chosen once while building, so every board and the scroll bar agree on the width.
        var layout = GenericFunctions.IsTablet() ? BoardLayout.Tall : BoardLayout.Wide;

        var sky = root.Child("Backdrop", z: ListZ + 3).Sheet(Cover, 800, Color.Hex(0xffd3e6), Palette.Sky);
        sky.Child("Sky", z: -0.1f).Sprite(Art).Sized(1920, 960).Tinted(Color.White.WithAlpha(0.55f));
        sky.Blocker();
        Header(root.Child("Header", 0, HeaderY, HeaderZ), view);

        // The sheet starts inactive, so the fader sits on the root and only holds the sheet's
        // renderer.
        var shade = root.Child("Shade", z: ShadeZ).Sheet(Cover, Cover, Palette.Plum).Inactive();
        shade.Blocker();
        var overlay = root.Add(new OverlayFader { m_OverlayRenderer = shade.Require<Renderer>(), m_MaxFaded = 0.9f });
        var stage = root.Child("Stage", z: StageZ).Transform;

        // The boards are built here and not under "List". The scroll data sits on this same object
        // and is added once they exist.
        var data = root.Child("Boards");
        List<FlimpSuperPowerUpgradeBoard> boards =
        [
            .. GameConstants.CHARACTERS.Select(flimp => UpgradeBoard.Build(data, flimp, layout, overlay, stage)),
        ];
        view.m_Scrolldata = data.Add<FlimpScrollData>();
        // Sets the list's lower edge on the bottom of the camera's view, whose half height is the
        // orthographic size. If that were 360, the middle would be at 309 - 360 = -51.
        List(root.Child("List", 0, ListHeight / 2 - GameConstants.DEFAULT_CAMERA_ORT_SIZE, ListZ), view, layout);
        view.m_FlimpPowerScreen = Counter(root, boards, overlay);
        return root;
    }

    private static void Header(SceneObject header, FlimpUpgradeView view)
    {
        // The box is 140 high and raised by 70, so it reaches from the awning's middle upwards,
        // about 256 to 396. It keeps touches there from the boards that have scrolled beneath.
        header.Child("Awning", 0, -66).Sprite(Art).Box(Cover, 140, new(0, 70)).Add<TouchBlocker>();
        header.Child("Heading", 0, 8, -1).Title("", 58).Localized("UPGRADES_TITLE", 440, 76);

        // The way out is always there. On the first visit a halo comes down round it only once something is bought,
        // and then it pulses, so that the child sees where to go next.
        var exit = header.Child("Corner", -440, -2, -1).AtEdge().Child("Pulse");
        // Button and halo both hang from "Pulse", so they swell together while "Corner" keeps its
        // place at the edge.
        exit.RoundButton("Back", action: "CLOSE", size: 112).Sounding("ButtonBack");
        view.m_ObjectPulse = exit.Add<ObjectPulse>();
        var halo = exit.Child("Halo", z: 0.5f);
        view.m_Panel = halo.Sliding(0, 200, startsHidden: false);
        halo.Child("Ring").Sprite("Run").Scaled(1.55f).Tinted(Palette.Teal);
    }

    private static void List(SceneObject list, FlimpUpgradeView view, BoardLayout layout)
    {
        var scroller = new ScrollBarScrollItemController
        {
            IsVertical = true,
            ScrollBehaviourType = ScrollItemBehaviour.Custom,
            NbItemContainer = GameConstants.CHARACTERS.Count,
            FixedPadding = 6,
            // Small children swipe in arcs.
            MaxScrollableAngleInDegrees = 70,
        };
        // The scroller spans Cover and not just the boards' width, so a swipe beside a board
        // counts too.
        view.m_ScrollItemController = list.Scroller(scroller, Cover, ListHeight);
        // Must come after the scroller is attached, since Bar looks below it for its touch
        // controller. The bar stands 24 beyond the board's edge, at 584 for the wide layout, and
        // its depth of -8 - 4 = -12 still lies behind the header.
        view.m_ScrollBar = scroller.m_ScrollBar = Bar(list.Child("Bar", layout.Width / 2 + 24, z: -4), scroller);
    }

    private static ScrollBar Bar(SceneObject bar, ScrollItemController scroller)
    {
        // Track and knob share this child so that the fader can treat them as one panel, while the
        // bounds hang from the bar and stay put.
        var looks = bar.Child("Looks");
        var (track, knob) = (looks.Child("ScrollTrack").Picture(Art), looks.Child("ScrollKnob", z: -0.1f).Picture(Art));
        var fader = new ScrollBarFader
        {
            m_UIPanel = looks.Sliding(0, 0, sounds: false),
            // It only pales: a child must see that there is more to the list.
            m_Renderers =
            [
                new()
                {
                    Sprite = track,
                    MinValue = 0.15f,
                    MaxValue = 0.35f,
                },
                new()
                {
                    Sprite = knob,
                    MinValue = 0.7f,
                    MaxValue = 1,
                },
            ],
        };
        // The knob's bounds at -246 and 246 lie 63 inside the ends of the 618 high bar, which
        // leaves room for half the knob.
        return bar.Box(70, ListHeight)
            .Add(
                new ScrollBar
                {
                    IsHorizontal = false,
                    Slider = knob.Transform,
                    MinBound = bar.Child("Bottom", 0, -246).Transform,
                    MaxBound = bar.Child("Top", 0, 246).Transform,
                    m_ScrollItemController = scroller,
                    m_ScrollTouchController = scroller.GetBelow<ScrollTouchController>(includeInactive: true)!,
                    m_ScrollBarFader = bar.Add(fader),
                }
            );
    }

    private static FlimpPowerCounterUpgradeScreen Counter(
        SceneObject root,
        List<FlimpSuperPowerUpgradeBoard> boards,
        OverlayFader overlay
    )
    {
        // Shares HeaderY to line up with the header, yet hangs from the root, because it needs a
        // depth of its own in front of the shade.
        var corner = root.Child("Counter", 384, HeaderY, CounterZ).AtEdge();
        var pill = corner.Child("Pill").Sprite(Art).Sized(220, 80);
        pill.Child("Currency", -96, 2, -0.1f).Scaled(2.4f).Sprite("Run", "CurrencySmall");
        // The burst lives in world space, so particles already in flight do not follow the corner.
        // SteeredParticles is added to this same object below.
        var spent = corner
            .Child("Spent", -96)
            .Burst(Atlas.Require("Run")["CurrencyParticle"], 60)
            .InWorld()
            .Flying((300, 1100), direction: 230, spread: 200)
            .Living((0.8, 1.2))
            .Sized((34, 52))
            .Tumbling();
        // Has no picture. The clip scales its rig from 1 up to 1.25 and back, and the counter gets
        // that rig as its anchor, so the swelling can be read from there and applied elsewhere.
        var shake = root.Child("Shake");

        return corner.Add(
            new FlimpPowerCounterUpgradeScreen
            {
                m_GameProgress = Managers.GameProgress,
                m_Audio = Managers.Audio,
                m_Boards = boards,
                m_Overlay = overlay,
                m_FlimpPowerCounterAnchor = pill,
                m_Currency = pill.Child("Amount", 24, 3, -0.1f).Text("", 44),
                m_Time = 0.6f,
                m_AmountOfBounce = new(0.5f, 0.5f, 0),
                m_Particles = spent,
                m_SteeredParticles = spent.SceneObject.Add(
                    new SteeredParticles { m_MeterRadius = 60, m_TargetRadius = 130 }
                ),
                m_PulseAnimation = shake.Animated(
                    new AnimationClip("ButtonScale", 0.4f).Scale("Root", 1, 1.25, 1.05, 1.2, 1)
                ),
                m_PulseAnimationAnchor = shake.Rig().Transform,
                m_UpgradeSFX = Sounds.Effect("Upgrade"),
                m_CurrencyDrainningSFX = Sounds.Effect("CurrencyDrain"),
            }
        );
    }
}
