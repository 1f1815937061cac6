/*
 * Ties a picture in an atlas to the event data reported for it. The picture is remembered by name,
 * and SpriteId converts between that name and its index in the current atlas.
 */
namespace Kelzo.Sprites.Animations;

/// <summary>One picture of a flip-book, and what it tells the listener when it is passed.</summary>
public class KelzoSpriteAnimationFrame
{
    private string _spriteName = "";

    public KelzoSpriteAnimationFrame(KelzoSpriteAtlasData? atlas, int spriteId = 0)
    {
        // The atlas must come first, because the SpriteId setter finds the name in it.
        SpriteAtlas = atlas;
        SpriteId = spriteId;
    }

    public KelzoSpriteAnimationFrame(KelzoSpriteAnimationFrame other) => CopyFrom(other);

    public KelzoSpriteAtlasData? SpriteAtlas { get; set; }
    public bool TriggerEvent { get; set; }
    public string EventInfo { get; set; } = "";
    public int EventInt { get; set; }
    public float EventFloat { get; set; }

    public int SpriteId
    {
        // Zero without an atlas, and also for a name the atlas lacks.
        get => SpriteAtlas?.GetSpriteId(_spriteName) ?? 0;
        set
        {
            // Without an atlas the comparison is false, so the old name stays, as for an index out
            // of range.
            if (value >= 0 && value < SpriteAtlas?.SpriteCount)
                _spriteName = SpriteAtlas.Sprites[value];
        }
    }

    public void CopyFrom(KelzoSpriteAnimationFrame frame)
    {
        (SpriteAtlas, _spriteName, TriggerEvent) = (frame.SpriteAtlas, frame._spriteName, frame.TriggerEvent);
        (EventInfo, EventInt, EventFloat) = (frame.EventInfo, frame.EventInt, frame.EventFloat);
    }
}
