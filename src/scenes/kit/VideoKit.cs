using Kelzo.Videos.Assets;

namespace Tumblix.Scenes;

/// <summary>Video resources with the game's own controls.</summary>
internal static class VideoKit
{
    /// <summary>The clip "Videos/&lt;name&gt;". If that is missing or broken, the player says so and the flow moves on.</summary>
    public static VideoResource Video(
        string name,
        VideoResourceControlFlags controls =
            VideoResourceControlFlags.FullscreenButton | VideoResourceControlFlags.SkipButton
    )
    {
        var art = Atlas.Require("Video");
        return new()
        {
            Name = name,
            Clip = BuiltIn.Load<VideoClip>("Videos/" + name),
            BackgroundColor = Palette.Plum,
            UIControlsMask = controls,
            SkipButtonSprite = art["Skip"],
            SkipButtonSpriteOnPress = art["SkipPressed"],
            PauseButtonSprite = art["Pause"],
            PauseButtonSpriteOnPress = art["PausePressed"],
            PlayButtonSprite = art["Play"],
            PlayButtonSpriteOnPress = art["PlayPressed"],
            SliderHandleSprite = art["Handle"],
            SliderBackgroundSprite = art["Track"],
            SliderFillSprite = art["Fill"],
        };
    }
}
