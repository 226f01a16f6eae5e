using Zarnik.Engine;

/// <summary>Marks a quest target towards which the robot turns once the opening dialogue is continued.</summary>
public sealed class RotateRobotAfterDialogueContinuePressed : Component
{
}
