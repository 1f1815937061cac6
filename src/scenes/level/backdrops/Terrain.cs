namespace Tumblix.Scenes;

/// <summary>
/// Draws ground by bending pictures along a <see cref="Profile"/>. They are drawn in columns one unit wide, any of which
/// fits beside any other, with the surface at height 0 and a margin at both sides that hides the joins.
/// </summary>
internal static class Terrain
{
    /// <summary>Deep enough for the widest zoom above the longest slide.</summary>
    public const float Depth = 1200;

    private const int GroundColumns = 4;
    private const float Overlap = 0.75f;
    private const float EdgeOverhang = 10;

    /// <summary>The last row used of a picture lies this far above its bottom, clear of the atlas's padding.</summary>
    private const float BottomMargin = 12;

    extension(SceneObject target)
    {
        public SceneObject Ground(Backdrop backdrop, Profile profile, int firstColumn = 0)
        {
            var strip = new Strip(backdrop["Ground"], profile, isDeep: true);
            for (var unit = 0; unit < profile.Units; unit++)
                strip.Add(unit, (firstColumn + unit) % GroundColumns);
            return strip.ShowOn(target);
        }

        /// <summary>One unit of ground that ends in a cliff on its right.</summary>
        public SceneObject Edge(Backdrop backdrop, Profile profile)
        {
            var strip = new Strip(backdrop["Edge"], profile, isDeep: true);
            strip.Add(0, 0, EdgeOverhang);
            return strip.ShowOn(target);
        }

        /// <summary>One level unit of ground that begins with a cliff at <paramref name="x"/>.</summary>
        public SceneObject Cliff(Backdrop backdrop, float x, float y = 0) =>
            target.Child("Cliff", x + Profile.Unit, y, -0.5f).Scaled(-1, 1).Edge(backdrop, new(1));

        /// <summary>A picture with no ground below it: a platform or a chute.</summary>
        public SceneObject Band(Sprite sprite, Profile profile)
        {
            var strip = new Strip(sprite, profile, isDeep: false);
            for (var unit = 0; unit < profile.Units; unit++)
                strip.Add(unit, 0);
            return strip.ShowOn(target);
        }

        /// <summary>The slippery surface of slides and ramps. Its ends lie behind it, so that two chutes join.</summary>
        public void Chute(Backdrop backdrop, Profile profile)
        {
            target.Child("Chute", z: -2).Band(backdrop["Chute"], profile);
            target.Child("Start", z: -1).Scaled(-1, 1).Sprite(backdrop.Name, "ChuteCap");
            target.Child("End", profile.Length, profile.Rise, -1).Sprite(backdrop.Name, "ChuteCap");
        }
    }

    private sealed class Strip(Sprite sprite, Profile profile, bool isDeep)
    {
        private readonly List<Vector3> _vertices = [];
        private readonly List<Vector2> _uvs = [];
        private readonly List<int> _triangles = [];

        /// <summary>Heights in the picture and under the surface. Deep ground stretches its last row downwards.</summary>
        private readonly (float Picture, float Drawn)[] _rows = isDeep
            ?
            [
                (sprite.Area.Top, sprite.Area.Top),
                (sprite.Area.Bottom + BottomMargin, sprite.Area.Bottom + BottomMargin),
                (sprite.Area.Bottom + BottomMargin, -Depth),
            ]
            : [(sprite.Area.Top, sprite.Area.Top), (sprite.Area.Bottom, sprite.Area.Bottom)];

        public void Add(int unit, int column, float overhang = Overlap)
        {
            var steps = profile.StepsPerUnit;
            AddRib(unit, column, -Overlap, isJoined: false);
            for (var step = 1; step < steps; step++)
                AddRib(unit, column, Profile.Unit * step / steps, isJoined: true);
            AddRib(unit, column, Profile.Unit + overhang, isJoined: true);
        }

        public SceneObject ShowOn(SceneObject target) =>
            target.With(
                new MeshRenderer
                {
                    Mesh = new()
                    {
                        Vertices = [.. _vertices],
                        Uvs = [.. _uvs],
                        Triangles = [.. _triangles],
                    },
                    SharedMaterial = BuiltIn.Require<Material>(sprite.TexturePath),
                }
            );

        private void AddRib(int unit, int column, float along, bool isJoined)
        {
            var x = unit * Profile.Unit + along;
            var first = _vertices.Count;
            foreach (var (picture, drawn) in _rows)
            {
                var share = (new Vector2(column * Profile.Unit + along, picture) - sprite.Area.Min) / sprite.Area.Size;
                _vertices.Add(new(x, profile.HeightAt(x) + drawn, 0));
                _uvs.Add(sprite.Uv.Min + share * sprite.Uv.Size);
            }
            for (var right = first; isJoined && right < _vertices.Count - 1; right++)
            {
                var left = right - _rows.Length;
                _triangles.AddRange(left, left + 1, right + 1, left, right + 1, right);
            }
        }
    }
}
