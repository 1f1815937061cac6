namespace Kelzo.ZKWGTModules;

/// <summary>Tells the tutorial that an element, or a whole stretch, lies behind the character.</summary>
public class HintCheckpointModuleVisual : HintModuleVisual
{
    public const int CHECKPOINT_COLLIDER_INDEX = 0;

    public override void OnCollision(Collider2D collider)
    {
        var checkpoint = Attributes;
        if (checkpoint.HasPlayed || collider != m_Colliders[CHECKPOINT_COLLIDER_INDEX])
            return;
        if (checkpoint.AppendNewLevel)
            Tutorial?.OnCheckpointHit();
        else
            Tutorial?.OnElementCleared();
        checkpoint.HasPlayed = true;
    }
}
