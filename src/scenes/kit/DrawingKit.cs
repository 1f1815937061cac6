namespace Tumblix.Scenes;

/// <summary>Builders for what is seen: <c>root.Child("Sun", 300, 200, z: 50).Sprite("Farm", "Sun").Tinted(Palette.Gold)</c>.</summary>
internal static class DrawingKit
{
    /// <summary>Where cameras stand. Whatever has this z or a lower one is hidden.</summary>
    public const float CameraZ = -1000;

    extension(SceneObject target)
    {
        /// <summary>The sprite is named like the object unless a name is given.</summary>
        public SceneObject Sprite(string atlas, string? name = null) =>
            target.With(new SpriteRenderer { Sprite = Atlas.Require(atlas)[name ?? target.Name] });

        /// <summary>Gives the object's sprite a size: a tile repeats, a nine-slice keeps its corners, others stretch.</summary>
        public SceneObject Sized(float width, float height)
        {
            target.Require<SpriteRenderer>().Size = new(width, height);
            return target;
        }

        public SceneObject Tinted(Color color)
        {
            target.Require<SpriteRenderer>().Color = color;
            return target;
        }

        /// <summary>A rectangle about the object, in a colour that its material's "_Color" holds.</summary>
        public SceneObject Sheet(float width, float height, Color color) =>
            target.Sheet(width, height, new Material(Shaders.Transparent) { Color = color });

        public SceneObject Sheet(float width, float height, Material material) =>
            target.With(
                new MeshRenderer
                {
                    Mesh = Mesh.Quad(new(-width / 2, -height / 2, width, height), Rect.Unit),
                    SharedMaterial = material,
                }
            );

        /// <summary>A rectangle that blends from one colour up to another: a sky that needs no texture.</summary>
        public SceneObject Sheet(float width, float height, Color bottom, Color top)
        {
            target.Sheet(width, height, Color.White).Require<MeshRenderer>().Mesh!.Colors = [bottom, bottom, top, top];
            return target;
        }

        public SceneObject DrawnWith(Material material)
        {
            target.Require<Renderer>().SharedMaterial = material;
            return target;
        }

        /// <summary>Plum text in the title font, <paramref name="size"/> units an em.</summary>
        public TextMesh Text(
            string text,
            float size,
            Color? color = null,
            TextAnchor anchor = TextAnchor.MiddleCenter
        ) =>
            target.Add(
                new TextMesh
                {
                    Text = text,
                    Font = Font.Title,
                    FontSize = size,
                    Color = color ?? Palette.Plum,
                    Anchor = anchor,
                    Alignment = anchor.Alignment,
                }
            );

        /// <summary>Cream text with a plum outline, which reads on any backdrop.</summary>
        public TextMesh Title(string text, float size, Color? color = null, TextAnchor anchor = TextAnchor.MiddleCenter)
        {
            var title = target.Text(text, size, color ?? Palette.Cream, anchor);
            title.Outline = new(size / 10, Palette.Plum);
            return title;
        }

        /// <summary>Without a background it draws over the cameras of lower depth.</summary>
        public Camera Camera(float size = 384, float depth = 0, Color? background = null, int layers = Layers.All)
        {
            target.Transform.LocalPosition = target.Transform.LocalPosition with { Z = CameraZ };
            return target.Add(
                new Camera
                {
                    Size = size,
                    Depth = depth,
                    LayerMask = layers,
                    Clear = background is null ? ClearMode.Nothing : ClearMode.Background,
                    Background = background ?? Color.Black,
                }
            );
        }
    }
}
