/*
 * Extension methods that change a scene object in place and return it, so that a builder can
 * place, switch off and equip it in one expression. The placing methods set local values outright:
 * a second call replaces the first and adds nothing to it.
 */
namespace Tumblix.Scenes;

/// <summary>Chainable placement for builders: <c>root.Child("Sun").At(300, 200).Scaled(2)</c>.</summary>
internal static class ObjectKit
{
    extension(SceneObject target)
    {
        public SceneObject At(float x, float y, float? z = null)
        {
            // Without a z the present depth stays, so moving an object does not change what it is
            // drawn over.
            target.Transform.LocalPosition = new(x, y, z ?? target.Transform.LocalPosition.Z);
            return target;
        }

        public SceneObject Scaled(float x, float? y = null)
        {
            // One number scales both axes: Scaled(2) gives (2, 2, 1).
            target.Transform.LocalScale = new(x, y ?? x, 1);
            return target;
        }

        public SceneObject Turned(float degrees)
        {
            target.Transform.LocalAngle = degrees;
            return target;
        }

        public SceneObject Inactive()
        {
            target.SetActive(false);
            return target;
        }

        /// <summary>Moves the object and all below it; later children follow by themselves.</summary>
        public SceneObject OnLayer(string name)
        {
            var layer = Layers.Named(name);
            // Checked before the loop, so an unknown name leaves the layers as they were.
            if (layer == Layers.Unknown)
                throw new KeyNotFoundException($"There is no layer \"{name}\" in the catalog.");
            // Inactive objects are included, or a part switched off during building would keep its
            // old layer.
            foreach (var member in target.GetAllBelow<Transform>(includeInactive: true))
                member.SceneObject.Layer = layer;
            return target;
        }

        /// <summary>Adds a component and goes on with the object.</summary>
        public SceneObject With(Component component) => target.Add(component).SceneObject;
    }
}
