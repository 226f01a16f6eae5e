namespace YVK;

/// <summary>The robot's movement pieces as <see cref="HeroBuilder.AddMovement"/> made them.</summary>
public sealed record HeroMovement(CheckGrounded Grounded, JumpAbility Jump, FreeMovementAbility Free, StrafeMovementAbility Strafe,
    AirborneAbility Airborne, FlyingAbility Flying, PlayerStamina Stamina);
