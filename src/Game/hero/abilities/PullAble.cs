using Zarnik.Engine;

namespace PELMO;

/// <summary>Something the tornado can carry off: its pull marker on a car, a pedestrian or an enemy.</summary>
public interface PullAble
{
    /// <summary>Released from the tornado: the pull ends and the thing is finished off.</summary>
    void AfterPulled();

    /// <summary>Start being pulled along <paramref name="myArray"/>, at <paramref name="speeds"/> (one per way point).</summary>
    void SetValues(GameObject[] myArray, float[] speeds);

    /// <summary>True when the thing can no longer be pulled.</summary>
    bool Die();
}
