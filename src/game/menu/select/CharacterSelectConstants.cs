/// <summary>What the visuals of character select share.</summary>
public static class CharacterSelectConstants
{
    public const float HIDE_ANIMATION_LENGTH = 0.25f;
    public const float SHOW_ANIMATION_LENGTH = 0.5f;
    public const float BOUNCE_ANIMATION_LENGTH = 0.6f;

    /// <summary>The scale from which things grow as they fade in.</summary>
    public const float ANIMATION_SCALE_DOWN = 0.75f;

    public const string CHARACTER_NAME_LOCALIZATION_KEY = "{0}_NAME";

    public static Vector3 ScaleWhileFading(float ratio) =>
        new(new Vector2(float.Lerp(ANIMATION_SCALE_DOWN, 1, Math.Clamp(ratio, 0, 1))), 1);
}
