/// <summary>A beam whose damage per hit the boss record may replace.</summary>
public interface IBeamDamage
{
    float BeamDamage { get; set; }
}
