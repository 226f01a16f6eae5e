namespace Zarnik.Game;

/// <summary>Things on a roof.</summary>
public enum RoofDetailKind
{
    /// <summary>A set-back upper storey block (part of the building's mass).</summary>
    Tier,
    /// <summary>Air-conditioning plant box.</summary>
    Hvac,
    /// <summary>Water tank (a cylinder).</summary>
    WaterTank,
    /// <summary>Thin mast (a cylinder).</summary>
    Antenna,
    /// <summary>Stair or lift housing.</summary>
    Stairhouse,
    /// <summary>Helicopter pad disc.</summary>
    Helipad,
    /// <summary>A pitched roof; the ridge runs along the longer side of the size.</summary>
    Gable,
    /// <summary>Glazed cab of a control tower.</summary>
    Cab,
}
