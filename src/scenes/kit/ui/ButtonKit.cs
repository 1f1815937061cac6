using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;
using Kelzo.UI.Components;
using Kelzo.UI.Components.UIButtonEffects;

namespace Tumblix.Scenes;

/// <summary>Builders for what a finger presses: <c>window.RoundButton("Home", x: -170, action: "NO")</c>.</summary>
internal static class ButtonKit
{
    public const string UiAtlas = "Ui";

    /// <summary>Across a round button's face, as it is drawn.</summary>
    public const float RoundSize = 120;

    /// <summary>Buttons and blockers share it, so the nearer of two takes the finger.</summary>
    public const TouchPriority Priority = TouchPriority.Interface6;

    // Small fingers land beside what they aim at.
    private const float SmallestTouchArea = 110;
    private const float RoundTouchArea = 132;
    private const float PressedScale = 0.92f;

    extension(SceneObject parent)
    {
        /// <summary>An orange button whose icon is named like it, unless one is given. With an action it triggers that.</summary>
        public UIButton RoundButton(
            string name,
            float x = 0,
            float y = 0,
            string? action = null,
            string? icon = null,
            float size = RoundSize,
            string atlas = UiAtlas
        ) => parent.Child(name, x, y, -1).AsRoundButton(ButtonFor(action), icon, size, atlas);

        /// <summary>A button that is a picture, named like it unless one is given.</summary>
        public UIButton PictureButton(
            string name,
            string atlas,
            float x = 0,
            float y = 0,
            string? action = null,
            string? picture = null
        ) => parent.Child(name, x, y, -1).AsPictureButton(ButtonFor(action), atlas, picture);
    }

    extension(SceneObject target)
    {
        /// <summary>Makes the object itself a round button of any class, with the children "Face" and "Face/Icon".</summary>
        public T AsRoundButton<T>(T button, string? icon = null, float size = RoundSize, string atlas = UiAtlas)
            where T : UIButton
        {
            var scale = size / RoundSize;
            var face = target.Child("Face").Scaled(scale);
            button.Sprite = face.Picture(UiAtlas, "Round");
            button.IconSprite = face.Child("Icon", z: -0.1f).Picture(atlas, icon ?? target.Name);
            button.IconObject = button.IconSprite.Transform;
            button.IconObjectDownOffset = new(0, -7, 0);
            TakeFaces(button, UiAtlas, "Round");
            return target.AsButton(button, RoundTouchArea * scale, RoundTouchArea * scale);
        }

        /// <summary>
        /// Makes the object itself a picture button of any class. It uses the pictures "…Down" and "…Disabled" where the
        /// atlas has them; without the first, its child "Face" shrinks under the finger.
        /// </summary>
        public T AsPictureButton<T>(T button, string atlas, string? picture = null)
            where T : UIButton
        {
            picture ??= target.Name;
            button.Sprite = target.Child("Face").Picture(atlas, picture);
            TakeFaces(button, atlas, picture);
            var frame = Atlas.Require(atlas)[picture].Frame;
            target.AsButton(button, frame.Width, frame.Height, frame.Center);
            return button.ButtonDownSpriteName.Length > 0 ? button : button.Shrinking(button.Sprite.SceneObject);
        }

        /// <summary>A touch area, a sound and a priority, for a button whose looks are built apart.</summary>
        public T AsButton<T>(T button, float width, float height, Vector2 center = default)
            where T : UIButton
        {
            button.ButtonFireSFX ??= Sounds.Effect("ButtonFire");
            if (button.TouchPriority == TouchHandler.DefaultPriority)
                button.TouchPriority = Priority;
            return target
                .Box(MathF.Max(width, SmallestTouchArea), MathF.Max(height, SmallestTouchArea), center)
                .Add(button);
        }

        /// <summary>A flat box collider: what fingers hit, and what text is fitted into.</summary>
        public SceneObject Box(float width, float height, Vector2 center = default) =>
            target.With(new BoxCollider3D { Size = new(width, height, 0), Center = center.WithZ(0) });

        /// <summary>Keeps fingers from whatever lies behind it, on the whole screen unless a size is given.</summary>
        public TouchBlocker Blocker(TouchPriority priority = Priority, float width = 4096, float height = 4096) =>
            target.Box(width, height).Add(new TouchBlocker { Priority = priority });
    }

    extension<T>(T button)
        where T : UIButton
    {
        /// <summary>Another effect for the tap, or none.</summary>
        public T Sounding(string? effect)
        {
            button.ButtonFireSFX = effect is null ? null : Sounds.Effect(effect);
            return button;
        }

        public T Prioritized(TouchPriority priority)
        {
            button.TouchPriority = priority;
            return button;
        }

        /// <summary>Shrinks a part under the finger. Not the button itself: its touch area would slip from under it.</summary>
        public T Shrinking(SceneObject part)
        {
            button.SceneObject.Add(
                new UIButtonScaleEffect
                {
                    _target = part.Transform,
                    _useScaleByFactor = true,
                    _scaleByFactor = PressedScale,
                }
            );
            return button;
        }
    }

    private static UIButton ButtonFor(string? action) =>
        action is null ? new UIButton() : new ActionUIButton { ActionKey = action };

    private static void TakeFaces(UIButton button, string atlasName, string up)
    {
        var atlas = Atlas.Require(atlasName);
        button.ButtonDownSpriteName = atlas.Find(up + "Down")?.Name ?? "";
        button.ButtonDisableSpriteName = atlas.Find(up + "Disabled")?.Name ?? "";
        // With one face only, the picture is left to whoever switches it.
        if (button.ButtonDownSpriteName.Length > 0 || button.ButtonDisableSpriteName.Length > 0)
            button.ButtonUpSpriteName = up;
    }
}
