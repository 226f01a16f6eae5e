/// <summary>Index of the sound hub's effect list.</summary>
public enum SFXType
{
    checkpoint = 0,
    pickup = 1,
    carpassing1 = 2,
    carpassing2 = 3,
    vehicleDestruction = 4,
}
