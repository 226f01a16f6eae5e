using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The wreck of a traffic car, a hidden child of the intact car. Wrecking detaches it, hides the car and shows the
/// wreck, whose parts a blast throws apart; 8 s later it is put back together under the car and hidden again.
/// </summary>
public sealed class DestroyableTrafficCar : Component
{
    public const float ReassembleAfter = 8f;

    public Transform? parent;
    public List<Rigidbody?> allCarRBS = new();
    public List<PositionAndRotData> positionDataList = new();

    /// <summary>True while the wreck lies in the street.</summary>
    public bool IsOut { get; private set; }

    protected override void Awake()
    {
        if (GetComponent<AudioSource>() is { } source) Destroy(source);
        positionDataList.Clear();
        foreach (var rb in allCarRBS)
            if (rb is not null && rb) positionDataList.Add(new PositionAndRotData(rb.Transform.LocalPosition, rb.Transform.LocalEulerAngles));
    }

    public void SetParent(Transform carTransform) => parent = carTransform;

    public void DestroyTrafficCar(HitableData? hitData)
    {
        SoundManager.Instance?.PlaySFXAtPoint(Transform.Position, SFXType.vehicleDestruction, 0.8f);
        Transform.SetParent(null, true);
        parent?.GameObject.SetActive(false);
        GameObject.SetActive(true);
        IsOut = true;
        if (hitData is not null)
        {
            foreach (var rb in allCarRBS)
            {
                if (rb is null || !rb) continue;
                var upward = hitData.removeUpwardModifier ? 0f : GameRandom.Range(0.2f, 0.5f);
                rb.AddExplosionForce(hitData.explosionForce, hitData.explosionPoint, hitData.explosionRadius, upward, ForceMode.Acceleration);
            }
        }
        Invoke(nameof(MakeChildAgain), ReassembleAfter);
    }

    private void MakeChildAgain()
    {
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
        var k = 0;
        foreach (var rb in allCarRBS)
        {
            if (rb is null || !rb) continue;
            if (k >= positionDataList.Count) break;
            var data = positionDataList[k++];
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
            rb.Transform.LocalPosition = data.pos;
            rb.Transform.LocalEulerAngles = data.rot;
        }
        IsOut = false;
        GameObject.SetActive(false);
    }
}
