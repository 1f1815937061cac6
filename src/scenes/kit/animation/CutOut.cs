namespace Tumblix.Scenes;

/// <summary>
/// A part of a cut-out rig under construction. Each part turns about its sprite's pivot, carries the parts added to it,
/// and is drawn over those added to the rig before it:
/// <code>
/// var rig = CutOut.On(bird, "Farm", prefix: "Bird");
/// var body = rig.Part("Body", 0, 20);
/// body.Part("Wing", -6, 30);
/// body.Behind("FarWing", 4, 30, sprite: "Wing");
/// </code>
/// </summary>
internal sealed class CutOut
{
    // Small enough for a whole rig to stay within the one unit of depth that its neighbours leave it.
    private const float LayerDepth = 0.01f;

    private readonly Stack _stack;
    private readonly float _depth;

    private CutOut(SceneObject part, Stack stack, float depth) => (SceneObject, _stack, _depth) = (part, stack, depth);

    public SceneObject SceneObject { get; }

    /// <summary>Begins a rig at the owner's "Root" child.</summary>
    /// <param name="prefix">Tried before each sprite name, so that a cast can have both own and common pieces.</param>
    /// <param name="material">Shared by all parts, so that one write tints the whole rig.</param>
    public static CutOut On(SceneObject owner, string atlas, string prefix = "", Material? material = null) =>
        new(owner.Rig(), new(Atlas.Require(atlas), prefix, material), depth: 0);

    /// <summary>A part in front of all so far. Its sprite is named like it unless one is given.</summary>
    public CutOut Part(string name, float x = 0, float y = 0, float angle = 0, string? sprite = null) =>
        Joint(name, x, y, angle, _stack.Front -= LayerDepth).Showing(sprite ?? name);

    /// <summary>A part behind all so far, its parent included.</summary>
    public CutOut Behind(string name, float x = 0, float y = 0, float angle = 0, string? sprite = null) =>
        Joint(name, x, y, angle, _stack.Back += LayerDepth).Showing(sprite ?? name);

    /// <summary>A pivot without a picture.</summary>
    public CutOut Joint(string name, float x = 0, float y = 0, float angle = 0) => Joint(name, x, y, angle, _depth);

    /// <summary>A sprite as this rig would find it, for a clip that swaps a part's picture.</summary>
    public Sprite Sprite(string name) => _stack.Atlas.Find(_stack.Prefix + name) ?? _stack.Atlas[name];

    private CutOut Joint(string name, float x, float y, float angle, float depth) =>
        new(SceneObject.Child(name, x, y, depth - _depth).Turned(angle), _stack, depth);

    private CutOut Showing(string sprite)
    {
        SceneObject.Add(new SpriteRenderer { Sprite = Sprite(sprite), SharedMaterial = _stack.Material });
        return this;
    }

    private sealed record Stack(Atlas Atlas, string Prefix, Material? Material)
    {
        public float Front { get; set; }
        public float Back { get; set; }
    }
}
