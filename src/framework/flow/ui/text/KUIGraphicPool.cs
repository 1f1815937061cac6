/*
 * Equips each new pool instance with a name and with the graphic that the subclass creates.
 */
using Kelzo.Patterns.Pooling;

namespace Kelzo.UI.Utilities.Pooling;

/// <summary>A pool of canvas graphics that fills itself a little at a time.</summary>
public abstract class KUIGraphicPool(string defaultInstanceName) : SceneObjectPool
{
    internal bool _raycastTarget;
    internal float _fillInterval = 0.1f;
    internal int _fillCount;
    internal string _instanceName = defaultInstanceName;

    protected abstract Engine.Ui.Graphic CreateGraphic();

    protected override void WhenWoken()
    {
        base.WhenWoken();
        ContainerName = GetType().Name;
        // Subscribed before the fill starts, or its first instances could come without a graphic.
        ActionOnCreate += SetUpInstance;
        TemporalFill(_fillCount, _fillInterval);
    }

    protected override void WhenDestroyed()
    {
        ActionOnCreate -= SetUpInstance;
        base.WhenDestroyed();
    }

    private void SetUpInstance(SceneObject instance)
    {
        instance.Name = _instanceName;
        // Runs at creation, so a later change of the fields reaches new instances only.
        instance.Add(CreateGraphic()).CatchesPointer = _raycastTarget;
    }
}
