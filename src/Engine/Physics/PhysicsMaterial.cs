namespace Zarnik.Engine;

/// <summary>Surface friction and bounce of a collider. Shared like an asset: changing it affects every user.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>What a collider without a material uses.</summary>
    internal static readonly PhysicsMaterial Default = new("Default");

    public PhysicsMaterial(string name = "Material") => Name = name;

    public string Name { get; set; }

    /// <summary>Friction coefficient (0 = ice, 1 = rubber); the solver uses this one for sliding and resting alike.</summary>
    public float DynamicFriction { get; set; } = 0.6f;

    /// <summary>Friction at rest, kept with the material's data; the solver reads <see cref="DynamicFriction"/> only.</summary>
    public float StaticFriction { get; set; } = 0.6f;

    /// <summary>0 = no bounce, 1 = no energy lost.</summary>
    public float Bounciness { get; set; }

    public PhysicsMaterialCombine FrictionCombine { get; set; } = PhysicsMaterialCombine.Average;

    public PhysicsMaterialCombine BounceCombine { get; set; } = PhysicsMaterialCombine.Average;

    internal static float Combine(float a, float b, PhysicsMaterialCombine ma, PhysicsMaterialCombine mb)
    {
        var mode = (PhysicsMaterialCombine)Math.Max((int)ma, (int)mb);
        return mode switch
        {
            PhysicsMaterialCombine.Minimum => MathF.Min(a, b),
            PhysicsMaterialCombine.Multiply => a * b,
            PhysicsMaterialCombine.Maximum => MathF.Max(a, b),
            _ => (a + b) * 0.5f,
        };
    }

    public override string ToString() => Name;
}
