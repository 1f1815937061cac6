using Engine.Ui;
using Kelzo.UI;
using Kelzo.UI.ButtonEffects;
using Kelzo.UI.Navigation;
using Kelzo.UI.Utilities;
using Kelzo.UI.Views;

namespace Tumblix.Scenes;

/// <summary>The frame of a canvas screen: <c>var canvas = root.CanvasFor(root.Add&lt;SettingsView&gt;());</c>.</summary>
internal static class CanvasScreenKit
{
    extension(SceneObject target)
    {
        /// <summary>A child canvas that fills the interface camera, at least 1024 by 768, at this object's depth.</summary>
        public SceneObject ScreenCanvas() =>
            target
                .Box("Canvas")
                .OnLayer(LayerNames.Gui)
                .With(new KUICanvas { _renderModeOnEnable = CanvasMode.Camera });

        /// <summary>Gives a view its canvas, which keeps presses from the sprites behind it, and its own event system.</summary>
        public SceneObject CanvasFor(KUIView view)
        {
            var canvas = target.ScreenCanvas();
            canvas.Cover("TouchBlocker").BlocksTouches().Image(null, Color.Clear);
            view._canvas = canvas.Require<KUICanvas>();
            view._eventSystem = target.EventSystemFor(canvas);
            return canvas;
        }

        /// <summary>An event system that takes over while it lasts. It is named after this object, whose name must be unique.</summary>
        public KUIEventSystem EventSystemFor(SceneObject canvas)
        {
            var input = target.Child(target.Name + "EventSystem");
            var eventSystem = input.Add(
                new KUIEventSystem { _canvas = canvas.Require<Canvas>(), _thresholdInches = 0.1f }
            );
            input.With(new KUIEventSystemController()).With(new InitializeFirstSelected());
            return eventSystem;
        }

        public SceneObject BlocksTouches() => target.With(new KUITouchBlocker());

        /// <summary>A child that dims whatever is behind the canvas.</summary>
        public SceneObject Dimmer() => target.Cover("Overlay").Image(null, Palette.Plum.WithAlpha(0.6f)).SceneObject;

        /// <summary>A child that covers the canvas, clear of the display's notches.</summary>
        public SceneObject SafeArea() => target.Cover("SafeArea").With(new SafeAreaPadding());
    }

    /// <param name="configId">The name under which the "KelzoUI" document can give it another action.</param>
    public static T Triggers<T>(this T button, string action, string configId = "")
        where T : Control
    {
        button.SceneObject.Add(new FlowButtonEffect { Action = action, ConfigID = configId });
        return button;
    }
}
