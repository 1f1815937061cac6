namespace Engine;

/// <summary>Leads from any state to the target when the trigger is set; from the target itself it restarts it.</summary>
public sealed record TriggerTransition(string Trigger, AnimatorState Target, float FadeSeconds = 0);
