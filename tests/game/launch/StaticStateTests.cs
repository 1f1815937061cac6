namespace Tumblix.Tests;

public sealed class StaticStateTests
{
    // What a launch owns lives in its launch object. The state that has not moved there yet is counted, so that none
    // is added meanwhile; as more moves, the count here falls with it.
    [Theory]
    [InlineData("Engine", 59)]
    [InlineData("Kelzo", 292)]
    [InlineData("Tumblix.Game", 10)]
    [InlineData("Tumblix.Scenes", 1)]
    [InlineData("Tumblix", 7)]
    [InlineData("Tumblix.Playtest", 10)]
    public void An_assembly_keeps_no_more_state_in_static_fields_than_is_counted(string assembly, int counted)
    {
        var fields = StaticFields.MutableIn(Path.Combine(AppContext.BaseDirectory, assembly + ".dll"));

        Assert.True(
            fields.Count == counted,
            $"{fields.Count} static fields keep state in {assembly}, where {counted} are counted: move a new one into"
                + $" the launch, or count what is left.\n{string.Join("\n", fields)}"
        );
    }
}
