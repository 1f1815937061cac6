/*
 * Fills an upgrade board's left side with a small looping scene of one flimp's power. UpgradeBoard
 * passes an empty object to Build, which scales it and picks one method by flimp; that method adds
 * the figure, its props and their clips. Performer and SpeedLines serve several of the shows.
 * UpgradeBoard later searches the same object for animators and emitters, so all of them must hang
 * below it when Build returns.
 */
namespace Tumblix.Scenes;

/// <summary>On its board each flimp shows off its power, so that a child who cannot read sees what is for sale.</summary>
internal static class PowerShows
{
    private const string Props = "Run";

    /// <summary>The shows stand on their origin and need about this much height.</summary>
    private const float Height = 262;

    public static void Build(SceneObject show, eCharacter flimp, float boardHeight)
    {
        // The scale fits the show to the board but stops at 0.89. The wide board gives 232 / 262,
        // about 0.885; the tall one would give 1.12 and is held at 0.89.
        show.Scaled(MathF.Min(boardHeight / Height, 0.89f));
        // A flimp without an arm of its own falls to Dashing, which always shows Talvik, so a new
        // flimp needs its own arm.
        Action<SceneObject> build = flimp switch
        {
            eCharacter.ORVELLA => Shooting,
            eCharacter.TAMSEL => Bouncing,
            eCharacter.WISPRA => Flying,
            eCharacter.BRENLO => DroppingAcorns,
            eCharacter.CORVANE => Attracting,
            _ => Dashing,
        };
        build(show);
    }

    private static void Shooting(SceneObject show)
    {
        Performer(show, eCharacter.ORVELLA, "Idle", x: -62);
        show.Add(
            new OrvellaShootingUpgradeScreen
            {
                m_StartPosition = show.Child("Crystal", -56, 150, 0.3f).Transform,
                m_EndPosition =
                [
                    Target("CurrencyMedium", 96, 170),
                    Target("CurrencySmall", 110, 96),
                    Target("CurrencyLarge", 84, 26),
                ],
                m_Projectile = show.Child("Fireball").Scaled(0.8f).Sprite(Props).Transform,
                m_ProjectileTravelTime = 0.55f,
                m_MinDelay = 0.1f,
                m_MaxDelay = 0.5f,
            }
        );

        // The gem's name is all that tells the three targets apart, so it must stay the picture's
        // name. The phase follows the height, 170 / 262 or 0.65 for the top gem and 0.10 for the
        // lowest, so they do not sway in step.
        Transform Target(string gem, float x, float y) =>
            show.Child(gem, x, y).Scaled(0.8f).Sprite(Props).Swaying(8, phase: y / Height).Transform;
    }

    private static void Bouncing(SceneObject show)
    {
        // It leaves the ground, turns and lands when the speed lines and the shadow expect it to.
        var jump = new AnimationClip("Bounce", 2)
            .MoveY("Root", (0.24, 0), (0.52, 62, Ease.OutQuad), (0.92, 0, Ease.InQuad))
            .Squash("Root", (0, 1), (0.2, 0.7), (0.28, 1.12), (0.52, 0.95), (0.88, 1.08), (0.94, 0.8), (1, 1))
            .Turn("Middle", (0.36, 0), (0.74, -360))
            .Turn("Arm", (0.2, 0), (0.3, -100), (0.85, -100), (1, 0))
            .Turn("FarArm", (0.2, 0), (0.3, 70), (0.85, 70), (1, 0))
            .Sway("Top", 10, 3);
        // The figure gets its own clip here instead of going through Performer. The animator and
        // TamselParticleJump both take jump.Name, so they cannot drift apart when the clip is
        // renamed.
        var tamsel = show.Child("Tamsel").Scaled(0.85f);
        var animator = tamsel.Flimp(eCharacter.TAMSEL, super: true, jump).Idling(jump.Name).Wrapping(WrapMode.Loop);
        var lines = show.Child("Lines", 0, 120);
        tamsel.Add(
            new TamselParticleJump
            {
                m_Animator = animator,
                m_LoopingAnimation = jump.Name,
                m_MaxWaitTime = 0,
                m_Shadow = show.Child("Shadow", z: 0.5f).Picture(Props),
                m_SpeedLineAnchor = lines.Transform,
                m_ParticleSystem = SpeedLines(lines, 0, 0, length: 140),
                m_Anchors = [Toward("Rest", 100, 0), Toward("Up", 40, 100), Toward("Down", 40, -100)],
            }
        );

        // Offsets are taken from the speed lines' own place at 0, 120, so "Up" stands at 40, 220
        // and "Down" at 40, 20. Move the lines and this 120 must follow.
        Transform Toward(string name, float dx, float dy) => show.Child(name, dx, 120 + dy).Transform;
    }

