/*
 * Checks input systems and element transitions on a bare headless host, without a flow or a canvas
 * page. The tests build scene objects directly, then step the host by frames or seconds and read
 * the current event system, the scale or the offset. Private-looking fields are set while the
 * component is created, before it wakes.
 */
using Engine.Ui;
using Kelzo.UI;
using Tumblix.Scenes;

namespace Kelzo.Tests;

public class ElementTests
{
    [Fact]
    public void Input_goes_back_past_systems_that_have_left_and_a_refused_twin_removes_nobody()
    {
        using var host = new HeadlessHost();
        static SceneObject System(string name, bool registers = true) =>
            SceneObject.Create(name).With(new KUIEventSystemController { _registerOnAwake = registers });
        // Registered as the default only, not on waking, so it takes over just when the current
        // system is deactivated.
        InputSystemHandler.RegisterDefaultSystem(
            System("Default", registers: false).Require<KUIEventSystemController>()
        );
        var (settings, gate, dialog) = (System("Settings"), System("Gate"), System("Dialog"));

        // A second system named "Dialog" is refused with one logged error. Destroying it must not
        // take the first one off, although they share a name.
        World.DestroyAtOnce(System("Dialog"));
        Assert.Single(host.TakeErrors());
        Assert.Same(dialog, EventSystem.Current!.SceneObject);

        // The gate leaves while the dialog is still on top, so when the dialog goes, input has to
        // skip the gate and return to the settings.
        World.DestroyAtOnce(gate);
        World.DestroyAtOnce(dialog);
        Assert.Same(settings, EventSystem.Current.SceneObject);

        InputSystemHandler.DeactivateCurrentSystem();
        Assert.Equal("Default", EventSystem.Current.SceneObject.Name);
    }

    [Fact]
    public void A_pulse_started_again_mid_swell_ends_once_at_its_first_scale()
    {
        using var host = new HeadlessHost();
        var element = SceneObject
            .Create("Element")
            .Add(new UIElementBehaviour { _showTransition = CanvasTransitions.Pulse(2) });
        var shown = 0;
        element.Shown += _ => shown++;

        element.Show();
        host.Run(0.45f);
        Assert.True(element.Transform.LocalScale.X > 1.03f);
        // Restarts while the scale is above 1.03. Taking that as the new base would leave the
        // element too large at the end.
        element.Show();
        host.Run(3);

        Assert.Equal((1, Vector3.One), (shown, element.Transform.LocalScale));
    }

    [Fact]
    public void A_relative_move_never_overshoots_and_hiding_leaves_the_object_active()
    {
        using var host = new HeadlessHost();
        var slide = CanvasTransitions.Slide(0, 100);
        // OutBack normally shoots past its target before settling, so each frame's check between 5
        // and 105 would catch an unclamped move.
        slide._easeType = Ease.OutBack;
        var rect = SceneObject.Create("Element").Pin(TextAnchor.MiddleCenter, 10, 10, 5, 5).Rect;
        rect.SceneObject.Add(new UIElementBehaviour { _hideTransition = slide }).Hide();

        for (var frame = 0; frame < 30; frame++)
        {
            host.Step();
            Assert.InRange(rect.Offset.Y, 5, 105);
        }
        Assert.Equal((new Vector2(5, 105), true), (rect.Offset, rect.SceneObject.IsActive));
    }
}
