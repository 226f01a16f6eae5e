namespace YVK;

/// <summary>
/// The fireball throw's older twin, on the same press and conditions with the same throws; it neither turns the
/// hero, nor counts a use, nor marks a special attack, and its end only puts the charge out. A hero carrying both
/// starts both on one press.
/// </summary>
public sealed class SpecialAttacksAbility : FireBallThrower
{
    /// <summary>Its running copy: on from its start to its end.</summary>
    public bool isRunning;

    protected override void OnThrowStarted(ZarnikController c) => isRunning = true;

    protected override void OnThrowFinished() => isRunning = false;
}
