namespace Engine.Tests;

public class ShaderTests
{
    private static Texture RightHalf => Studio.Stripes(Color.Clear, Color.White);

    [IsolatedFact]
    public void Each_shader_does_what_its_properties_say_to_a_red_sheet_on_green()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        var sheet = Studio.Sheet(Color.White);
        var grayscale = Red(Shaders.Grayscale)
            .Set("_GrayscaleBaseColor", Color.Blue)
            .Set("_GrayscaleOutlineColor", Color.Blue);
        var coloured = new Material(grayscale);
        coloured.EnableKeyword("USE_GRAYSCALE_COLORING");
        var map = Red(Shaders.Colorizer)
            .Set("_MainTex", RightHalf)
            .Set("_ColorTex", Studio.Stripes(Color.Blue, Color.Yellow))
            .Set("_ColorRect", new Vector4(0, -50, 50, 100));
        var masked = Red(Shaders.WorldMask).Set("_MaskTex", RightHalf).Set("_MaskSize", new Vector4(60, 60, 0, 0));

        (Material Material, string Expected)[] across =
        [
            (Red(Shaders.Additive), "yellow yellow yellow yellow"),
            (Red(Shaders.ClipWidth), "red red red red"),
            (Red(Shaders.ClipWidth).Set("_PositionTop", -20).Set("_PositionBottom", 20), "green red red green"),
            (Red(Shaders.ClipAtX).Set("_Position", 20), "red red red green"),
            (grayscale, "grey grey grey grey"),
            (coloured, "blue blue blue blue"),
            (Red(Shaders.Drained), "grey grey grey grey"),
            (Red(Shaders.DrainedOutsideMask).Set("_MaskTex", RightHalf), "grey grey red red"),
            (Red(Shaders.DrainBehind).Set("_MaskTex", RightHalf), "grey grey green green"),
            (map, "green green blue yellow"),
            (
                new Material(map) { Shader = Shaders.ColorCircle }
                    .Set("_Radius", 20)
                    .Set("_StartXPos", 40),
                "green green green yellow"
            ),
            (Red(Shaders.Ring).Set("_Radius", 40).Set("_Width", 40), "red green green red"),
            (masked, "green green red green"),
            (
                new Material(masked).Set("_MaskRotationMatrix", Matrix4x4.CreateRotationZ(MathF.PI)),
                "green red green green"
            ),
            (Red(Shaders.FlatOutline).Set("_Color", Color.Blue), "blue blue blue blue"),
            (Red(Shaders.Icon).Set("_SrcTex", RightHalf).Set("_FlashAmount", 0.7f), "green green pink pink"),
            (
                Red(Shaders.Icon)
                    .Set("_MaskTex", Studio.Stripes(Color.Black, Color.White))
                    .Set("_OutlineTex", Studio.Stripes(Color.Clear, Color.Clear, Color.Clear, Color.Blue)),
                "green green red blue"
            ),
            (Red(Shaders.Shine), "red red red red"),
            (Red(Shaders.Shine).Set("_ShineLocation", 0.75f), "red red pink red"),
        ];
        (Material Material, string Expected)[] upwards =
        [
            (Red(Shaders.ClipHeight).Set("_PositionTop", 20).Set("_PositionBottom", 0), "green green red green"),
            (Red(Shaders.RevealBelow), "grey grey grey grey"),
            (Red(Shaders.RevealBelow).Set("_RevealPosition", 20), "red red red grey"),
            (
                new Material(masked).Set("_MaskRotationMatrix", Matrix4x4.CreateRotationZ(MathF.PI / 2)),
                "green green red green"
            ),
        ];

        Assert.All(across, row => Check(row, studio.Across));
        Assert.All(upwards, row => Check(row, studio.Upwards));

        void Check((Material Material, string Expected) row, Func<string> look)
        {
            sheet.SharedMaterial = row.Material;
            Assert.Equal(row.Expected, look());
        }
    }

    [IsolatedFact]
    public void The_halo_edge_shows_where_vertices_are_green_and_its_texture_stands_still_without_time()
    {
        using var studio = new Studio();
        var texture = new Texture(1, 100) { Repeats = true };
        texture.SetPixels([.. Enumerable.Range(0, 100).Select(y => (ByteColor)(y < 50 ? Color.Red : Color.Blue))]);
        var material = new Material(Shaders.HaloEdge) { MainTexture = texture }.Set("_Speed", 0.5f);
        var mesh = Studio.Sheet(material).Mesh!;
        mesh.Colors = [Color.Green, Color.Green, Color.Green, Color.Green];
        Assert.Equal("red red blue blue", studio.Upwards());
        studio.Host.Run(1);
        Assert.Equal("blue blue red red", studio.Upwards());
        material.Set("_GlobalTime", 0);
        studio.Host.Run(1);
        Assert.Equal("blue blue red red", studio.Upwards());

        Array.Fill(mesh.Colors, Color.Red);
        Assert.Equal("black black black black", studio.Upwards());
        material.Shader = Shaders.HaloFill;
        material.TextureScale = new(1, 2);
        Assert.Equal("red blue red blue", studio.Upwards());
    }

    [Fact]
    public void Every_shader_is_found_by_its_name()
    {
        var declared = typeof(Shaders).GetProperties().Select(property => property.GetValue(null)).OfType<Shader>();
        Assert.All(declared, shader => Assert.Same(shader, Shader.Find(shader.Name)));
        Assert.Null(Shader.Find("No such shader"));
    }

    private static Material Red(Shader shader) =>
        new(shader) { Name = shader.Name, MainTexture = Studio.Stripes(Color.Red) };
}
