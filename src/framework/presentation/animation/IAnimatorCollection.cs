namespace Kelzo.Animations;

/// <summary>Several animators whose parameters are set together, by hash.</summary>
public interface IAnimatorCollection
{
    void ResetTrigger(int id);
    void SetBool(int id, bool value);
    void SetFloat(int id, float value);
    void SetInteger(int id, int value);
    void SetTrigger(int id);
}
