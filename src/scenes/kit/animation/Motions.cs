using static Tumblix.Scenes.AnimationKit;

namespace Tumblix.Scenes;

/// <summary>The game's stock movements. Each fills the whole clip, and they combine with each other and with <see cref="ClipTracks"/>.</summary>
internal static class Motions
{
    extension(AnimationClip clip)
    {
        /// <summary>Grows from nothing, a little too far, and settles; between two shares of the clip.</summary>
        public AnimationClip PopIn(string part = Root, double from = 0, double until = 1) =>
            clip.Scale(part, (from, 0), (until, 1, Ease.OutBack));

        /// <summary>Swells a little and shrinks to nothing.</summary>
        public AnimationClip PopOut(string part = Root, double from = 0, double until = 1) =>
            clip.Scale(part, (from, 1), (until, 0, Ease.InBack));

        public AnimationClip FadeOut(string part = Root, double from = 0, double until = 1) =>
            clip.Fade(part, (from, 1), (until, 0));

        public AnimationClip Pulse(string part = Root, float amount = 0.1f) => clip.Scale(part, 1, 1 + amount, 1);

        public AnimationClip Breathe(string part = Root, float amount = 0.04f) => clip.Squash(part, 1, 1 + amount, 1);

        /// <summary>Wobbles like a poked jelly and comes to rest.</summary>
        public AnimationClip Jiggle(string part = Root, float amount = 0.2f) =>
            clip.Squash(part, 1, 1 - amount, 1 + amount * 0.7, 1 - amount * 0.4, 1 + amount * 0.15, 1);

        /// <summary>Shakes its head and comes to rest.</summary>
        public AnimationClip Wiggle(string part = Root, float degrees = 12) =>
            clip.Turn(part, 0, degrees, -degrees * 0.8, degrees * 0.5, -degrees * 0.25, 0);

        /// <summary>Crouches, jumps and lands. The part's pivot should be at its feet.</summary>
        public AnimationClip Hop(string part = Root, float height = 40) =>
            clip.MoveY(part, (0.2, 0), (0.5, height, Ease.OutQuad), (0.8, 0, Ease.InQuad))
                .Squash(part, (0, 1), (0.17, 0.82), (0.3, 1.14), (0.5, 1), (0.77, 1.08), (0.87, 0.85), (1, 1));

        /// <summary>Widens and fades, as a ring on water does.</summary>
        public AnimationClip Ripple(string part = Root, float scale = 2) =>
            clip.Scale(part, (0, 0.3), (1, scale, Ease.OutQuad)).Fade(part, (0, 0), (0.1, 1), (1, 0));

        /// <summary>Beats up and down so many times, for a wing.</summary>
        public AnimationClip Flap(string part, float degrees = 35, int beats = 1) => clip.Sway(part, degrees, beats);
    }
}
