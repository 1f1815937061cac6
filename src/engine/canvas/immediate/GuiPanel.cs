namespace Engine.Ui;

/// <summary>A debug display that says anew in every frame what it shows, over everything else on the screen.</summary>
public abstract class GuiPanel : Component
{
    private Gui? _gui;

    /// <summary>While false, nothing is shown and nothing is built.</summary>
    protected virtual bool IsShown => true;

    protected abstract void Describe(Gui gui);

    protected override void EachLateFrame()
    {
        if (IsShown)
            (_gui ??= new(SceneObject)).Update(this, static (gui, panel) => panel.Describe(gui));
        else
            _gui?.Hide();
    }

    protected override void WhenDisabled() => _gui?.Hide();
}
