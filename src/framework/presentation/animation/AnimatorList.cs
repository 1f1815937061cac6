/*
 * Each setter wraps its change in a delegate and hands it to ForEachPresent, which walks the list
 * in order and skips entries that fail the IsAlive check. Skipped entries stay in the list, so
 * indexes do not shift.
 */
namespace Kelzo.Animations;

/// <summary>A list of animators that passes parameter changes on to those that still exist.</summary>
public sealed class AnimatorList : List<Animator?>, IAnimatorCollection
{
    public AnimatorList() { }

    public AnimatorList(IEnumerable<Animator?> collection)
        : base(collection) { }

    public AnimatorList(int capacity)
        : base(capacity) { }

    public void ResetTrigger(int id) => ForEachPresent(animator => animator.ResetTrigger(id));

    public void SetBool(int id, bool value) => ForEachPresent(animator => animator.SetBool(id, value));

    public void SetFloat(int id, float value) => ForEachPresent(animator => animator.SetFloat(id, value));

    public void SetInteger(int id, int value) => ForEachPresent(animator => animator.SetInteger(id, value));

    public void SetTrigger(int id) => ForEachPresent(animator => animator.SetTrigger(id));

    /// <summary>
    /// A change must not add or remove entries here, because List's enumerator throws once the list
    /// is modified.
    /// </summary>
    private void ForEachPresent(Action<Animator> change)
    {
        foreach (var animator in this)
        {
            if (animator.IsAlive())
                change(animator);
        }
    }
}