    private static void Flying(SceneObject show)
    {
        Performer(show, eCharacter.WISPRA, "Fly", x: 10, y: 26);
        SpeedLines(show, 40, 120, length: 220);
    }

    private static void DroppingAcorns(SceneObject show)
    {
        Performer(show, eCharacter.BRENLO, "Run", x: -58);
        var sky = show.Child("Sky", 78, 156);
        var beetle = sky.Child("Vantrel").Scaled(0.8f).Ladybird();
        beetle.Animated(FlimpClips.Flying(new AnimationClip("Fly", 1.2f), beats: 8).Bob("Root", 8)).Idling("Fly");

        // Starts 20 below the beetle, 136 above the ground, and falls 120 to end at 16. Its scale
        // is 0 at both ends of the fall, so the jump back to the top is not seen.
        var drop = sky.Child("Drop", 0, -20, 0.3f);
        drop.Rig().Sprite(Props, "Acorn");
        drop.Animated(
                new AnimationClip("Drop", 1.2f)
                    .MoveY("Root", (0.1, 0), (0.8, -120, Ease.OutBounce))
                    .Turn("Root", 0, -40)
                    .Scale("Root", (0, 0), (0.1, 1), (0.85, 1), (1, 0))
            )
            .Idling("Drop");
    }

    private static void Attracting(SceneObject show)
    {
        Performer(show, eCharacter.CORVANE, "Idle", x: -60);
        // The gems are placed from this point and pulled to its 0, 0, so moving the field moves
        // the whole show.
        var field = show.Child("Field", -56, 160, 0.3f);
        var pull = new AnimationClip("Pull", 1.6f);
        foreach (var (index, from) in ((Vector2[])[new(170, 30), new(150, -120), new(175, -45), new(110, -60)]).Index())
        {
            // Each gem leaves 0.12 after the one before. For index 3 the start is 0.36: it moves
            // from 0.56 to 0.96 and shrinks away from 0.88 on. All four pop up together by 0.12.
            var (gem, start) = ($"Gem{index}", index * 0.12);
            field.Rig().Child(gem).Sprite(Props, "CurrencySmall");
            // The tracks find their gem by name, so it must equal the child's. The differing eases
            // on x and y bend the path.
            pull.MoveX(gem, (start + 0.2, from.X), (start + 0.6, 0, Ease.InQuad))
                .MoveY(gem, (start + 0.2, from.Y), (start + 0.6, 0, Ease.InSine))
                .Scale(gem, (0, 0), (0.12, 1, Ease.OutBack), (start + 0.52, 1), (start + 0.6, 0));
        }
        field.Animated(pull).Idling(pull.Name);
    }

    private static void Dashing(SceneObject show)
    {
        Performer(show, eCharacter.TALVIK, "Run", x: 0);
        var wave = show.Child("Wave", 40, 76, 0.3f);
        wave.Rig().Sprite(Props, "DashWave");
        wave.Animated(new AnimationClip("Rush", 0.5f).Pulse(amount: 0.06f)).Idling("Rush");
        SpeedLines(show, 40, 100, length: 220);
    }

    /// <summary>
    /// The shadow stays on the ground at 0 whatever y is, which is what makes Wispra, raised by 26,
    /// look airborne.
    /// </summary>
    private static void Performer(SceneObject show, eCharacter flimp, string clip, float x, float y = 0)
    {
        show.Child("Shadow", x, 0, 0.5f).Sprite(Props).Tinted(Color.White.WithAlpha(0.65f));
        show.Child(flimp.AssetName, x, y).Flimp(flimp, super: true).Idling(clip).Wrapping(WrapMode.Loop);
    }

    /// <summary>
    /// Streaks are born 50 to the right and fly left. At twice the length for 0.45 they cover nine
    /// tenths of it: 198 for a length of 220.
    /// </summary>
    private static ParticleEmitter SpeedLines(SceneObject parent, float x, float y, float length) =>
        parent
            .Child("Streaks", x + 50, y, 0.4f)
            .Stream(ParticleShape.Streak, rate: 14)
            .FromBox(40, 170)
            .Flying(length * 2, direction: 180, spread: 0)
            .Living(0.45)
            .Sized((50, 80))
            .FacingTravel()
            .Fading();
}
