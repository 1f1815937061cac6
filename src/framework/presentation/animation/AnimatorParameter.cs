namespace Kelzo.Animations;

/// <summary>The name of an animator's parameter, usable wherever its hash is asked for.</summary>
public sealed class AnimatorParameter
{
    private string _name = "";
    private int _hash;

    public AnimatorParameter(string name = "")
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name
    {
        get => _name;
        set => (_name, _hash) = (value, Animator.Hash(value));
    }

    public static implicit operator int(AnimatorParameter parameter) => parameter._hash;
}
