using Kelzo.ZKWGTModules;
using static PlatformingConfigs;

/// <summary>The run-up to the portal, as far as the point from which a jump peaks in its middle.</summary>
public class CharacterPlatformingOutroState : CharacterState
{
    private float m_JumpPosition;
    private float m_JumpVelocity;

    /// <summary>The portal hands itself over when it is attached to the level.</summary>
    public PlatformingOutroModuleVisual? OutroModuleVisual { get; set; }
    public override bool CanJump => false;

    public override void OnBegin()
    {
        base.OnBegin();
        var portal =
            OutroModuleVisual.IfAlive()
            ?? throw new InvalidOperationException("No OutroModuleVisual set for CharacterPlatformingOutroState");
        portal.SetPortalPosition();

        // A runner that comes down from above the portal has nothing left to rise.
        var destination = portal.CharacterDestinationAnchor.Position;
        var rise = MathF.Max(destination.Y - Flimp.Position.Y, 0);
        m_JumpVelocity = PlatformingHelperFunctions.GetVelocityForHeight(rise, FallingGravity);
        portal.m_JumpTime = -m_JumpVelocity / FallingGravity;
        m_JumpPosition = destination.X - portal.m_JumpTime * m_CharacterContext.VelocityX;
    }

    public override void UpdateState()
    {
        base.UpdateState();
        if (Flimp.Position.X < m_JumpPosition)
            return;

        m_CharacterContext.VelocityY = m_JumpVelocity;
        m_CharacterContext.CameraMovement.IsUpdating = false;
        m_CharacterContext.ParallaxController?.IsUpdating = false;
        IsDone = true;
    }

    public override string GetNextStateId() => eCharacterStateID.PLATFORMING_AIRBORNE_OUTRO_STATE;
}
