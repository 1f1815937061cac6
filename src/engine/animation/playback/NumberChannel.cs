/*
 * Collects a number that tracks blend during a pass, then writes it out, faded from what was shown
 * when the fade began.
 */
namespace Engine;

/// <summary>A channel that blends.</summary>
internal sealed class NumberChannel : Channel
{
    private const float FullTurn = 360;

    private readonly NumberProperty _property;
    private readonly float _rest;
    private float _shown;
    private float _fadeStart;

    public NumberChannel(Component target, NumberProperty property, float rest)
        : base(target)
    {
        _property = property;
        Value = _shown = _fadeStart = _rest = rest;
    }

    public float Value { get; set; }

    public override void BeginFade() => _fadeStart = _shown;

    protected override void Write(float fade)
    {
        // Brings an angle's difference within half a turn: from 350 to 10, 340 becomes -20, so
        // halfway shows 0.
        var behind = _property.IsAngle ? MathF.IEEERemainder(_fadeStart - Value, FullTurn) : _fadeStart - Value;
        _shown = Value + behind * (1 - fade);
        _property.Set(Target, _shown);
        Value = _rest;
    }
}
