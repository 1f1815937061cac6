/*
 * Builds the popup in which the child picks a flimp. Build creates the view first and then fills
 * its fields part by part: overlay, top bar, cards, rainbow, detail board and giant. The order
 * matters where one part takes another: the cards must exist before the rainbow, which holds the
 * same list, and the board before the giant is assigned to it. The small helpers at the end make
 * the sparkles and curved paths that the rainbow and the giant share.
 */
using Kelzo.Curves;
using Kelzo.Sprites;
using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>Character select: a row of cards under a rainbow, the chosen flimp on the left and its board on the right.</summary>
internal static class CharacterSelectScene
{
    public const string Art = "Select";

    private const float RowY = -266;
    private const float RainbowY = -115;

    public static void Register(Catalog catalog) => catalog.AddScene(GameConstants.CHARACTER_SELECT_POPUP, Build);

    private static SceneObject Build()
    {
        var root = SceneObject.Asleep(GameConstants.CHARACTER_SELECT_POPUP).OnLayer(LayerNames.Gui);
        var view = root.Add(
            new CharacterSelectView
            {
                m_Audio = Managers.Audio,
                m_Flow = Managers.Flow,
                m_FTUX = Managers.FTUX,
            }
        );
        view.m_ButtonInSFX = Sounds.Effect("SelectIn");
        view.m_CharacterFliesOut = Sounds.Effect("SelectOut");
        view.m_FlimpSelectHint = root.Add(
            new VOHint
            {
                m_VoiceOver = VoiceKit.Voice("CHAR_SELECT_PICK_RANDOM"),
                m_FirstDelay = 0.3f,
                m_LoopingDelay = 10,
                IsInfiniteLooping = true,
            }
        );

        // Opaque: the run waits behind, and its counter would show through under the close button.
        view.m_OverlayMaterial = new(Shaders.Transparent) { Color = Color.Hex(0x43307a).WithAlpha(1f) };
        // The sheet itself starts clear; the opaque color is in the material that the view holds.
        view.m_Overlay = root.Child("Overlay").Sheet(2400, 2400, Color.Clear).Require<Renderer>();
        // Keeps taps that miss the cards from reaching the run behind.
        view.m_Overlay.SceneObject.Blocker();

        var top = root.Child("Top", z: -6);
        top.Child("Corner", -436, 308).AtEdge().RoundButton("Close", action: "CLOSE").Sounding("ButtonBack");
        top.Child("Heading", 0, 340).Title("", 52).Localized("PICK_A_FLIMP", 640, 72);
        view.m_CloseButtonPanel = top.Sliding(0, 220, startsHidden: false, sounds: false);

        // The cards and their glow are children of the row, so they move along when it slides down
        // by 300. The glow has a panel of its own as well, so it can come and go without the
        // cards.
        var row = root.Child("Row", 0, RowY, -7);
        view.m_ButtonPanel = row.Sliding(0, -300, startsHidden: false, sounds: false);
        // Its depth of 6.5 within the row's -7 comes to -0.5: behind the cards, yet still in front
        // of the overlay.
        view.m_ButtonGlowPanel = row.Child("RowGlow", 0, 28, 6.5f).Sprite(Art).Sliding(0, -300, sounds: false);
        // One starting point for all cards. It lies at -266 - 230 = -496, below the edge of a
        // 768-high screen at -384, so the cards can rise into view.
        var start = row.Child("Start", 0, -230).Transform;
        // The spread runs the query once and stores the cards; a bare query handed on would build
        // a new set each time it was read.
        view.m_Buttons = [.. GameConstants.CHARACTERS.Select((_, slot) => Card(row, slot, start))];

        view.m_Glimra = Rainbow(root.Child("Title", 0, RainbowY, -1), view.m_Buttons);
        view.m_DetailBoard = DetailBoard.Build(root.Child("Details", 0, 50, -4));
        // The giant belongs to the detail board and not to the view, although it stands apart from
        // the board on the left.
        view.m_DetailBoard.m_GiantVisual = Giant(root.Child("Giant", -262, 30, -3));
        return root;
    }

    /// <summary>
    /// Makes the card for one slot. Which character it shows is not settled here: all start with
    /// the same picture, and the list position is the only difference.
    /// </summary>
    private static CharacterSelectButton Card(SceneObject row, int slot, Transform start)
    {
        var card = row.Child($"Card{slot}");
        // Three nested objects share the work: the card is moved, Growing is scaled, and Face
        // shrinks under a press. On a single transform these motions would overwrite each other.
        var growing = card.Child("Growing");
        var face = growing.Child("Face");
        // Has to come before the card's component, which requires the collider of the button made
        // here.
        var button = card.AsButton(new UIButton(), 144, 176).Shrinking(face).Sounding("SelectFlimp");
        return card.Add(
            new CharacterSelectButton
            {
                m_MovementAnchor = card.Transform,
                m_ShowStartAnchor = start,
                m_ScalingAnchor = growing.Transform,
                m_Collider = card.Require<BoxCollider3D>(),
                m_Button = button,
                m_CharacterVisual = face.Picture(Art, "Orvella"),
                m_ShadowVisual = face.Child("CardShadow", 0, -9, 0.2f).Picture(Art),
                m_SelectedVisual = face.Child("CardGlow", z: 0.1f).Picture(Art),
            }
        );
    }

