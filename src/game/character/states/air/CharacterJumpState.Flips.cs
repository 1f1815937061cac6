// The tricks that the bounce power does at the top of each jump.
public partial class CharacterJumpState
{
    /// <summary>
    /// Searched for within the name of a trick's start clip, to decide whether the flip sound
    /// plays.
    /// </summary>
    public const string BACK_FLIP_ANIMATION = "JumpSwitch1";

    /// <summary>
    /// Being static, the order is shared by the single and the double jump, so an index drawn for
    /// one may be used on the other's tricks: both lists need the same length.
    /// </summary>
    private static readonly PerLaunch<List<int>> m_AlternateApexAnimationOrder = new(() => []);

    internal SoundClip? m_Flip;
    internal string[] m_AlternateApexSuperAnimationNames = [];

    private readonly List<CharacterAnimation> m_AlternateApexSuperAnimation = [];

    public override void UpdateAnimation()
    {
        base.UpdateAnimation();
        m_AlternateApexSuperAnimation.Clear();
        foreach (var name in m_AlternateApexSuperAnimationNames)
        {
            // The trick takes the place of the apex clip and leads into the usual fall.
            // CreateOptionalAnimation rejects an empty main name only, so the empty start name is
            // tested here.
            if (
                name != ""
                && CreateOptionalAnimation(
                    m_JumpFallingAnimationName,
                    name,
                    m_JumpLandAnimationName,
                    eCharacterMode.SUPER
                )
                    is { } trick
            )
                m_AlternateApexSuperAnimation.Add(trick);
        }
    }

    public override void PlayAnimation(bool forceAnimation)
    {
        // A jump that is entered or replayed on its way down has no rise to show, so it goes
        // straight to the fall.
        if (m_CharacterContext.VelocityY > 0)
            base.PlayAnimation(forceAnimation);
        else
            PlayJumpFallAnimation();
    }

    protected override void PlayJumpFallAnimation()
    {
        // Without the bounce power, or without a single usable trick, the ordinary fall plays.
        if (!m_CharacterContext.IsInBounceMode || m_AlternateApexSuperAnimation.Count == 0)
        {
            base.PlayJumpFallAnimation();
            return;
        }

        var trick = m_AlternateApexSuperAnimation[TakeNextTrick(m_AlternateApexSuperAnimation.Count)];
        Animations.PlayAnimation(trick, forcePlay: true);
        if (trick.StartState?.AnimationName?.Contains(BACK_FLIP_ANIMATION) == true)
            Audio.PlaySFX(m_Flip);
    }

    private static int TakeNextTrick(int count)
    {
        var order = m_AlternateApexAnimationOrder.Own;
        if (order.Count == 0)
            Shuffle(order, count);

        var next = order[0];
        order.RemoveAt(0);
        // Refilled at once, while the last trick is still known, so that a new round doesn't open
        // with it: if it comes up first, it moves to the end. A single trick simply repeats.
        if (order.Count == 0)
        {
            Shuffle(order, count);
            if (order[0] == next)
            {
                order.RemoveAt(0);
                order.Add(next);
            }
        }
        return next;
    }

    // The last trick of the list closes every round.
    private static void Shuffle(List<int> order, int count)
    {
        List<int> pool = [.. Enumerable.Range(0, count)];
        while (pool.Count > 0)
        {
            // Drawn indexes leave the pool, so each appears once a round.
            var drawn = pool.Count == 1 ? 0 : Dice.Range(0, pool.Count - 1);
            order.Add(pool[drawn]);
            pool.RemoveAt(drawn);
        }
    }
}
