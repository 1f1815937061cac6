namespace Kelzo.Platforms;

/// <summary>A button of a native dialog. Buttons show in the order of their indexes.</summary>
public record NativeDialogButton(int Index, string? Text, Action? Action);
