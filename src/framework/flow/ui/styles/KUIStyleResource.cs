/*
 * Holds the colours that stylers copy onto widgets, and owns the material for grey pictures.
 * Enabling the asset with a shader builds that material from GrayscaleColors, and disabling the
 * asset destroys it. The two static checks tell a styler which parts of a widget its mask opens to
 * styling.
 */
using Engine.Ui;

namespace Kelzo.UI.Styles;

/// <summary>A colour scheme for canvas screens.</summary>
public class KUIStyleResource : Asset
{
    private const string MaterialName = "Grayscale";
    private const string ColoringKeyword = "USE_GRAYSCALE_COLORING";
    private const string VertexColorsKeyword = "USE_VERTEX_COLORS";
    private const string BaseColorProperty = "_GrayscaleBaseColor";
    private const string HighlightColorProperty = "_GrayscaleHighlightColor";
    private const string OutlineColorProperty = "_GrayscaleOutlineColor";

    public ByteColor PrimaryColor { get; set; } = new(0, 0, 0);
    public ByteColor NeutralColor { get; set; } = new(255, 255, 255);
    public ByteColor DisabledColor { get; set; } = new(128, 128, 128);
    public ByteColor TextColor { get; set; } = new(0, 0, 0);
    public ByteColor BackgroundColor { get; set; } = new(0, 0, 0);

    public StateColors ButtonColors { get; set; } = StateColors.Default;
    /// <summary>
    /// Has no preset, unlike ButtonColors, so it holds its type's default until it is set.
    /// </summary>
    public StateColors ButtonTextColors { get; set; }
    public StateColors ToggleButtonColors { get; set; } = StateColors.Default;
    public StateColors ToggleButtonTextColors { get; set; }

    /// <summary>The normal colour is a switch that is on, the disabled colour one that is off.</summary>
    public StateColors ToggleSwitchColors { get; set; } = StateColors.Default;

    /// <summary>
    /// Copied into the material by WhenEnabled, so a later change shows there once the asset is
    /// enabled again.
    /// </summary>
    public GrayscaleColorBlock GrayscaleColors { get; set; } = GrayscaleColorBlock.DefaultColorBlock;
    public Shader? GrayscaleShader { get; set; }

    /// <summary>
    /// The material is this asset's own and goes when it is disabled; a copy that shared it would
    /// be left with a destroyed one.
    /// </summary>
    [field: NotCopied]
    public Material? GrayscaleMaterial { get; set; }

    /// <summary>
    /// With a mask of 5, Background and Text, both checks are true; with 2, SoundEffects, both are
    /// false.
    /// </summary>
    public static bool ShouldStyleBackground(KUIStyleMask mask) => mask.HasFlag(KUIStyleMask.Background);

    public static bool ShouldStyleText(KUIStyleMask mask) => mask.HasFlag(KUIStyleMask.Text);

    protected override void WhenEnabled()
    {
        if (GrayscaleShader == null)
            return;
        // The old material goes first, as the next line overwrites the reference to it.
        World.Destroy(GrayscaleMaterial);
        GrayscaleMaterial = new(GrayscaleShader) { Name = MaterialName };
        GrayscaleMaterial.EnableKeyword(ColoringKeyword);
        GrayscaleMaterial.EnableKeyword(VertexColorsKeyword);
        GrayscaleMaterial.Set(BaseColorProperty, GrayscaleColors.BaseColor);
        GrayscaleMaterial.Set(HighlightColorProperty, GrayscaleColors.HighlightColor);
        GrayscaleMaterial.Set(OutlineColorProperty, GrayscaleColors.OutlineColor);
    }

    protected override void WhenDisabled() => World.Destroy(GrayscaleMaterial);
}
