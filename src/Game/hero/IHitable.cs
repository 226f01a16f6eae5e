namespace YVK;

/// <summary>Anything that takes damage: the hero's and the bosses' health, pedestrians, enemies, traffic cars, props.</summary>
public interface IHitable
{
    void ApplyDamage(HitableData hitableData);

    /// <summary>Effect pool shown where a bullet hits this receiver.</summary>
    string GetHitFx();

    string GetElectricHitFX();

    string GetFireHitFX();
}
