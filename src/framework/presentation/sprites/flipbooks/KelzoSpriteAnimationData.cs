namespace Kelzo.Sprites.Animations;

/// <summary>The clips of a flip-book. A clip's index is its id.</summary>
public class KelzoSpriteAnimationData : Component
{
    public const int NoClip = -1;

    public List<KelzoSpriteAnimationClip> AnimationClips { get; init; } = [];

    public int GetClipIdByName(string name) => AnimationClips.FindIndex(clip => clip.ClipName == name);
}
