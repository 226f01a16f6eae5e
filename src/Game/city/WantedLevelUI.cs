using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The wanted stars on the HUD: the objects shown while the feature is on, the stars in order and their two colours.</summary>
[Serializable]
[DeepCopy]
public sealed class WantedLevelUI
{
    public GameObject?[] relatedObjects = [];
    public Graphic?[] stars = [];
    public Color starOnColor = new(1f, 0.82f, 0.2f);
    public Color starOffColor = new(0.25f, 0.25f, 0.28f, 0.7f);

    public void EnableRelatedObjects()
    {
        foreach (var o in relatedObjects)
            if (o is not null && o) o.SetActive(true);
    }

    public void SetAllStarsOff()
    {
        foreach (var s in stars)
            if (s is not null) s.Color = starOffColor;
    }

    public void SetStarsOn(int numberOfStarsToTurnOn)
    {
        for (var i = 0; i < numberOfStarsToTurnOn && i < stars.Length; i++)
            if (stars[i] is { } s) s.Color = starOnColor;
    }

    /// <summary>How many stars are lit now.</summary>
    public int LitStars => stars.Count(s => s is not null && s.Color == starOnColor);
}
