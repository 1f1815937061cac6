namespace Kelzo.UI.Transitions;

/// <summary>A movement that is played on a subject as it is shown or hidden.</summary>
public interface ITransition
{
    event Action<ITransition>? Started;

    /// <summary>It has completed, or was stopped early.</summary>
    event Action<ITransition>? Stopped;

    event Action<ITransition, float>? Updated;

    float Delay { get; set; }
    float Duration { get; set; }

    /// <summary>Normally a transform.</summary>
    EngineObject? Subject { get; set; }

    void StartTransition();

    void StopTransition();
}
