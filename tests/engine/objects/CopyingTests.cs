/*
 * Instantiates a sleeping template and checks which references the copy turns towards its own
 * parts and which it leaves on outside objects. The nested Lamp holds them in a list of records,
 * in dictionary keys and in the handlers of a signal.
 */
namespace Engine.Tests;

public class CopyingTests
{
    [Fact]
    public void A_copy_points_into_itself_shares_the_outside_and_drops_subscribers()
    {
        using var host = new HeadlessHost();
        var outsider = SceneObject.Create("outsider").Transform;
        var template = SceneObject.Asleep("Lamp").Add<Lamp>();
        var bulb = template.SceneObject.Child("Bulb").Transform;
        template.Parts.AddRange(new Part(bulb), new Part(outsider));
        template.Watts[bulb] = 40;
        // Wired handlers go along and are retargeted: raising the copy's signal counts on the copy
        // and turns the copied bulb to 30, while the template's bulb stays at 0.
        template.Pulled.Wire(template.Pull);
        template.Pulled.Wire(() => bulb.LocalAngle = 30);
        template.Pulled.Add(() => Assert.Fail("A subscriber was copied."));
        // The template counts 1 here. The copy also ends at 1, from its own Raise, so it must
        // start at 0; a copied count would give 2.
        template.Pull();

        var copy = template.Instantiate();
        copy.Pulled.Raise();

        var copiedBulb = copy.Transform.FindChild("Bulb")!;
        Assert.Equal("Lamp(Clone)", copy.SceneObject.Name);
        Assert.Equal([copiedBulb, outsider], copy.Parts.Select(part => part.Where));
        Assert.Equal(40, copy.Watts[copiedBulb]);
        Assert.Equal((1, 1), (template.Pulls, copy.Pulls));
        Assert.Equal((0, 30), (bulb.LocalAngle, copiedBulb.LocalAngle));
        Assert.True(copy.IsInPlay);
        Assert.False(template.IsInPlay);
    }

    private sealed record Part(Transform Where);

    private sealed class Lamp : Component
    {
        internal readonly List<Part> Parts = [];
        internal readonly Dictionary<Transform, int> Watts = [];

        public Signal Pulled { get; } = new();

        public int Pulls { get; private set; }

        public void Pull() => Pulls++;
    }
}
