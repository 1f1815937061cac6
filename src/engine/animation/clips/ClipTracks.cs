using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The words that clips are written in. A part is a path, the name of any descendant, or "" for the playing object.
/// Moves and turns are added to the part's rest pose and scales and colours multiply it, so one clip fits many rigs
/// and several tracks on one part combine. Keys are described at <see cref="ClipKey"/>.
/// </summary>
public static class ClipTracks
{
    extension(AnimationClip clip)
    {
        public AnimationClip MoveX(string part, params ClipKey[] keys) =>
            clip.Offset(part, NumberProperty.X, Through(keys));

        public AnimationClip MoveY(string part, params ClipKey[] keys) =>
            clip.Offset(part, NumberProperty.Y, Through(keys));

        public AnimationClip MoveZ(string part, params ClipKey[] keys) =>
            clip.Offset(part, NumberProperty.Z, Through(keys));

        /// <summary>Degrees, counter-clockwise.</summary>
        public AnimationClip Turn(string part, params ClipKey[] keys) =>
            clip.Offset(part, NumberProperty.Angle, Through(keys));

        public AnimationClip Scale(string part, params ClipKey[] keys) => clip.ScaleX(part, keys).ScaleY(part, keys);

        public AnimationClip ScaleX(string part, params ClipKey[] keys) =>
            clip.Factor(part, NumberProperty.Width, Through(keys));

        public AnimationClip ScaleY(string part, params ClipKey[] keys) =>
            clip.Factor(part, NumberProperty.Height, Through(keys));

        /// <summary>Keys the height, and gives the width what the height loses: below 1 squashes, above 1 stretches.</summary>
        public AnimationClip Squash(string part, params ClipKey[] keys)
        {
            var height = Through(keys);
            return clip.Factor(part, NumberProperty.Height, height)
                .Factor(part, NumberProperty.Width, share => 2 / (1 + height(share) * height(share)));
        }

        /// <summary>Turns at an even pace.</summary>
        public AnimationClip Spin(string part, float degrees = 360) =>
            clip.Offset(part, NumberProperty.Angle, share => share * degrees);

        /// <summary>Rocks to both sides in a sine wave that runs <paramref name="lag"/> cycles late.</summary>
        public AnimationClip Sway(string part, float degrees, float cycles = 1, float lag = 0) =>
            clip.Offset(part, NumberProperty.Angle, Wave(degrees, cycles, lag));

        /// <summary>Floats up and down in a sine wave.</summary>
        public AnimationClip Bob(string part, float height, float cycles = 1, float lag = 0) =>
            clip.Offset(part, NumberProperty.Y, Wave(height, cycles, lag));

        /// <summary>Floats right and left in a sine wave; with a <c>Bob</c> a quarter cycle apart it circles.</summary>
        public AnimationClip Drift(string part, float width, float cycles = 1, float lag = 0) =>
            clip.Offset(part, NumberProperty.X, Wave(width, cycles, lag));

        /// <summary>Keys the opacity of everything coloured on and below the part.</summary>
        public AnimationClip Fade(string part, params ClipKey[] keys) =>
            clip.Factor(part, NumberProperty.Alpha, Through(keys));

        /// <summary>Tints everything coloured on and below the part; the keys say how much, from 0 to 1.</summary>
        public AnimationClip Tint(string part, Color color, params ClipKey[] keys)
        {
            var amount = Through(keys);
            return clip.Factor(part, NumberProperty.Red, share => float.Lerp(1, color.R, amount(share)))
                .Factor(part, NumberProperty.Green, share => float.Lerp(1, color.G, amount(share)))
                .Factor(part, NumberProperty.Blue, share => float.Lerp(1, color.B, amount(share)));
        }

        /// <summary>The part is active between two shares of the clip (to its end by default) and inactive otherwise.</summary>
        public AnimationClip Show(string part, double from = 0, double until = double.PositiveInfinity) =>
            clip.Active(part, (0, false), (from, true), (until, false));

        public AnimationClip Hide(string part, double from = 0, double until = double.PositiveInfinity) =>
            clip.Active(part, (0, true), (from, false), (until, true));

        public AnimationClip Active(string part, params (double At, bool Value)[] keys) =>
            clip.Steps(
                part,
                (Transform target) => target.SceneObject.IsSwitchedOn,
                (target, on) => target.SceneObject.SetActive(on),
                keys
            );

        /// <summary>The part shows another sprite between two shares of the clip, and what it would show otherwise.</summary>
        public AnimationClip Swap(
            string part,
            Sprite sprite,
            double from = 0,
            double until = double.PositiveInfinity
        ) => clip.Add(SpriteTrack(part, [(from, sprite)], until));

        /// <summary>The part shows the sprites one after the other, for equal times.</summary>
        public AnimationClip Frames(string part, params Sprite[] sprites) =>
            clip.Add(
                SpriteTrack(part, [.. sprites.Select((sprite, i) => ((double)i / sprites.Length, (Sprite?)sprite))])
            );

        /// <summary>Keys any number of any component. The keys are the values themselves.</summary>
        /// <param name="property">Clips that spell their getter alike share the property, and so blend.</param>
        public AnimationClip Number<T>(
            string part,
            Func<T, float> get,
            Action<T, float> set,
            ClipKey[] keys,
            [CallerArgumentExpression(nameof(get))] string property = ""
        )
            where T : Component
        {
            var path = Through(keys);
            return clip.Add(new NumberTrack(part, NumberProperty.Of(property, get, set), (_, share) => path(share)));
        }

        /// <summary>Keys any other property of any component; it jumps from key to key, and rests before the first.</summary>
        /// <param name="property">Clips that spell their getter alike share the property.</param>
        public AnimationClip Steps<T, TValue>(
            string part,
            Func<T, TValue> get,
            Action<T, TValue> set,
            (double At, TValue Value)[] keys,
            [CallerArgumentExpression(nameof(get))] string property = ""
        )
            where T : Component => clip.Add(new StepTrack<T, TValue>(part, property, get, set, keys));

        private AnimationClip Offset(string part, NumberProperty property, Func<float, float> offset) =>
            clip.Add(new NumberTrack(part, property, (value, share) => value + offset(share)));

        private AnimationClip Factor(string part, NumberProperty property, Func<float, float> factor) =>
            clip.Add(new NumberTrack(part, property, (value, share) => value * factor(share)));
    }

    private static StepTrack<SpriteRenderer, Sprite?> SpriteTrack(
        string part,
        (double At, Sprite? Value)[] keys,
        double until = double.PositiveInfinity
    ) => new(part, nameof(Sprite), target => target.Sprite, (target, sprite) => target.Sprite = sprite, keys, until);

    private static Func<float, float> Through(ClipKey[] keys) => new KeyPath(keys).At;

    private static Func<float, float> Wave(float size, float cycles, float lag) =>
        share => size * MathF.Sin((share * cycles - lag) * MathF.Tau);
}
