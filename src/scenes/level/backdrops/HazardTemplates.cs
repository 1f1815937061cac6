using Kelzo.ZKWGTModules;
using static Tumblix.Scenes.Profile;

namespace Tumblix.Scenes;

/// <summary>A location's mud and obstacles. An obstacle stands in the middle of its unit and has two looks, its sprite
/// name with 0 and with 1.</summary>
internal sealed class HazardTemplates(Backdrop backdrop, SceneObject shelf)
{
    private const float Middle = Unit / 2;
    private const float BodyY = 40;

    /// <summary>Smaller than the picture: brushing a spike does not count.</summary>
    private const float BodyRadius = 30;
    private const int MudPieces = 16;

    public ModulePrefab Mud(string name)
    {
        var (mud, visual) = shelf.Module<ModulePrefab, MudCollidableModuleVisual>(name, units: 2);
        var root = visual.SceneObject;
        var area = root.Child("Area").OnLayer(LayerNames.Collidables);
        visual.m_Colliders = [area.Add(new BoxCollider2D { Size = new(2 * Unit, 20) })];
        visual.m_MudType = backdrop.Mud;
        visual.m_StartPiece = MudPiece(root, "MudEnd", width: 40);
        visual.m_EndPiece = MudPiece(root, "MudEnd", width: 40, facing: -1);
        visual.m_MiddlePieces = [.. Enumerable.Range(0, MudPieces).Select(_ => MudPiece(root, "MudMiddle", width: 66))];

        for (var piece = 0; piece < MudPieces; piece += 2)
        {
            var bubble = visual.m_MiddlePieces[piece].SceneObject.Child("MudBubble", 8, 8, 1).Sprite(backdrop.Name);
            bubble.Repeating(new AnimationClip("Bubble", 1.6f).Scale("", 0, 0.8, 1.1, 0), phase: piece * 0.19f % 1);
        }
        return mud;
    }

    public LethalObstaclePrefab Still(string name, string sprite) =>
        Obstacle<LethalObstacleVisual>(name, sprite, new AnimationClip("Idle", 1.4f).Breathe(amount: 0.07f)).Prefab;

    /// <summary>
    /// Hops up two storeys and waits there, then drops and waits on the ground: a child meets it standing still, to run
    /// under or to jump over, whichever its cycle's offset makes it as the runner comes.
    /// </summary>
    public LethalObstaclePrefab Hopper(string name, string sprite)
    {
        var idle = new AnimationClip("Idle", 0.6f).Breathe(amount: 0.1f);
        var (hopper, visual) = Obstacle<LethalObstacleVisual>(name, sprite, idle);
        visual.m_RestShare = 0.76f;
        return Travelling(hopper, Vector2.Zero, new(0, 2 * Storey), seconds: 5);
    }

    /// <summary>
    /// Rolls to and fro over two units at an even pace that a child can read at a glance; its cycle's offset makes it
    /// roll towards the runner as they meet, and it is as slow as that is kind, for it closes the distance.
    /// </summary>
    public LethalObstaclePrefab Roller(string name, string sprite)
    {
        var idle = new AnimationClip("Idle", 0.6f).Sway(AnimationKit.Root, 6);
        var (roller, visual) = Obstacle<LethalObstacleVisual>(name, sprite, idle);
        visual.m_MovementType = LethalObstacleVisual.eMovementType.LINEAR;
        return Travelling(roller, Vector2.Zero, new(2 * Unit, 0), seconds: 5);
    }

    public LethalObstaclePrefab Spikes(string name, string sprite)
    {
        var idle = new AnimationClip("Idle", 1).Breathe();
        var (spikes, visual) = Obstacle<LethalPortalObstacleVisual>(name, sprite, idle);
        var root = visual.SceneObject;
        var clipped = new Material(Shaders.ClipHeight);
        foreach (var look in visual.m_AllVariations)
            look.VariationRoot.GetAllBelow<Renderer>(includeInactive: true)[0].SharedMaterial = clipped;

        var hole = root.Child("Hole", z: 1);
        hole.Child("ObstaclePortal", Middle).Sprite("Run");
        visual.m_PortalSprite = hole.Transform;
        visual.m_ClipTop = root.Child("ClipTop", y: 4 * Storey).Transform;
        visual.m_ClipBottom = root.Child("ClipBottom", y: -4).Transform;
        visual.m_LoopType = LethalObstacleVisual.eLoopType.LOOP_START;
        return Travelling(spikes, new(0, -Storey), Vector2.Zero, seconds: 0.7f);
    }

    private static LethalObstaclePrefab Travelling(
        LethalObstaclePrefab obstacle,
        Vector2 from,
        Vector2 to,
        float seconds
    )
    {
        obstacle.m_PathSections = [obstacle.SceneObject.Straight(from, to, eGroundType.NONE)];
        obstacle.m_DefaultCycleTime = seconds;
        obstacle.PrecalculatePoints();
        return obstacle;
    }

    private (LethalObstaclePrefab Prefab, TVisual Visual) Obstacle<TVisual>(
        string name,
        string sprite,
        AnimationClip idle
    )
        where TVisual : LethalObstacleVisual, new()
    {
        var (obstacle, visual) = shelf.Module<LethalObstaclePrefab, TVisual>(name, units: 1);
        visual.m_Audio = Managers.Audio;
        var anchor = visual.SceneObject.Child("SpriteAnchor");
        var figure = anchor.Child("Figure", Middle);
        visual.Looks(figure.Rig(), 2, (look, index) => look.Sprite(backdrop.Name, sprite + index));
        figure.Animated(idle).Idling(idle.Name);

        var body = anchor.Child("Body", Middle, BodyY).OnLayer(LayerNames.Collidables);
        visual.m_Colliders = [body.Add(new CircleCollider2D { Radius = BodyRadius })];
        visual.m_SpriteAnchor = anchor.Transform;
        visual.m_SpriteCenter = body.Transform;
        visual.m_FlimpPowerAnchor = anchor.Child("CurrencyAnchor", Middle, BodyY + 10).Transform;

        var explosion = anchor.Child("Explosion", Middle, BodyY);
        visual.m_Explosion = explosion.Poof(Color.Hex(0xcfc9e6));
        explosion.Child("Stars", z: -1).StarBurst(Palette.Cream);
        return (obstacle, visual);
    }

    /// <summary>The box only measures the piece.</summary>
    private BoxCollider2D MudPiece(SceneObject parent, string sprite, float width, float facing = 1)
    {
        var piece = parent.Child(sprite);
        piece.Child(sprite).Scaled(facing, 1).Sprite(backdrop.Name);
        return piece.Add(new BoxCollider2D { Size = new(width, 30), Enabled = false });
    }
}
