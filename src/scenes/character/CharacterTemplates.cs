namespace Tumblix.Scenes;

/// <summary>What a run loads for the character that was chosen.</summary>
internal static class CharacterTemplates
{
    private const string CollidersPath = "Prefabs/Flimp/Colliders";
    private const string CrystalCrestPath = "Prefabs/Flimp/OrvellaCrest";
    private const string MagnetCrestPath = "Prefabs/Flimp/CorvaneCrest";

    public static void Register(Catalog catalog)
    {
        foreach (var character in GameConstants.CHARACTERS)
            catalog.AddTemplate(CharacterSetup.GetPuppetPath(character), () => Runner(character));
        catalog
            .AddTemplate(CollidersPath, Shapes)
            .AddTemplate(CrystalCrestPath, PowerEffects.CrystalCrest)
            .AddTemplate(MagnetCrestPath, PowerEffects.MagnetCrest)
            .AddTemplate(CharacterSuperPowerTransition.VANTREL_PREFAB_PATH, PowerEffects.ShockWave)
            .AddTemplate(CharacterSuperPowerTransition.ORVELLA_MAGIC_PREFAB_PATH, Projectiles.MagicStrike)
            .AddTemplate(CharacterSuperPowerTransition.BRENLO_AIR_STRIKE_PREFAB_PATH, Projectiles.AirStrike);
    }

    public static CharacterVisualDictionary Crests() =>
        new()
        {
            [eCharacter.ORVELLA] = BuiltIn.Require<CrestSuperPowerVisual>(CrystalCrestPath),
            [eCharacter.CORVANE] = BuiltIn.Require<CrestSuperPowerVisual>(MagnetCrestPath),
        };

    /// <summary>All six have the same shapes, so that no level is harder for a favourite.</summary>
    public static CharacterColliderDictionary Colliders()
    {
        var colliders = new CharacterColliderDictionary();
        foreach (var character in GameConstants.CHARACTERS)
            colliders[character] = BuiltIn.Require<CharacterColliderHolder>(CollidersPath);
        return colliders;
    }

    private static SceneObject Runner(eCharacter character)
    {
        var root = SceneObject.Asleep(character.AssetName);
        var material = new Material(Shaders.Tint);
        var rig = root.FlimpRig(character, material: material);
        if (character == eCharacter.BRENLO)
        {
            var flight = FlimpClips
                .Flying(new AnimationClip("Flight", 1.2f), beats: 9)
                .Bob(AnimationKit.Root, 14)
                .Sway(AnimationKit.Root, 5, lag: 0.25f);
            root.Child("Friend", -110, 215).Scaled(0.75f).Ladybird(material).Repeating(flight).Inactive();
        }

        var super = new FlimpClips(character, rig, "_Super");
        root.Animated([
            .. new FlimpClips(character, rig, "_Normal").Moves(),
            .. super.Moves().Concat(super.PowerMoves()).Select(clip => InSuperForm(clip, character, rig)),
        ]);
        return root;
    }

    private static AnimationClip InSuperForm(AnimationClip clip, eCharacter character, CutOut rig)
    {
        if (FlimpPuppet.TailOf(character) is { } tail)
            clip.Swap("Tail", rig.Sprite(tail + "Super"));
        if (character == eCharacter.BRENLO)
            clip.Show("Friend");
        return clip.Swap("Top", rig.Sprite("TopSuper")).Show("Glow");
    }

    private static SceneObject Shapes()
    {
        var root = SceneObject.Asleep("Colliders");
        return root.With(
            new CharacterColliderHolder
            {
                m_Normal = Egg(root.Child("Normal"), 90, 120),
                m_Super = Egg(root.Child("Super"), 104, 132),
            }
        );
    }

    // Without corners, a jump that looks clear is clear.
    private static PolygonCollider2D Egg(SceneObject owner, float width, float height)
    {
        Vector2[] outline =
        [
            new(-0.25f, 0),
            new(0.25f, 0),
            new(0.5f, 0.3f),
            new(0.5f, 0.65f),
            new(0.2f, 1),
            new(-0.2f, 1),
            new(-0.5f, 0.65f),
            new(-0.5f, 0.3f),
        ];
        return owner.Add(
            new PolygonCollider2D { Points = [.. outline.Select(point => point * new Vector2(width, height))] }
        );
    }
}
