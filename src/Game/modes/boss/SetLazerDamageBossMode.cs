using Zarnik.Engine;

/// <summary>In the boss scene, gives the beam on this object the boss record's laser damage; elsewhere it leaves the
/// beam as the scene set it.</summary>
public sealed class SetLazerDamageBossMode : Component
{
    protected override void Start()
    {
        if (!HelperFunctionsZK.isBossModeSceneLoaded()) return;
        var damage = HelperFunctionsZK.GetDamageOfGivenCategory(SpecialAbilityType.LAZER_ATTACK);
        foreach (var beam in GetComponents<IBeamDamage>()) beam.BeamDamage = damage;
    }
}
