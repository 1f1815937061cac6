/// <summary>Takes decoration away on a device with little memory.</summary>
public class LowEndObjectRemoval : Component
{
    internal List<SceneObject> objectsToRemove = [];

    protected override void WhenWoken()
    {
        if (!GenericFunctions.IsLowEndDevice())
            return;
        foreach (var decoration in objectsToRemove)
            decoration.IfAlive()?.Destroy();
        objectsToRemove.Clear();
    }
}
