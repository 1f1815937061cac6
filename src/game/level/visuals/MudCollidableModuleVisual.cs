/*
 * Fits a pooled strip of mud to the width of its placement. After the base class has attached the
 * copy, LayPieces sets the start, middle and end pieces side by side from x = 0, each beginning
 * where Lay says the last one ended. The first collider is then stretched over the same width.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Mud of any width, pieced together from two ends and some middles. Its first collider is a box.</summary>
public class MudCollidableModuleVisual : CollidableModuleVisual
{
    public const float PLATFORM_SCALE = 0.6f;

    private const float EXTRA_PIECE_FRACTION = 0.5f;

    /// <summary>The boxes only measure the pieces.</summary>
    internal BoxCollider2D m_StartPiece = null!;
    internal BoxCollider2D m_EndPiece = null!;
    internal BoxCollider2D[] m_MiddlePieces = [];
    internal eGroundType m_MudType;

    public eGroundType MudType => m_MudType;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits) =>
        ModuleAttributes.Read<MudAttributes>(hashAttributes, widthInUnits);

    public override int OnAttached(
        List<TrackPath> trackPaths,
        int trackNumber,
        ModuleAttributes moduleAttributes,
        int prevVariationIndex
    )
    {
        var variation = base.OnAttached(trackPaths, trackNumber, moduleAttributes, prevVariationIndex);
        var width = ((MudAttributes)moduleAttributes).MudWidth;
        LayPieces(width);

        var box = (BoxCollider2D)m_Colliders[0];
        // A box is centred on its offset, so half the width makes it run from 0 to the full width,
        // as the pieces do.
        box.Offset = box.Offset with { X = width / 2 };
        box.Size = box.Size with { X = width };
        var heightScale = trackNumber == PlatformingConstants.GROUND_FLOOR ? 1 : PLATFORM_SCALE;
        Transform.LocalScale = Transform.LocalScale with { Y = heightScale };
        return variation;
    }

    /// <summary>Returns where the piece ends.</summary>
    private static float Lay(BoxCollider2D piece, float x, float scale)
    {
        var transform = piece.Transform;
        transform.LocalScale = transform.LocalScale with { X = scale };
        // Puts the left edge of the box at x, wherever its centre lies. For x 10, scale 1, size 4
        // and offset 1 the piece goes to 11 and ends at 14. Depth 0 also brings back a piece
        // hidden by an earlier placement.
        transform.LocalPosition = new(x + scale * (piece.Size.X / 2 - piece.Offset.X), transform.LocalPosition.Y, 0);
        return x + scale * piece.Size.X;
    }

    private void LayPieces(float width)
    {
        var ends = m_StartPiece.Size.X + m_EndPiece.Size.X;
        var middle = m_MiddlePieces[0].Size.X;
        var rest = Math.Max(width - ends, 0);
        var count = Maths.FloorToInt(rest / middle) + (rest % 1 > EXTRA_PIECE_FRACTION ? 1 : 0);
        count = Math.Min(count, m_MiddlePieces.Length - 1);
        // Without middles the ends alone make up the width: ends of 4 in total shrink to 0.75 for
        // a width of 3.
        var endScale = count > 0 ? 1 : width / ends;

        var x = Lay(m_StartPiece, 0, endScale);
        for (var i = 0; i < m_MiddlePieces.Length; i++)
        {
            // The middles share the rest equally: two pieces of 3 that must cover 7 are each
            // scaled by 7 / 2 / 3, about 1.17.
            if (i < count)
                x = Lay(m_MiddlePieces[i], x, rest / count / middle);
            else
                m_MiddlePieces[i].Transform.MoveBehindCamera();
        }
        Lay(m_EndPiece, x, endScale);
    }
}
