using static Kelzo.Sprites.KelzoSpriteAtlasBuildSettings;

namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>What an authoring tool needs to build an atlas, and what its last build produced.</summary>
public class KelzoSpriteAtlasBuilder : Component
{
    // Older builders kept their settings in these fields.
    public KelzoSpriteShaderType ShaderType = KelzoSpriteShaderType.BlendAlpha;
    public Shader? CustomShader;
    public bool FixBilinearFiltering = true;
    public int BilinearFilteringPassCount = 1;
    public float ScaleFactor = 1;
    public KelzoSpritePackingAlgorithm PackAlgorithms = KelzoSpritePackingAlgorithm.BottomLeftRule;
    public bool UsePvrtcExtraPadding;
    public int PvrtcExtraPadding = DefaultPvrtcExtraPadding;
    public bool UseDicing;
    public bool NormalizeVertices;
    public int MaxVerticesCount = DefaultMaxVerticesCount;
    public bool DetectIdentical;
    public float ColorTolerance = DefaultColorTolerance;
    public float AlphaTolerance = DefaultAlphaTolerance;
    public bool CanCreateMultipleAtlases = true;
    public KelzoSpriteTextureCompression AtlasCompression;
    public bool AutoSyncFiles = true;
    public bool UseResolutionInName = true;

    public KelzoSpriteAtlasBuilderTextureListContainer TextureInfoContainer { get; set; } = new();
    public List<KelzoSpriteAtlasBuilderTextureListContainer> TextureGroupInfoContainers { get; set; } = [new()];
    public List<AtlasBuilderResolution> Resolutions { get; set; } = [];
    public KelzoSpriteAtlasBuildSettings Settings { get; set; } = new();

    public int FinalAtlasWidth { get; set; }
    public int FinalAtlasHeight { get; set; }
    public float FinalAtlasWastage { get; set; }
    public KelzoSpriteAtlasData? AtlasData { get; set; }
    public Material[] AtlasMaterials { get; set; } = [];
    public Texture[] AtlasTextures { get; set; } = [];

    public int NumberOfAtlases => AtlasTextures.Length;

    public void Initialize()
    {
        if (Resolutions.Count == 0)
            Resolutions.Add(new());
        Settings.IsInitialized = true;
    }

    /// <summary>Moves an older builder's settings into <see cref="Settings"/>, once.</summary>
    public void CheckSettingsFormat()
    {
        if (Settings.IsInitialized)
            return;

        Settings.ShaderType = ShaderType;
        Settings.CustomShader = CustomShader;
        Settings.FixBilinearFiltering = FixBilinearFiltering;
        Settings.BilinearFilteringPassCount = BilinearFilteringPassCount;
        Settings.ScaleFactor = ScaleFactor;
        Settings.PackAlgorithms = PackAlgorithms;
        Settings.UsePvrtcExtraPadding = UsePvrtcExtraPadding;
        Settings.PvrtcExtraPadding = PvrtcExtraPadding;
        Settings.UseDicing = UseDicing;
        Settings.NormalizeVertices = NormalizeVertices;
        Settings.MaxVerticesCount = MaxVerticesCount;
        Settings.DetectIdentical = DetectIdentical;
        Settings.ColorTolerance = ColorTolerance;
        Settings.AlphaTolerance = AlphaTolerance;
        Settings.CanCreateMultipleAtlases = CanCreateMultipleAtlases;
        Settings.AtlasCompression = AtlasCompression;
        Settings.AutoSyncFiles = AutoSyncFiles;
        Settings.UseResolutionInName = UseResolutionInName;
        Settings.IsInitialized = true;
    }

    protected override void WhenCopied() => CheckSettingsFormat();
}
