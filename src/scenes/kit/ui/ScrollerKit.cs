using Kelzo.UI.Scrollers;

namespace Tumblix.Scenes;

/// <summary>Builders for recycling lists. A scroller does not clip: let it run off the screen, or behind a frame.</summary>
internal static class ScrollerKit
{
    // The surface must hear of a finger before the buttons in the entries, which swallow it.
    private const float SurfaceZ = -2.5f;

    extension(SceneObject target)
    {
        /// <summary>Makes the object a list in a band of this size about it, with its clipping points and touch surface.</summary>
        public T Scroller<T>(T scroller, float width, float height)
            where T : ScrollItemController
        {
            var begin = scroller.IsVertical ? new Vector2(0, height / 2) : new Vector2(-width / 2, 0);
            scroller.BeginClippingPoint = target.Child("Begin", begin.X, begin.Y).Transform;
            scroller.EndClippingPoint = target.Child("End", -begin.X, -begin.Y).Transform;
            scroller.DetectButtonsInItemContainer = true;
            target
                .Child("Surface", z: SurfaceZ)
                .Box(width, height)
                .Add(new ScrollTouchController { ScrollItemController = scroller, DraggingOutsideCancels = false });
            return target.With(new ItemManager { SubjectsList = [scroller] }).Add(scroller);
        }

        /// <summary>An entry of the list that the object holds. Entries sort by id as text, so pad numbers.</summary>
        /// <returns>Its content, to build on.</returns>
        public SceneObject Entry(ScrollDataItem entry, string id, float width, float height)
        {
            entry.ItemID = id;
            return entry.ToBeDisplayed = target.Child(id).With(entry).Child("Content").Box(width, height);
        }
    }
}
