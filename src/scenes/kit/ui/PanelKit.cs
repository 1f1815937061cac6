using Kelzo.UI.Components;

namespace Tumblix.Scenes;

/// <summary>Builders for the parts of a screen. Screens are laid out for 1024 by 768 units about the origin.</summary>
internal static class PanelKit
{
    extension(SceneObject target)
    {
        /// <summary>A cream window with a plum outline.</summary>
        public SceneObject Window(float width, float height) =>
            target.Sprite(ButtonKit.UiAtlas, "Window").Sized(width, height);

        /// <summary>Laid out where it is shown, it hides that far away. It starts in hiding unless told otherwise.</summary>
        public UIPanel Sliding(float dx, float dy, bool startsHidden = true, bool sounds = true) =>
            target.Sliding(new UIPanel(), dx, dy, startsHidden, sounds);

        public T Sliding<T>(T panel, float dx, float dy, bool startsHidden = true, bool sounds = true)
            where T : UIPanel
        {
            panel.HiddenPositionDiff = new(dx, dy, 0);
            panel.IsHiddenAtStart = startsHidden;
            if (startsHidden)
                target.Transform.LocalPosition += panel.HiddenPositionDiff;
            if (sounds)
                (panel.SfxShow, panel.SfxHide) = (Sounds.Effect("PanelIn"), Sounds.Effect("PanelOut"));
            return target.Add(panel);
        }

        /// <summary>Keeps its distance from the nearer side of the safe area. It owns the position: slide a child of it.</summary>
        public SceneObject AtEdge()
        {
            var anchor = new RepositionToResizeCam
            {
                RepositionAxis = RepositiontoResizeCamAxis.XOnly,
                RespectSafeArea = true,
            };
            var x = target.Transform.LocalPosition.X;
            anchor.TweakOffset = MathF.Sign(x) * anchor.DefaultSize.X / 2 - x;
            return target.With(anchor);
        }
    }
}
