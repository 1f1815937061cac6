namespace Kelzo.UI.Styles;

/// <summary>What a widget takes from a style.</summary>
[Flags]
public enum KUIStyleMask
{
    Background = 1,
    SoundEffects = 2,
    Text = 4,
    Default = int.MaxValue,
}
