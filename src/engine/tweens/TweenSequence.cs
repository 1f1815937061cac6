namespace Engine;

/// <summary>Tweens, waits and calls, one after the other. Its own ease, linear at first, paces each whole round.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _steps = [];
    private float _roundSeconds;
    private int _rounds = 1;
    private int _round;
    private int _next;

    internal TweenSequence()
        : base(Ease.Linear) { }

    private protected override float Duration => _rounds < 0 ? float.PositiveInfinity : _roundSeconds * _rounds;

    /// <summary>Takes over a tween that was just made. Its owner becomes the sequence's, unless that has one.</summary>
    public TweenSequence Then(Tween tween)
    {
        Adopt(tween);
        _steps.Add((tween, _roundSeconds));
        return ThenWait(tween.TotalSeconds);
    }

    public TweenSequence ThenWait(float seconds)
    {
        _roundSeconds += seconds;
        return this;
    }

    public TweenSequence ThenCall(Action action) => Then(Sequence().OnComplete(action));

    /// <summary>Plays so many rounds in all (at least one); a negative count plays for ever.</summary>
    public TweenSequence Repeat(int count)
    {
        _rounds = count == 0 ? 1 : count;
        return this;
    }

    private protected override void Begin() => _round = _next = 0;

    private protected override void Show(float time, Ease ease)
    {
        if (time >= Duration && _rounds < 0)
        {
            ShowRound(_roundSeconds);
            return;
        }

        var wantedRound =
            time >= Duration ? _rounds - 1
            : _roundSeconds > 0 ? (int)(time / _roundSeconds)
            : 0;
        for (; _round < wantedRound; _round++)
        {
            ShowRound(_roundSeconds);
            _next = 0;
            foreach (var step in _steps)
                step.Tween.Rewind();
        }

        var isAtEnd = time >= Duration || _roundSeconds == 0;
        ShowRound(isAtEnd ? _roundSeconds : _roundSeconds * ease.At(time / _roundSeconds - _round));
    }

    private void ShowRound(float time)
    {
        while (IsRunning && _next < _steps.Count && _steps[_next].Tween.ShowAt(time - _steps[_next].Start))
            _steps[_next++].Tween.RaiseCompleted();
    }
}
