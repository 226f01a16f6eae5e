/*
 * Assembles the hero's fighting kit on the robot and hands its main parts back as a HeroCombat
 * record. Add makes the fist and foot hit zones, then the starter weapons and one weapon per
 * suitable shop item, gives them all to the inventory, and appends the gun, fist, blade and cloth
 * abilities to the controller's allAbilities. Gun and Sword build every weapon on a common base
 * from WeaponObject and leave it switched off. Hit zones exist from the start with their colliders
 * disabled, so an attack must enable them before they can strike.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Game;

namespace YVK;

/// <summary>The hero's fighting kit as the robot carries it: the abilities, the weapons and the inventory.</summary>
public sealed record HeroCombat(
    CharacterInventory Inventory,
    ShooterAbility Shooter,
    CombatAbility Fists,
    MelleAbility Melee,
    ChangeCharacterMaterialAbility Cloth,
    AimLockController AimLock);

/// <summary>
/// Gives the robot his fight: hit boxes at fists and feet, the guns and the sword in his hand (all hidden until
/// equipped), the inventory that cycles them, the gun, fist, blade and cloth-change abilities after his movement, and
/// the scene's auto-aim on his camera.
/// </summary>
public static class HeroCombatBuilder
{
    /// <summary>
    /// The starter weapons' ids, written to weaponIdShop; the shop's weapons carry their item's id
    /// in the same field.
    /// </summary>
    public const string PistolId = "PS0";

    /// <summary>The effect pool of the pistols' visible rounds.</summary>
    public const string PistolRoundPool = "BulletProjectile";

    /// <summary>
    /// Gun compares its animId with this to choose the visible round and the pistol grip. The
    /// shop's pistols pass a literal 1, so changing the value here means changing it there too.
    /// </summary>
    private const int PistolAnimId = 1;
    public const string RifleId = "RF0";
    public const string ShotgunId = "SG0";
    public const string LauncherId = "RL0";
    public const string SwordId = "SW0";

    /// <summary>
    /// Call it once per robot, as each call adds the components again. The new abilities go after
    /// those already in controller.allAbilities, in the order shooter, fists, melee, cloth.
    /// </summary>
    public static HeroCombat Add(ZarnikController controller)
    {
        var robot = controller.GameObject;
        var fists = robot.AddComponent<CombatAbility>();
        // The zones are spheres fixed to the robot's root, 0.75 to 0.85 ahead of him, and do not
        // follow the animated hands and feet. Fists do 25 and kicks 35.
        fists.rightHandHitBox = HitZone(robot, "RightHand HitBox", new Vector3(0.2f, 1.35f, 0.75f), 0.45f, 25f);
        fists.leftHandHitBox = HitZone(robot, "LeftHand HitBox", new Vector3(-0.2f, 1.35f, 0.75f), 0.45f, 25f);
        fists.rightLegHitBox = HitZone(robot, "RightLeg HitBox", new Vector3(0.15f, 0.9f, 0.85f), 0.5f, 35f);
        fists.leftLegHitBox = HitZone(robot, "LeftLeg HitBox", new Vector3(-0.15f, 0.9f, 0.85f), 0.5f, 35f);

        var weapons = new List<Weapon>
        {
            Gun(robot, "Pistol", PistolId, WeaponModels.Pistol, 1, damage: 25f, rate: 0.25f, magazine: 12f, reserve: 48f, muzzleZ: 0.2f),
            Gun(robot, "Rifle", RifleId, WeaponModels.Rifle, 2, damage: 20f, rate: 0.12f, magazine: 30f, reserve: 90f, muzzleZ: 0.66f),
            Gun(robot, "Shotgun", ShotgunId, WeaponModels.Shotgun, 3, damage: 12f, rate: 0.8f, magazine: 6f, reserve: 24f, muzzleZ: 0.68f, pellets: 8f),
            Launcher(robot),
            Sword(robot, "Sword", SwordId, 60f, WeaponModels.Sword),
        };
        // ShopWeapons is a lazy iterator, so its weapon objects are created during this call. They
        // follow the starter weapons, which keep the first five places.
        weapons.AddRange(ShopWeapons(robot));
        var inventory = robot.AddComponent<CharacterInventory>();
        // The inventory gets a copy, so weapons added to the list after this line would not reach
        // it.
        inventory.weapons = weapons.ToArray();
        robot.AddComponent<WeaponCycleInput>().inventory = inventory;
        robot.AddComponent<InventoryGamePlayUIUpdater>();

        var shooter = robot.AddComponent<ShooterAbility>();
        var melee = robot.AddComponent<MelleAbility>();
        var cloth = robot.AddComponent<ChangeCharacterMaterialAbility>();
        var clothAudio = robot.AddComponent<AudioSource>();
        clothAudio.PlayOnAwake = false;
        clothAudio.OutputAudioMixerGroup = HelperFunctionsZK.GetAudioMixerByName("SFX");
        cloth.aud = clothAudio;
        cloth.startEffect = GameSounds.Shared.Get(GameSounds.Checkpoint);
        cloth.blastEffect = GameSounds.Shared.Get(GameSounds.Blast);
        cloth.particleSystem = ClothBlast(robot);
        controller.allAbilities = [.. controller.allAbilities, shooter, fists, melee, cloth];

        // An aim lock already in the scene is reused as it is, with its camera left alone; only a
        // new one is given the controller's camera.
        var aimLock = AimLockController.instance ?? CreateAimLock(controller.cam);
        var turn = robot.AddComponent<RotateRobotTowardsTargetIfShooting>();
        turn.player = controller;
        turn.playerCamera = controller.cameraTrans?.GetComponent<ZarnikCamera>();
        return new HeroCombat(inventory, shooter, fists, melee, cloth, aimLock);
    }

    public static AimLockController CreateAimLock(Camera? camera)
    {
        var go = new GameObject("AimLockController");
        var aim = go.AddComponent<AimLockController>();
        aim.playerCamera = camera;
        // Keeps an instance that is already registered, but the method still returns the component
        // it has just made, so check AimLockController.instance before calling, as Add does.
        AimLockController.instance ??= aim;
        return aim;
    }

    private static Hitbox HitZone(GameObject robot, string name, Vector3 at, float radius, float damage)
    {
        var go = new GameObject(name, robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        go.Transform.LocalPosition = at;
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = true;
        // Disabled until a blow switches it on; as a trigger it reports overlaps without pushing
        // anything.
        c.Enabled = false;
        var box = go.AddComponent<Hitbox>();
        box.collider = c;
        box.damage = damage;
        return box;
    }

    /// <summary>
    /// The object is still on when it is returned, so that callers can finish adding components;
    /// each of them must switch it off at the end, or the weapon shows unequipped.
    /// </summary>
    private static GameObject WeaponObject(GameObject robot, string name, Action<GameObject> model)
    {
        var go = new GameObject(name, robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        model(go);
        go.AddComponent<WeaponHandMount>();
        return go;
    }

    /// <summary>
    /// Shared by the starter guns, the launcher and the shop's guns. animId becomes weaponId and
    /// also decides between pistol and long-gun handling.
    /// </summary>
    private static RangedWeapon Gun(GameObject robot, string name, string shopId, Action<GameObject> model, int animId,
        float damage, float rate, float magazine, float reserve, float muzzleZ, float pellets = 1f)
    {
        var go = WeaponObject(robot, name, model);
        var gun = go.AddComponent<RangedWeapon>();
        gun.weaponIdShop = shopId;
        gun.weaponId = animId;
        gun.damage = damage;
        gun.fireRate = rate;
        gun.magzineSize = magazine;
        gun.currentAmmo = magazine;
        // The reserve is counted apart from the loaded rounds: the starter pistol begins with 12
        // in currentAmmo and 48 in totalAmmo, not 60.
        gun.totalAmmo = reserve;
        gun.numOfBulletsPerShot = pellets;
        // Pistols fire a visible round with a trail; the long guns draw tracer lines.
        gun.bullet_Id = animId == PistolAnimId ? PistolRoundPool : "BulletLine";
        gun.range = 200f;
        gun.muzzleFlash = MuzzleFlash(go, muzzleZ);
        // Held before the chest, both hands on the grip: the robot's shoulders stand wider than its arms reach forward,
        // so a hand on a long gun's fore-end would not get there.
        var pistol = animId == PistolAnimId;
        gun.ikSettings = new IKSettings { righHandPosition = pistol ? new Vector3(-0.28f, -0.12f, 0.36f) : new Vector3(-0.28f, -0.16f, 0.28f) };
        gun.leftHandIK = LeftGrip(go, pistol ? new Vector3(-0.035f, -0.07f, 0f) : new Vector3(-0.03f, -0.05f, 0.02f));
        var shot = go.AddComponent<AudioSource>();
        shot.PlayOnAwake = false;
        shot.Clip = GameSounds.Shared.Get(GameSounds.Gunshot);
        shot.OutputAudioMixerGroup = HelperFunctionsZK.GetAudioMixerByName("SFX");
        gun.aud = shot;
        go.SetActive(false);
        return gun;
    }

    /// <summary>Where the left hand holds the gun (beside the right on its grip); the grip's forward is the barrel's,
    /// so the fingers lie along it.</summary>
    public static Transform LeftGrip(GameObject gun, Vector3 at)
    {
        // No rotation is set, which is what keeps the grip aligned with the gun.
        var grip = new GameObject("Left Hand Grip", gun.Transform).Transform;
        grip.LocalPosition = at;
        return grip;
    }

    private static RangedWeapon Launcher(GameObject robot)
    {
        // Built as an ordinary gun first and then changed, so the lines below must stay after this
        // call: Gun has already set bullet_Id to the tracer lines.
        var gun = Gun(robot, "Rocket Launcher", LauncherId, WeaponModels.Launcher, 4, damage: 100f, rate: 1.2f, magazine: 1f, reserve: 6f, muzzleZ: 0.7f);
        gun.raycastShoot = false;
        gun.bullet_Id = "Rpg";
        gun.bulletSpeed = 1.5f;
        gun.isFireWeapon = true;
        return gun;
    }

    /// <summary>One weapon for every weapon item of the shop, under the item's id, so the shop and the in-game inventory
    /// can hand it to the hero; its icon is the item's picture. No catalogue, no shop weapons.</summary>
    private static IEnumerable<Weapon> ShopWeapons(GameObject robot)
    {
        // Loaded into a local before the loop because C# does not allow yield return inside a try
        // block that has a catch.
        List<ZKShop.ShopItemsClass> catalogue;
        try
        {
            catalogue = ZKShop.ShopCatalogue.LoadShipped();
        }
        catch (InvalidDataException)
        {
            // Only InvalidDataException ends the sequence quietly, leaving the hero his starter
            // weapons; any other exception from loading reaches the caller of Add.
            yield break;
        }
        foreach (var entry in catalogue)
            for (var k = 0; k < entry.items.Count; k++)
            {
                var item = entry.items[k];
                // k is the item's place within its category and scales its strength, so reordering
                // the catalogue changes the weapons. The third pistol (k = 2) does 25 + 16 = 41
                // damage, the second blade 55, and the third shotgun holds 10 rounds; shotguns
                // after the first use rate 0.45 instead of 0.8.
                Weapon? weapon = entry.itemCategory switch
                {
                    ZKShop.ShopItemMainCategory.MELEE => Sword(robot, item.itemName, item.id, 40f + 15f * k, WeaponModels.ForShopItem(item.id, item.pictureColor)),
                    ZKShop.ShopItemMainCategory.PISTOL => Gun(robot, item.itemName, item.id, WeaponModels.ForShopItem(item.id, item.pictureColor), 1,
                        damage: 25f + 8f * k, rate: 0.25f, magazine: 12f, reserve: 48f, muzzleZ: 0.2f),
                    ZKShop.ShopItemMainCategory.SMG => Gun(robot, item.itemName, item.id, WeaponModels.ForShopItem(item.id, item.pictureColor), 2,
                        damage: 14f + 3f * k, rate: 0.08f, magazine: 30f, reserve: 120f, muzzleZ: 0.66f),
                    ZKShop.ShopItemMainCategory.SHOTGUN => Gun(robot, item.itemName, item.id, WeaponModels.ForShopItem(item.id, item.pictureColor), 3,
                        damage: 12f, rate: k == 0 ? 0.8f : 0.45f, magazine: 6f + 2f * k, reserve: 24f, muzzleZ: 0.68f, pellets: 8f),
                    ZKShop.ShopItemMainCategory.RIFLE => Gun(robot, item.itemName, item.id, WeaponModels.ForShopItem(item.id, item.pictureColor), 2,
                        damage: 20f + 5f * k, rate: 0.12f + 0.04f * k, magazine: 30f, reserve: 90f, muzzleZ: 0.66f),
                    _ => null,
                };
                // Items of other categories are not weapons and are passed over.
                if (weapon is null) continue;
                weapon.weaponImage = ZKShop.WeaponIcons.Of(item);
                yield return weapon;
            }
    }

    /// <summary>
    /// Makes the starter sword and the shop's blades alike, all with weaponId 5, each with a reach
    /// box of its own.
    /// </summary>
    private static MeeleWeapon Sword(GameObject robot, string name, string shopId, float damage, Action<GameObject> model)
    {
        var go = WeaponObject(robot, name, model);
        var sword = go.AddComponent<MeeleWeapon>();
        sword.weaponIdShop = shopId;
        sword.weaponId = 5;
        sword.damage = damage;
        // The blade's reach: a box in front of the hero that the swing switches on.
        var reach = new GameObject("Sword HitBox", robot.Transform) { Layer = HeroBuilder.PlayerLayer };
        // A depth of 1.6 centred 1 ahead covers 0.2 to 1.8 in front of the hero, at heights from
        // 0.4 to 1.8. The box hangs from the robot, not the sword, so hiding the sword leaves it
        // on and only its disabled collider keeps it from hitting.
        reach.Transform.LocalPosition = new Vector3(0f, 1.1f, 1f);
        var c = reach.AddComponent<BoxCollider>();
        c.Size = new Vector3(1.6f, 1.4f, 1.6f);
        c.IsTrigger = true;
        c.Enabled = false;
        var box = reach.AddComponent<Hitbox>();
        box.collider = c;
        // Copied once, so a later change to the sword's damage must be written to the hit box as
        // well.
        box.damage = sword.damage;
        box.isMeleeWeapon = true;
        sword.hitbox = box;
        var swish = go.AddComponent<AudioSource>();
        swish.PlayOnAwake = false;
        swish.Clip = GameSounds.Shared.Get(GameSounds.Swish);
        sword.audio = swish;
        go.SetActive(false);
        return sword;
    }

    private static ParticleEmitter MuzzleFlash(GameObject gun, float z)
    {
        var muzzle = new GameObject("Muzzle", gun.Transform);
        // z is the distance along the barrel to its mouth, which differs by model, so it has to
        // match the model passed to Gun.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.04f, z);
        return Flash(muzzle, 10, 2.5f, 0.08f, 0.16f, new Color(1f, 0.92f, 0.5f), new Color(1f, 0.45f, 0.1f, 0f));
    }

    /// <summary>
    /// Centred 1 up, around the body's middle, and kept on the robot so that it follows him; the
    /// cloth-change ability plays it.
    /// </summary>
    private static ParticleEmitter ClothBlast(GameObject robot)
    {
        var go = new GameObject("Cloth Blast", robot.Transform);
        go.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return Flash(go, 60, 9f, 0.7f, 0.5f, new Color(0.5f, 0.9f, 1f), new Color(0.7f, 0.3f, 1f, 0f));
    }

    /// <summary>A burst played on demand (not on enable), without gravity.</summary>
    private static ParticleEmitter Flash(GameObject go, int count, float speed, float life, float size, Color start, Color end)
    {
        var e = go.AddComponent<ParticleEmitter>();
        // Without this, equipping a gun would set off its flash, because equipping switches the
        // object on.
        e.PlayOnEnable = false;
        e.Burst = count;
        e.Duration = 0.05f;
        e.Speed = speed;
        e.Lifetime = life;
        e.StartSize = size;
        // Particles shrink to a quarter of their size as they die, so the muzzle flash goes from
        // 0.16 to 0.04.
        e.EndSize = size * 0.25f;
        e.StartColor = start;
        e.EndColor = end;
        e.Gravity = 0f;
        return e;
    }
}