    /// <summary>Clouds and a dotted outline at first; the first choice paints the rainbow in.</summary>
    private static CharacterSelectGlimra Rainbow(SceneObject title, List<CharacterSelectButton> buttons)
    {
        // The arch that uncovers the rainbow lies on this object, with the sparkles below it as a
        // child.
        var reveal = title.Child("Reveal", z: -0.5f);
        return title.Add(
            new CharacterSelectGlimra
            {
                m_Buttons = buttons,
                m_BottomVisual = title.Child("Clouds").Picture(Art),
                m_TopVisual = title.Child("Rainbow", z: 0.1f).Picture(Art),
                m_TopRevealPath = Arch(reveal, 460, 380),
                m_TopRevealParticle = Sparkles(reveal.Child("Sparkles"), rate: 240).FromDisc(50),
                // The first run must be short: the cards wait for it.
                m_BottomParticle = Runner(title.Child("BottomRun", z: -0.5f), 330, 300, speed: 2000, repeats: true),
                m_TopParticle = Runner(title.Child("TopRun", z: -0.5f), 440, 410, speed: 1100, repeats: false),
            }
        );
    }

    /// <summary>
    /// Sends sparkles along an arch. The rate is the speed divided by 25, so both runs leave one
    /// sparkle for every 25 units of way: 80 a second at 2000, 44 at 1100. It doesn't start by
    /// itself, and the delays of 3 to 5 matter only to a run that repeats.
    /// </summary>
    private static PathParticle Runner(SceneObject run, float halfWidth, float height, float speed, bool repeats) =>
        run.Add(
            new PathParticle
            {
                m_Path = Arch(run, halfWidth, height),
                m_Particles = Sparkles(run.Child("Sparkles"), rate: speed / 25).FromDisc(14),
                m_Speed = speed,
                m_PlayOnAwake = false,
                m_ShouldRepeate = repeats,
                m_MinDelay = 3,
                m_MaxDelay = 5,
            }
        );

    /// <summary>
    /// Builds the big picture of the chosen flimp, with its rays, halo, trail and the path on which
    /// it leaves.
    /// </summary>
    private static CharacterSelectGiantVisual Giant(SceneObject giant)
    {
        // Scaling and bobbing stay on the outer object, so the visual can move the picture inside
        // without disturbing them.
        var picture = giant.Child("Size", z: -8).Scaled(2).Bobbing(8).Child("Picture");
        var trail = picture.Child("Trail", z: 0.1f).Inactive();
        // Sparkles makes a stream that waits for a cue. Here that is changed, so that switching
        // the inactive trail on is enough to start it.
        Sparkles(trail, rate: 90).FromDisc(40).OnActivation();
        // The exit path ends 1250 to the right of the giant's place, at -262 + 1250 = 988, well
        // past the edge at 512 of a 1024-wide screen.
        return giant.Add(
            new CharacterSelectGiantVisual
            {
                m_GiantVisual = picture.Picture("Cast", "Orvella"),
                m_HiddenOffset = -900,
                m_Trail = trail,
                m_GodRays =
                [
                    Rays("Rays", speed: 14),
                    Rays("Beams", speed: -20),
                    giant.Child("Halo", z: -0.1f).Picture(Art),
                ],
                m_ExitPath = Path(giant.Child("Exit", z: -8), new(0, 0), new(200, -160), new(700, -60), new(1250, 420)),
            }
        );

        // The two layers get speeds of opposite sign and so turn against each other; the halo is
        // made without this helper and stands still.
        KelzoSprite Rays(string picture, float speed)
        {
            var rays = giant.Child(picture);
            return rays.With(new CharacterSelectGodRay { m_RotationAnchor = rays.Transform, m_RotationSpeed = speed })
                .Picture(Art);
        }
    }

    /// <summary>
    /// The common look of all sparkles on this screen. Callers choose only the rate here and add
    /// the shape of the source, a disc of their own size, afterwards.
    /// </summary>
    private static ParticleEmitter Sparkles(SceneObject source, float rate) =>
        source
            .Stream(ParticleShape.Sparkle, rate)
            .MixedWith(ParticleShape.Star)
            .InWorld()
            .OnCue()
            .Flying((10, 60))
            .Living((0.4, 0.8))
            .Sized((16, 36))
            .Colored(Color.White, Palette.Cream, Palette.Gold)
            .Tumbling(120)
            .Shrinking();

    /// <summary>
    /// Makes an arch from a single cubic curve that starts and ends at height 0, with its top in
    /// the middle.
    /// </summary>
    private static BezierPath Arch(SceneObject owner, float halfWidth, float height)
    {
        // A cubic curve with both ends at 0 and both handles at h peaks at three quarters of h, so
        // the handles must be a third higher than the arch: for a height of 300 they are at 400,
        // and 0.75 * 400 = 300.
        var handle = height * 4 / 3;
        return Path(owner, new(-halfWidth, 0), new(-halfWidth, handle), new(halfWidth, handle), new(halfWidth, 0));
    }

    /// <summary>
    /// Expects the points as start, handle, handle, end, the way both callers give them, and lays
    /// them flat at depth 0.
    /// </summary>
    private static BezierPath Path(SceneObject owner, params Vector2[] points)
    {
        var path = owner.Add(new BezierPath { Points = [.. points.Select(point => point.WithZ(0))] });
        // The length depends on the points, so it is brought up to date after they are set and
        // before anyone gets the path.
        path.UpdateLength();
        return path;
    }
}
