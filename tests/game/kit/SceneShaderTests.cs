/*
 * Renders small sheets with the game's own shaders and compares the colours with expected words,
 * four samples across or upwards. The drain, reveal and shine shaders share one sheet whose
 * material is swapped row by row, while the halo shaders run on one material through several
 * changes of time, vertex colour and scale. Steps in the halo test build on each other, so their
 * order matters.
 */
using Tumblix.Scenes;

namespace Tumblix.Game.Tests;

/// <summary>The programs that the game's scenes and the hub make for themselves.</summary>
public class SceneShaderTests
{
    /// <summary>
    /// A mask that is clear on the left and white on the right, made afresh on each read.
    /// </summary>
    private static Texture RightHalf => Studio.Stripes(Color.Clear, Color.White);

    [Fact]
    public void The_drains_grey_what_their_masks_and_heights_leave_uncovered()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        var sheet = Studio.Sheet(Color.White);
        // Films as masks: one that a camera seeing nothing leaves clear, and one that holds the right half.
        var (clear, half) = (new RenderTexture(100, 100), new RenderTexture(100, 100));
        var filming = Studio.AddCamera();
        (filming.Target, filming.Background, filming.LayerMask, filming.Depth) = (clear, Color.Clear, 0, -1);
        half.CopyFrom(RightHalf);
        (Material Material, string Expected)[] across =
        [
            (Red(DrainShaders.Drained), "grey grey grey grey"),
            (Red(DrainShaders.DrainedOutsideMask).Set("_MaskTex", RightHalf), "grey grey red red"),
            (Red(DrainShaders.DrainBehind).Set("_MaskTex", RightHalf), "grey grey green green"),
            (Red(DrainShaders.DrainBehind).Set("_MaskTex", half), "grey grey green green"),
            (Red(DrainShaders.DrainBehind).Set("_MaskTex", clear), "grey grey grey grey"),
            (Red(UIShineEffect.Shader), "red red red red"),
            (Red(UIShineEffect.Shader).Set("_ShineLocation", 0.75f), "red red pink red"),
        ];
        (Material Material, string Expected)[] upwards =
        [
            (Red(DrainShaders.RevealBelow), "grey grey grey grey"),
            (Red(DrainShaders.RevealBelow).Set("_RevealPosition", 20), "red red red grey"),
        ];

        // Green is the camera background, seen where DrainBehind leaves the sheet out; with the
        // clear mask nothing is left out and all four samples are grey.
        Assert.All(across, row => Check(row, studio.Across));
        Assert.All(upwards, row => Check(row, studio.Upwards));
        // Each of these shaders must also be found under its own name, and as the same object.
        Assert.All(
            [DrainShaders.Drained, DrainShaders.DrainBehind, Halo.EdgeShader, UIShineEffect.Shader],
            shader => Assert.Same(shader, Shader.Find(shader.Name))
        );

        void Check((Material Material, string Expected) row, Func<string> look)
        {
            sheet.SharedMaterial = row.Material;
            Assert.Equal(row.Expected, look());
        }
    }

    [Fact]
    public void The_halo_edge_shows_where_vertices_are_green_and_its_texture_stands_still_without_time()
    {
        using var studio = new Studio();
        var texture = new Texture(1, 100) { Repeats = true };
        texture.SetPixels([.. Enumerable.Range(0, 100).Select(y => (ByteColor)(y < 50 ? Color.Red : Color.Blue))]);
        var material = new Material(Halo.EdgeShader) { MainTexture = texture }.Set("_Speed", 0.5f);
        var mesh = Studio.Sheet(material).Mesh!;
        mesh.Colors = [Color.Green, Color.Green, Color.Green, Color.Green];
        Assert.Equal("red red blue blue", studio.Upwards());
        // At speed 0.5 one second shifts the texture by half its height, which swaps red and blue.
        studio.Host.Run(1);
        Assert.Equal("blue blue red red", studio.Upwards());
        material.Set("_GlobalTime", 0);
        // Another second would shift it back to the first picture; with the time set to 0 it keeps
        // its place.
        studio.Host.Run(1);
        Assert.Equal("blue blue red red", studio.Upwards());

        // Filled in place, without assigning Colors again, and the next picture must already show
        // it.
        Array.Fill(mesh.Colors, Color.Red);
        Assert.Equal("black black black black", studio.Upwards());
        material.Shader = Halo.FillShader;
        // Doubling the vertical scale repeats the texture twice, so the four samples alternate.
        material.TextureScale = new(1, 2);
        Assert.Equal("red blue red blue", studio.Upwards());
    }

    private static Material Red(Shader shader) =>
        new(shader) { Name = shader.Name, MainTexture = Studio.Stripes(Color.Red) };
}
