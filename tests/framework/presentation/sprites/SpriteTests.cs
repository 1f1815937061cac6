/*
 * Covers sprites from drawing to atlas preparation. The drawing tests show a sprite on a stage and
 * compare pixels, materials and the chosen resolution, while the builder tests work on plain
 * objects and need no stage. Baked atlases such as "Ui" and "Run" supply the expected names and
 * textures, so the expectations follow the art when it is baked again.
 */
using Kelzo.Sprites;
using Kelzo.Sprites.AtlasBuilder;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void A_sprite_draws_its_baked_picture_upright_and_a_copy_fades_alone()
    {
        using var stage = new SpriteStage();
        var arrow = stage.Show(root => root.Scaled(4).Picture("Ui", "Upgrade"));
        var copy = arrow.Instantiate(new Vector3(300, 0, 0), Quaternion.Identity);

        copy.Color = new(1, 1, 1, 0);

        // The two points pin down the picture's orientation, one on the arrow and one beside it.
        // The copy at x 300 is transparent, so the background shows there.
        Assert.Equal(new ByteColor(255, 255, 255), stage.ColorAt(70, 24));
        Assert.Equal((ByteColor)Palette.Plum, stage.ColorAt(90, -70));
        Assert.Equal(((ByteColor)Palette.Plum, 0), (stage.ColorAt(300, 0), copy.Alpha));
        // Both share one material, so the fade has to be kept per sprite; stored in the material
        // it would fade the first arrow as well.
        Assert.Same(arrow.MeshRenderer.SharedMaterial, copy.MeshRenderer.SharedMaterial);
    }

    [Fact]
    public void An_unknown_name_shows_the_first_sprite_and_a_custom_material_follows_the_atlas()
    {
        using var stage = new SpriteStage();
        var sprite = stage.Show(root => root.Picture("Ui", "Play"));
        sprite.MeshRenderer.SharedMaterial = new(Shaders.Additive);
        // Called after the material is replaced and before the switch. Afterwards the custom
        // shader must still be in place, but with the texture of the new atlas.
        sprite.CheckForOriginalMaterial();

        sprite.SwitchCollectionAndSprite(BakedAtlases.Get("Run"), "No such picture");

        var first = Atlas.Require("Run").Sprites[0];
        var material = sprite.MeshRenderer.SharedMaterial;
        Assert.Equal(
            (first.Name, first.Texture, Shaders.Additive),
            (sprite.CurrentSprite, material.MainTexture, material.Shader)
        );
    }

    /// <summary>
    /// At 198 dpi scale 2 is too large and scale 1 has no picture behind it, so the choice falls to
    /// 0.5; from 264 dpi scale 2 is taken. A dpi of 0, an unknown display, also ends at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(198, 0.5f)]
    [InlineData(264, 2)]
    [InlineData(600, 2)]
    public void The_largest_resolution_that_exists_and_suits_the_display_is_chosen(float dpi, float scale)
    {
        using var stage = new SpriteStage(new("odd", 1024, 768, dpi));
        var page = Atlas.Require("Ui")["Play"].TexturePath;
        var atlas = new KelzoSpriteAtlasData
        {
            Sprites = ["A"],
            Resolutions = [At(2, page), At(1, "Missing"), At(0.5f, page)],
        };

        var sprite = stage.Show(root => root.With(atlas).Add(new KelzoSprite { _atlasData = atlas }));

        Assert.Equal(scale, sprite.Resolution!.Scale);

        static AtlasDataResolution At(float scale, string material) =>
            new(scale) { SpriteDataList = { ["A"] = new() { Material = material } } };
    }

    [Fact]
    public void Source_pictures_sort_by_their_numbers_and_settings_overlay_only_what_they_name()
    {
        var pictures = new KelzoSpriteAtlasBuilderTextureListContainer();
        // Folder and extension are dropped from the names, numbers compare by value so that 2
        // comes before 10, and an empty path is accepted and sorts first.
        Array.ForEach(["Art/walk10.png", "walk2.png", "", "walk1.png"], pictures.Add);
        pictures.SortByName();
        Assert.Equal(["", "walk1", "walk2", "walk10"], pictures.TextureInfos.Select(picture => picture.Name));

        var settings = new KelzoSpriteAtlasBuildSettings();
        settings.CopyFrom(new() { CustomShader = Shaders.Additive, DiscardColor = new(1, 2, 3) });
        // The JSON names ScaleFactor alone, so the shader and colour copied before it must
        // survive.
        KelzoSpriteAtlasBuildSettings.DeserializeJson("""{"ScaleFactor": 2}""", settings);
        Assert.Equal(
            (Shaders.Additive, new ByteColor(1, 2, 3), 2),
            (settings.CustomShader, settings.DiscardColor, settings.ScaleFactor)
        );
    }

    [Fact]
    public void An_older_builder_moves_its_settings_over_once()
    {
        var builder = new KelzoSpriteAtlasBuilder
        {
            CustomShader = Shaders.Additive,
            ScaleFactor = 3,
            UseDicing = true,
            AtlasCompression = KelzoSpriteTextureCompression.Compressed,
            UseResolutionInName = false,
        };

        builder.CheckSettingsFormat();
        // Changed after the first move. The second call finds the settings initialized and must
        // leave the 3 in place.
        builder.ScaleFactor = 4;
        builder.CheckSettingsFormat();

        var settings = builder.Settings;
        Assert.Equal(
            (Shaders.Additive, 3, true, KelzoSpriteTextureCompression.Compressed, false, true),
            (
                settings.CustomShader,
                settings.ScaleFactor,
                settings.UseDicing,
                settings.AtlasCompression,
                settings.UseResolutionInName,
                settings.IsInitialized
            )
        );
    }
}
