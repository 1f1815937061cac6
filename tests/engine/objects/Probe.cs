/*
 * Turns life cycle calls into text such as "a.wake", so that a test can compare a whole sequence
 * as one string. The overridden handlers all go through Note, and TakeJournal joins the entries
 * and then empties the list for the next comparison.
 */
namespace Engine.Tests;

/// <summary>Writes every call it gets into its launch's journal, and runs a test's own reaction to it.</summary>
internal sealed class Probe : Component
{
    private static readonly PerLaunch<List<string>> Journals = new(() => []);

    public static List<string> Journal => Journals.Own;

    public Action<string>? Reaction;

    public static string TakeJournal()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    protected override void WhenWoken() => Note("wake");

    protected override void WhenEnabled() => Note("enable");

    protected override void WhenStarted() => Note("start");

    protected override void EachFrame() => Note("update");

    protected override void EachLateFrame() => Note("late");

    protected override void WhenDisabled() => Note("disable");

    protected override void WhenDestroyed() => Note("destroy");

    private void Note(string call)
    {
        // Written before the reaction runs, so a call whose reaction throws or destroys the object
        // is still recorded, ahead of any calls it causes.
        Journal.Add($"{SceneObject.Name}.{call}");
        Reaction?.Invoke(call);
    }
}
