using Kelzo.Sprites;
using Kelzo.Sprites.Animations;

namespace Tumblix.Scenes;

/// <summary>A flip-book clip made of the sprites named <paramref name="Frames"/> plus a number, in that order.</summary>
/// <param name="Frames">The clip's own name unless given.</param>
internal sealed record Flip(
    string Name,
    float Fps = KelzoSpriteAnimationClip.DefaultFPS,
    KelzoSpriteAnimationWrapMode Wrap = KelzoSpriteAnimationWrapMode.Loop,
    string? Frames = null
)
{
    public static Flip Once(string name, float fps = KelzoSpriteAnimationClip.DefaultFPS, string? frames = null) =>
        new(name, fps, KelzoSpriteAnimationWrapMode.Once, frames);
}

/// <summary>Builders for sprites that code switches, fades or plays. A picture that does not exist is an error.</summary>
internal static class SpriteKit
{
    private const string Digits = "0123456789";

    extension(SceneObject target)
    {
        /// <summary>The picture is named like the object unless a name is given.</summary>
        public KelzoSprite Picture(string atlas, string? name = null) => target.Picture(new KelzoSprite(), atlas, name);

        public T Picture<T>(T sprite, string atlas, string? name = null)
            where T : KelzoSprite
        {
            target.Add(sprite).SwitchCollectionAndSprite(BakedAtlases.Get(atlas), Checked(atlas, name ?? target.Name));
            return sprite;
        }

        /// <summary>
        /// A picture that the code names before it first shows, as the runner's own badge: the atlas alone, for a
        /// picture named here would have its page made with the screen and held there, shown or not.
        /// </summary>
        public KelzoSprite PictureNamedLater(string atlas)
        {
            var sprite = target.Add(new KelzoSprite());
            sprite.SwitchCollection(BakedAtlases.Get(atlas));
            return sprite;
        }

        /// <summary>Shows the first clip's first frame until it is told to play.</summary>
        public KelzoAnimatedSprite FlipBook(string atlas, params Flip[] clips)
        {
            var data = new KelzoSpriteAnimationData { AnimationClips = [.. clips.Select(clip => Clip(atlas, clip))] };
            var sprite = target.With(data).Add<KelzoAnimatedSprite>();
            sprite.AnimationData = data;
            return sprite;
        }
    }

    /// <summary>For a field that holds a sprite's name: a wrong one would silently show the atlas's first sprite.</summary>
    public static string Checked(string atlas, string name) => Atlas.Require(atlas)[name].Name;

    private static KelzoSpriteAnimationClip Clip(string atlasName, Flip clip)
    {
        var atlas = BakedAtlases.Get(atlasName);
        var stem = clip.Frames ?? clip.Name;
        var frames = atlas
            .Sprites.Index()
            .Where(sprite => sprite.Item.AsSpan().TrimEnd(Digits).SequenceEqual(stem))
            .OrderBy(sprite => sprite.Item.Length)
            .ToList();
        if (frames.Count == 0)
            throw new KeyNotFoundException($"There are no frames \"{stem}\" in the atlas {atlasName}.");

        // The pages of its frames start decoding, as a picture's does; the atlas's other pages need not.
        foreach (var (_, name) in frames)
            Checked(atlasName, name);

        return new()
        {
            ClipName = clip.Name,
            FPS = clip.Fps,
            CurrentWrapMode = clip.Wrap,
            ClipFrames = [.. frames.Select(frame => new KelzoSpriteAnimationFrame(atlas, frame.Index))],
        };
    }
}
