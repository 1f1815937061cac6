/*
 * Loads the visual of an item id, hangs it under this object and makes the object touchable.
 * LoadDropItem copies the visual's collider first, then parents the visual, and last finds or adds
 * a TransformableController and hands it the sounds and the touch priority. It returns false when
 * no visual could be loaded, and the overload with parameters applies them only after a success.
 */
using Kelzo.TouchInput;

namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>Makes its object a placed item of a tray, which fingers can move, turn and scale.</summary>
public class DroppedItem : Component
{
    public TouchPriority TouchPriority = TouchPriority.High;
    public SoundClip? SfxTouchBegin;
    public SoundClip? SfxTouchEnd;

    public string ItemId { get; set; } = "";

    /// <summary>An id without a visual destroys the object.</summary>
    public bool LoadDropItem(string itemId)
    {
        // Set before the checks, so the id is kept even when the load fails.
        ItemId = itemId;
        if (ScrollItemAssetManager.Instance is not { } assets)
        {
            Log.Error("A ScrollItemAssetManager must exist in the project to support the ScrollItemController.");
            return false;
        }
        if (assets.LoadDropItem(itemId) is not { } visual)
        {
            SceneObject.Destroy();
            return false;
        }

        CopyColliderOf(visual);
        visual.Transform.SetParent(Transform, keepWorldPose: false);
        visual.Transform.LocalPosition = Vector3.Zero;

        // Searched after the visual is parented, so a controller that the visual brings is used
        // instead of a second one.
        var controller = GetBelow<TransformableController>() ?? SceneObject.Add<TransformableController>();
        controller.SfxTouchBegin = SfxTouchBegin;
        controller.SfxTouchEnd = SfxTouchEnd;
        controller.TouchPriority = TouchPriority;
        controller.UpdateTouchHandlerProperties();
        return true;
    }

    public void LoadDropItem(string itemId, Dictionary<string, string> parameters)
    {
        if (LoadDropItem(itemId))
            LoadParameters(parameters);
    }

    /// <summary>For subclasses with a state of their own to store.</summary>
    public virtual Dictionary<string, string>? GetParameters() => null;

    protected virtual void LoadParameters(Dictionary<string, string> parameters) { }

    private void CopyColliderOf(SceneObject visual)
    {
        var scale = visual.Transform.LocalScale;
        // Polygons are tested first, as the 2D branch below would reduce one to a box.
        if (visual.GetBelow<PolygonCollider2D>() is { } polygon)
            SceneObject.Add(new PolygonCollider2D { Points = [.. polygon.Points], Offset = polygon.Offset });
        else if (visual.GetBelow<Collider2D>() is { } flat)
        {
            // A failed cast makes the product null, so other shapes take the size of their bounds.
            // A box of 2 by 1 at scale 0.5 becomes 1 by 0.5.
            var size = (flat as BoxCollider2D)?.Size * scale.XY ?? flat.Bounds.Size.XY;
            SceneObject.Add(new BoxCollider2D { Size = size, Offset = flat.Offset });
        }
        else if (visual.GetBelow<BoxCollider3D>() is { } box)
            SceneObject.Add(new BoxCollider3D { Size = box.Size * scale, Center = box.Center });
        else
            Log.Error("DroppedItem has no Collider !");
    }
}
