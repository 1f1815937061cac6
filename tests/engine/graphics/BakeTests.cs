using Tumblix.Bake;

namespace Engine.Tests;

public sealed class BakeTests : IDisposable
{
    private const string Square = """<rect x="10" y="-30" width="20" height="10" fill="red"/>""";

    private readonly string _root = Directory.CreateTempSubdirectory("bake").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Pictures_are_trimmed_about_their_pivot_unless_their_margins_matter()
    {
        Draw("Run/Coin", """viewBox="0 -50 100 50" """);
        Draw("Run/Panel", """viewBox="0 -50 100 50" data-border="1 2 3 4" """);
        Draw("Run/Soil", """viewBox="0 -50 100 50" data-tile="true" data-density="1" """);
        Bake();

        var lines = File.ReadLines(Path.Combine(_root, "baked/Run/Index.atlas"))
            .Select(line => line.Split('\t'))
            .ToList();
        var sprites = lines
            .Where(fields => fields[0] == "sprite")
            .ToDictionary(fields => fields[1], fields => fields[2..]);
        Assert.EndsWith(" 44 24", sprites["Coin"][0]);
        Assert.Equal(["9 19 22 12", "0 0 100 50", "0 0 0 0"], sprites["Coin"][1..]);
        Assert.Equal(["0 0 100 50", "0 0 100 50", "1 2 3 4"], sprites["Panel"][1..]);
        Assert.Equal("0 0 100 50", sprites["Soil"][0]);
        Assert.Equal(["clamp", "repeat"], lines.Where(fields => fields[0] == "page").Select(fields => fields[2]));
    }

    [Fact]
    public void Only_changed_atlases_are_baked_again_and_removed_ones_go()
    {
        Draw("Farm/Barn", """viewBox="0 0 9 9" """);
        Draw("City/Tower", """viewBox="0 0 9 9" """);
        Assert.Equal(["City", "Farm"], Bake());
        Assert.Empty(Bake());

        Draw("Farm/Barn", """viewBox="0 0 8 8" """);
        Directory.Delete(Path.Combine(_root, "art/City"), recursive: true);
        Assert.Equal(["Farm"], Bake());
        Assert.False(Directory.Exists(Path.Combine(_root, "baked/City")));
    }

    [Theory]
    [InlineData("", "viewBox")]
    [InlineData("""viewBox="0 0 9 9" data-border="1 2" """, "data-border")]
    [InlineData("""viewBox="0 0 5000 9" """, "data-density")]
    public void A_faulty_picture_is_reported_by_name(string attributes, string hint)
    {
        Draw("Run/Bad", attributes);
        var fault = Assert.Throws<AggregateException>(Bake).Flatten().InnerException!;
        Assert.Matches($"Bad.svg : error ART: .*{hint}", fault.Message);
    }

    private IReadOnlyList<string> Bake() =>
        AtlasBaker.BakeChanged(Path.Combine(_root, "art"), Path.Combine(_root, "baked"));

    private void Draw(string name, string attributes)
    {
        var file = new FileInfo(Path.Combine(_root, "art", name + ".svg"));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}>{Square}</svg>""");
    }
}
