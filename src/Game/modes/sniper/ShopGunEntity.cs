using System.Numerics;
using Zarnik.Engine;

/// <summary>A preview gun of the store and upgrade screens: its data, the pose it was placed in, the focus points of
/// its four parts, the part objects and the cartridge shown beside it on the upgrade screen.</summary>
public sealed class ShopGunEntity : Component
{
    public GunsData data = new();
    public RotateAroundGun? gun;
    public Transform? ammo;
    public Transform? magzine;
    public Transform? muzzle;
    public Transform? scope;
    public GameObject? muzzleObject;
    public GameObject? scopeObject;
    public GameObject? magzineObject;
    public GameObject? Bullet;

    private Vector3 position;
    private Quaternion rotation = Quaternion.Identity;

    protected override void Start()
    {
        position = Transform.Position;
        rotation = Transform.Rotation;
        gun = GetComponent<RotateAroundGun>();
    }

    public void ResetAndStop()
    {
        if (gun) gun!.canRotate = false;
        Transform.Position = position;
        Transform.Rotation = rotation;
        Bullet?.SetActive(true);
    }
}
