using Engine.Ui;
using Kelzo.UI;

namespace Tumblix.Scenes;

/// <summary>Rectangles and their layout: <c>window.Box("Buttons").Row(spacing: 20).Least(height: 80)</c>.</summary>
internal static class RectKit
{
    private const float Unset = LayoutElement.Unset;

    extension(SceneObject target)
    {
        public UiRect Rect => target.Get<UiRect>() ?? target.Add<UiRect>();

        public LayoutElement Element => target.Get<LayoutElement>() ?? target.Add<KUILayoutElement>();

        /// <summary>A new child rectangle.</summary>
        public SceneObject Box(string name) => target.Child(name).With(new UiRect());

        /// <summary>A new child that covers this rectangle, less a margin, whatever layout this one has.</summary>
        public SceneObject Cover(string name, Insets margins = default) =>
            target.Box(name).Unmanaged().Stretch(margins);

        public SceneObject Stretch(Insets margins = default)
        {
            target.Rect.Stretch(margins);
            return target;
        }

        /// <summary>Gives it a size, with its own corner or edge at that distance from the parent's same one.</summary>
        public SceneObject Pin(TextAnchor anchor, float width, float height, float x = 0, float y = 0)
        {
            var rect = target.Rect;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor.Pivot;
            (rect.ExtraSize, rect.Offset) = (new(width, height), new(x, y));
            return target;
        }

        /// <summary>As wide as the parent, hanging from its top, and as high as its content.</summary>
        public SceneObject HangFromTop()
        {
            var rect = target.Rect;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.UnitY, Vector2.One, new(0.5f, 1));
            (rect.ExtraSize, rect.Offset) = (Vector2.Zero, Vector2.Zero);
            return target.HugHeight();
        }

        public SceneObject HugHeight(float atMost = Unset)
        {
            target.Element.MaxHeight = atMost;
            return target.With(new SizeFitter { FitsHeight = true });
        }

        /// <summary>Stacks the children, each at the full width unless <paramref name="fills"/> is off.</summary>
        public SceneObject Column(
            float spacing = 0,
            Insets padding = default,
            TextAnchor gravity = TextAnchor.UpperCenter,
            bool fills = true
        ) =>
            target.With(
                new VerticalLayout
                {
                    Spacing = spacing,
                    Padding = padding,
                    Gravity = GravityOf(gravity),
                    FillsWidth = fills,
                }
            );

        public SceneObject Row(
            float spacing = 0,
            Insets padding = default,
            TextAnchor gravity = TextAnchor.MiddleCenter
        ) =>
            target.With(
                new HorizontalLayout
                {
                    Spacing = spacing,
                    Padding = padding,
                    Gravity = GravityOf(gravity),
                }
            );

        /// <param name="columns">With 0, as many as fit.</param>
        public SceneObject Grid(float cellWidth, float cellHeight, float spacing, int columns = 0) =>
            target.With(
                new GridLayout
                {
                    CellSize = new(cellWidth, cellHeight),
                    Spacing = new(spacing),
                    FixedColumns = columns,
                    Gravity = new(0.5f),
                }
            );

        public SceneObject Least(float width = Unset, float height = Unset)
        {
            (target.Element.MinWidth, target.Element.MinHeight) = (width, height);
            return target;
        }

        public SceneObject Prefer(float width = Unset, float height = Unset)
        {
            (target.Element.PreferredWidth, target.Element.PreferredHeight) = (width, height);
            return target;
        }

        public SceneObject Exactly(float width = Unset, float height = Unset) =>
            target.Least(width, height).Prefer(width, height);

        /// <summary>Its share of the room that is left over in a row or a column.</summary>
        public SceneObject Flexible(float width = Unset, float height = Unset)
        {
            (target.Element.FlexibleWidth, target.Element.FlexibleHeight) = (width, height);
            return target;
        }

        /// <summary>Keeps the parent's layout from placing it.</summary>
        public SceneObject Unmanaged()
        {
            target.Element.IsIgnored = true;
            return target;
        }
    }

    private static Vector2 GravityOf(TextAnchor anchor) => anchor.Pivot with { Y = 1 - anchor.Pivot.Y };
}
