/*
 * Creates the shop on first demand and returns the living one afterwards. Ensure loads the
 * catalogue, makes the root object, then runs Studio, Screen and the inventory builder in turn,
 * all of them filling the same ShopUI with references to what they made. That order matters at the
 * end, since the inventory hangs its panel under the parent object Screen records. Studio and
 * screen are both left inactive. Most buttons get empty callbacks and are reached through ShopUI,
 * while the video popup's two buttons call the shop directly. Catalogue order runs through
 * everything: tabs, cards and popup pictures are all placed and looked up by index.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;
using YVK;

namespace ZKShop;

/// <summary>
/// Builds the one shop of the run the first time a scene asks: the shop object (kept across loads) with its
/// catalogue, the screen (category tabs, item cards, the item panel with stat bars, price and buttons, the video
/// popup, its own coin display) and the preview studio far off the city, where the robot and the bike stand under
/// the shop's own camera. Later scenes find it and build nothing.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// The in-game inventory is drawn at this order too, because its panel hangs under this canvas.
    /// </summary>
    public const int SortingOrder = 55;
    public const string BuyName = "Shop Buy Button";
    public const string EquipName = "Shop Equip Button";
    public const string UnequipName = "Shop Unequip Button";
    public const string ContinueName = "Shop Continue Button";
    public const string BackName = "Shop Back Button";
    public const string VideoName = "Shop Video Button";

    /// <summary>The studio's place: kilometres from the city, out of reach of every scene camera.</summary>
    public static readonly Vector3 StudioAt = new(6000f, 0f, 6000f);

    private static readonly Color PanelColor = new(0.05f, 0.07f, 0.12f, 0.9f);

    /// <summary>
    /// Uses the raw enum name even where the caption differs: the tab that reads BIKES is named
    /// "VEHICLES Toggle".
    /// </summary>
    public static string TabName(ShopItemMainCategory c) => c + " Toggle";

    /// <summary>
    /// k counts from zero in the order of the category's items.
    /// </summary>
    public static string ItemName(ShopItemMainCategory c, int k) => $"{c} Item {k} Toggle";

    /// <summary>
    /// Returns null when the catalogue is not valid, so callers must be ready for a run without a
    /// shop. Nothing has been created by then, so a later call tries the load again.
    /// </summary>
    public static ZarnikShop? Ensure()
    {
        if (ZarnikShop.Instance is { } existing) return existing;
        List<ShopItemsClass> catalogue;
        try
        {
            // Loaded before any object is made, so a bad catalogue cannot leave half a shop
            // behind. Only InvalidDataException is turned into a closed shop; any other exception
            // goes on to the caller.
            catalogue = ShopCatalogue.LoadShipped();
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("The shop is closed: " + e.Message);
            return null;
        }

        var root = new GameObject("ZarnikShop");
        root.AddComponent<ShopLoader>();
        var shop = root.AddComponent<ZarnikShop>();
        // The same list also goes to the preview weapons, the screen and the inventory, so an
        // index means the same item in all of them.
        shop.shopItems = catalogue;
        shop.dataFilePath = ZKShopDataFile.file;
        // One worn slot for each kind of item that changes the look.
        // MaskAndSkinUpdater.InitMasksAndSkins switches on exactly these three categories.
        foreach (var c in new[] { ShopItemMainCategory.MASK, ShopItemMainCategory.SKIN, ShopItemMainCategory.VEHICLES })
            shop.equippedMasksAndSkinsList.Add(new ShopEquippedMasksAndSkins { weaponCategory = c });

        // Done before the builders run, so the items they receive already carry their sprites.
        foreach (var item in catalogue.SelectMany(e => e.items)) item.itemSprite = WeaponIcons.Of(item);

        var ui = shop.shopUI;
        var studio = Studio(root.Transform, ui, catalogue);
        ui.othershopRelatedObjects.Add(studio);
        // An interior: no city haze over the robot while the shop shows.
        studio.AddComponent<DisableFogOnEnable>();
        Screen(root.Transform, shop, ui, catalogue);
        // Must follow Screen, which sets shopUIParent; the inventory builder uses that reference
        // without a null check.
        InGameInventoryBuilder.Build(shop, catalogue);
        return shop;
    }

    // ---------------------------------------------------------------- the studio

    private static GameObject Studio(Transform parent, ShopUI ui, List<ShopItemsClass> catalogue)
    {
        var studio = new GameObject("Shop Studio", parent);
        // The root is moved first; apart from the bike, the pieces below are placed relative to
        // it, so the studio moves as a whole with StudioAt.
        studio.Transform.Position = StudioAt;
        var floor = new GameObject("Studio Floor", studio.Transform);
        // 0.1 thick and centred at -0.05, so its top lies at height 0, the level the other heights
        // count from.
        var floorShape = ShapeRenderer.Add(floor, PrimitiveShape.Cylinder, new Color(0.14f, 0.16f, 0.22f), new Vector3(30f, 0.1f, 30f), new Vector3(0f, -0.05f, 0f));
        floorShape.Material = new Material("Studio Floor");
        var stand = new GameObject("Studio Stand", studio.Transform);
        // 0.14 high with its foot on the floor, so its top is at 0.14. The turntable and the bike
        // are placed at that same height; change the three together.
        ShapeRenderer.Add(stand, PrimitiveShape.Cylinder, new Color(0.22f, 0.25f, 0.33f), new Vector3(2.6f, 0.14f, 2.6f), new Vector3(0f, 0.07f, 0f));
        // Slightly wider than the stand (2.75 against 2.6) and lower, so only a thin bright rim
        // shows around its foot.
        ShapeRenderer.Add(stand, PrimitiveShape.Cylinder, UiFactory.Accent, new Vector3(2.75f, 0.04f, 2.75f), new Vector3(0f, 0.02f, 0f)).Unlit = true;
        // A half ring of tall panels behind the stand, lit strips between them.
        for (var i = 0; i < 9; i++)
        {
            // Nine panels in steps of 20 degrees: i = 0 gives -80, i = 4 gives 0, straight behind
            // the stand, and i = 8 gives +80.
            var a = (i - 4) * 20f * MathF.PI / 180f;
            // The minus signs turn the camera's direction round, so the ring opens towards the
            // camera. For i = 4 this is about (-4.95, 0, 4.95), 7 units from the centre.
            var back = new Vector3(-MathF.Sin(Yaw + a), 0f, -MathF.Cos(Yaw + a)) * 7f;
            var wall = new GameObject("Studio Wall", studio.Transform);
            // Half of the panel's height of 6, so it stands on the floor.
            wall.Transform.LocalPosition = back + new Vector3(0f, 3f, 0f);
            // Turns the panel's local Z axis to the centre, so its broad side faces the stand.
            wall.Transform.LocalRotation = Rotations.Euler(0f, (Yaw + a) * 180f / MathF.PI, 0f);
            ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.17f, 0.2f, 0.3f), new Vector3(2.3f, 6f, 0.2f));
            // Neighbouring centres are 2 * 7 * sin(10°), about 2.43, apart and a panel is 2.3
            // wide, so the strip at 1.2 sits in the gap beside its panel. Its 0.12 along Z brings
            // it to the inner side. Even i only: five strips.
            if (i % 2 == 0) ShapeRenderer.Add(wall, PrimitiveShape.Cube, new Color(0.35f, 0.75f, 1f), new Vector3(0.08f, 5f, 0.05f), new Vector3(1.2f, 0f, 0.12f)).Unlit = true;
        }

        // The turntable carries the robot and the bike: a drag turns whichever stands on it.
        var turntable = new GameObject("Shop Turntable", studio.Transform);
        turntable.Transform.LocalPosition = new Vector3(0f, 0.14f, 0f);
        // The same 135 degrees as Yaw. The robot has no turn of its own, so this alone makes it
        // face the camera; change both together.
        turntable.Transform.LocalRotation = Rotations.Euler(0f, 135f, 0f);
        var robot = new GameObject("Shop Robot", turntable.Transform);
        var animator = robot.AddComponent<Animator>();
        animator.Controller = PreviewController();
        // Play stands still behind the shop; the robot keeps posing.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        var rig = robot.AddComponent<RobotRig>();
        rig.wearsSkins = true;
        var looks = RobotMasks.Dress(rig, true);
        looks.materialUpdater = Skins(robot);
        // The hero's MaskAndSkinUpdater looks up the preview's updater through this reference and
        // copies its material setter and worn ids, so the setter is assigned before this point.
        ui.maskAndMatUpdater = looks;
        ui.playerRotator = turntable.AddComponent<CharacterRotator>();
        var weapons = robot.AddComponent<ShopPreviewWeapons>();
        weapons.rig = rig;
        weapons.catalogue = catalogue;
        robot.AddComponent<ChangeIKBasedOnEquippedWeapon>();

        // Placed in world space on top of the stand. Yaw 45 is a quarter turn from the camera's
        // line at 135, so the bike shows its side.
        var bike = EngineObject.Instantiate(FormBodies.BikeTemplate(), StudioAt + new Vector3(0f, 0.14f, 0f), Rotations.Euler(0f, 45f, 0f));
        // The bike without its rider: the rider is the hero's rig.
        bike.GetComponentInChildren<RobotRig>(true)?.GameObject.SetActive(false);
        bike.Name = "Shop Bike";
        // Passing true keeps the world pose while the parent changes: on a turntable at 135 the
        // bike's yaw of 45 becomes -90 locally.
        bike.Transform.SetParent(turntable.Transform, true);
        if (bike.GetComponent<Rigidbody>() is { } body)
        {
            // The bike comes from the template with its physics body; kinematic and without
            // gravity it stays where the turntable carries it.
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        if (bike.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        // Robot and bike share one stand, so only one may show; the robot is the one left active.
        bike.SetActive(false);

        var camera = new GameObject("Shop Camera", studio.Transform) { Tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.Depth = 10f;
        cam.FieldOfView = 40f;
        cam.NearClipPlane = 0.05f;
        // Far enough for the whole set: from the farthest view the back wall is about 5.6 + 7 =
        // 12.6 away, while the city is kilometres off.
        cam.FarClipPlane = 80f;
        cam.BackgroundColor = new Color(0.07f, 0.08f, 0.14f);
        // Needs both the camera and the floor's renderer, so it can only run once the two exist.
        Zarnik.Game.MenuBackdrop.ShinyFloor(cam, floorShape, StudioAt);

        ui.player = robot;
        ui.bike = bike;
        ui.robotAnimator = animator;
        ui.cameraTransform = camera.Transform;
        ui.camDefaultPosition = View(studio.Transform, "Camera Default View", 5.2f, 1.35f, new Vector3(0f, 1.0f, 0f), -0.55f);
        // Closer and aimed at 1.72 rather than 1.0, so the head fills the view.
        ui.camFacePosition = View(studio.Transform, "Camera Face View", 2.3f, 1.8f, new Vector3(0f, 1.72f, 0f), -0.28f);
        ui.camBikePosition = View(studio.Transform, "Camera Bike View", 5.6f, 1.5f, new Vector3(0f, 0.7f, 0f), -0.6f);
        camera.Transform.Position = ui.camDefaultPosition.Position;
        camera.Transform.Rotation = ui.camDefaultPosition.Rotation;
        ui.particlesInstantiatePoint = new GameObject("Shop Effects", studio.Transform);
        ui.particlesInstantiatePoint.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        // The two bursts are templates, not live objects; a purchase gets one twice the size of a
        // change of item.
        ui.purchasedParticles = Burst("Purchase Burst", UiFactory.Accent, 1.4f);
        ui.itemChangedParticles = Burst("Change Burst", new Color(0.4f, 0.8f, 1f), 0.7f);
        studio.SetActive(false);
        return studio;
    }

    /// <summary>The preview's material setter: the run's shared materials and the shop's skins in item order.</summary>
    private static MaterialSetting Skins(GameObject robot)
    {
        var setting = robot.AddComponent<MaterialSetting>();
        setting.bodyMatToChange = RobotSkins.BodyMaterial;
        setting.maskMatToChange = RobotSkins.FaceMaterial;
        setting.bikeMatToChange = RobotSkins.BikeMaterial;
        // What index -1 stands for: SetDefaultSkin writes these textures back when no skin is
        // worn.
        setting.defaulSkinData = new MaterialData { bodyTexture = RobotSkins.DefaultBody, maskTexture = RobotSkins.DefaultFace };
        // No face texture: a bike skin is written through UpdateBodyMat alone.
        setting.defaulBikeSkinData = new MaterialData { bodyTexture = RobotSkins.DefaultBike };
        // The place in this list is the skin index that MaskAndSkinUpdater reads from a digit of
        // the item's id, so reordering the textures would dress the robot in the wrong skin.
        foreach (var (body, face) in RobotSkins.RobotSkinTextures) setting.matData.Add(new MaterialData { bodyTexture = body, maskTexture = face });
        foreach (var bike in RobotSkins.BikeSkinTextures) setting.bikeMatData.Add(new MaterialData { bodyTexture = bike });
        return setting;
    }

    // The robot faces yaw 135 degrees: the camera stands on that line.
    private static readonly float Yaw = 135f * MathF.PI / 180f;

    /// <summary>A camera view <paramref name="distance"/> in front of the stand, looking at <paramref name="look"/>
    /// (shifted sideways by <paramref name="shift"/> so the model sits left of the item panel).</summary>
    private static Transform View(Transform studio, string name, float distance, float height, Vector3 look, float shift)
    {
        // The direction from the stand to the camera; at 135 degrees it is about (0.71, 0, -0.71).
        var front = new Vector3(MathF.Sin(Yaw), 0f, MathF.Cos(Yaw));
        // The horizontal axis at a right angle to front, along which shift moves the view; the
        // views use negative shifts.
        var right = new Vector3(front.Z, 0f, -front.X);
        var view = new GameObject(name, studio);
        // For the default view, distance 5.2, height 1.35 and shift -0.55 give about (4.07, 1.35,
        // -3.29) relative to the studio.
        view.Transform.LocalPosition = front * distance + new Vector3(0f, height, 0f) + right * shift;
        // LookAt takes a world point, hence the studio's position is added. The target gets the
        // same sideways shift as the camera, so the view slides without turning and the model
        // leaves the middle of the picture.
        view.Transform.LookAt(studio.Position + look + right * shift);
        return view.Transform;
    }

    private static GameObject Burst(string name, Color color, float size)
    {
        var t = GameObject.CreateTemplate(name);
        t.AddComponent<ShopBurst>().Configure(color, size);
        return t;
    }

    private static AnimatorController PreviewController()
    {
        var c = new AnimatorController("Shop Robot");
        // Each name here needs a row in the table below, which makes a state of the same name; a
        // trigger without a row would change no pose.
        foreach (var trigger in new[] { "Melee", "Pistol", "Rifle", "FaceProps", "Skin" }) c.AddTrigger(trigger);
        c.AddBool("RifleEquipped");
        var layer = c.AddLayer("Base Layer");
        // The IK pass puts the left hand on a long gun's grip.
        layer.IKPass = true;
        var m = layer.StateMachine;
        var idle = m.AddState("Idle", 1.6f);
        idle.Pose = PoseTags.Idle;
        idle.Loop = true;
        m.DefaultState = idle;
        // FaceProps and Skin keep the idle pose, so the robot stands quietly while a mask or skin
        // is looked at.
        foreach (var (trigger, pose) in new[] { ("Melee", PoseTags.Slash), ("Pistol", PoseTags.Shoot), ("Rifle", PoseTags.Aim), ("FaceProps", PoseTags.Idle), ("Skin", PoseTags.Idle) })
        {
            // The slash is a single 0.6 second stroke that does not loop; the other poses loop
            // over 1.6 seconds.
            var state = m.AddState(trigger, pose == PoseTags.Slash ? 0.6f : 1.6f);
            state.Pose = pose;
            state.Loop = pose != PoseTags.Slash;
            // Reachable from any state, so a new choice interrupts the pose on show, with a blend
            // of 0.15 seconds. There is no way back to Idle on a timer: a state is left only when
            // a trigger fires.
            m.AddAnyStateTransition(state).AddCondition(AnimatorConditionMode.If, 0f, trigger).Duration = 0.15f;
        }
        return c;
    }

    // ---------------------------------------------------------------- the screen

    private static void Screen(Transform parent, ZarnikShop shop, ShopUI ui, List<ShopItemsClass> catalogue)
    {
        var canvas = UiFactory.Canvas("Shop Canvas", SortingOrder, parent);
        var screen = UiFactory.Fill(canvas.Transform, "Shop Screen");
        // The outer of two layers. The shop's own content and the inventory's panel are siblings
        // under it, so either can be hidden without the other.
        ui.shopUIParent = screen.GameObject;
        // The shop's own screen; the in-game inventory shares the parent.
        var content = UiFactory.Fill(screen.Transform, "Shop Panel");
        ui.shopContent = content.GameObject;
        var t = content.Transform;
        // Shared top edge of the back button, title and coin panel; the columns start 120 lower,
        // clear of the 96 high coin panel.
        var top = GamePlayScene.BelowBanner;

        // Pointer hits on the open middle turn nothing behind the shop.
        UiFactory.Image(content, Color.Clear).RaycastTarget = true;
        // The empty callback is deliberate in form: like the continue button and the item panel's
        // buttons, it gets its action through the ShopUI reference.
        ui.backButton = MenuArt.Secondary(t, BackName, "BACK", AnchorPreset.TopLeft, new Vector2(40f, top), new Vector2(220f, 84f), () => { });
        var title = UiFactory.Rect(t, "Shop Title", AnchorPreset.TopCenter, new Vector2(-120f, top), new Vector2(600f, 84f));
        var titleText = UiFactory.Label(title, "SHOP", 64f, UiFactory.Paper);
        titleText.Wrap = false;
        StyleApplier.Add(titleText, ScreenTextStyles.ScreenHeading);
        ui.hudPanel = CoinDisplay(t, top);

        Tabs(t, ui, catalogue, top + 120f);
        ItemPanel(t, ui, top + 120f);
        // Hung on the canvas, not on the screen, so the popup's visibility does not depend on the
        // screen's active state.
        Popup(canvas.Transform, shop, ui, catalogue);
        ui.continueButton = MenuArt.Button(t, ContinueName, "CONTINUE", AnchorPreset.BottomRight, new Vector2(-40f, -40f), new Vector2(400f, 110f), () => { }, fontSize: 50f);
        screen.GameObject.SetActive(false);
    }

    private static HudPanelHandler CoinDisplay(Transform t, float top)
    {
        var panel = UiFactory.Rect(t, "Shop Coin Panel", AnchorPreset.TopRight, new Vector2(-40f, top), new Vector2(380f, 96f));
        UiFactory.Image(panel, new Color(0.06f, 0.08f, 0.14f, 0.88f), Sprite.Rounded(48f).WithOutline(UiFactory.Accent.WithAlpha(0.7f), 3f));
        Coin(panel.Transform, AnchorPreset.MiddleLeft, new Vector2(20f, 0f), 64f);
        // Stretched, but 140 narrower than the panel and moved 50 to the right, which keeps 120
        // free on the left for the coin and 20 on the right.
        var amount = UiFactory.Rect(panel.Transform, "Shop Coin Text", AnchorPreset.StretchAll, new Vector2(50f, 0f), new Vector2(-140f, 0f));
        var hud = panel.GameObject.AddComponent<HudPanelHandler>();
        hud.coinText = UiFactory.Label(amount, "0", 52f, UiFactory.Paper, TextAnchor.MiddleRight);
        return hud;
    }

    private static void Coin(Transform parent, AnchorPreset anchor, Vector2 at, float size)
    {
        var coin = UiFactory.Rect(parent, "Coin Icon", anchor, at, new Vector2(size, size));
        // Outline and letter scale with the coin: size 64 gives an outline of 5.12 and a letter of
        // 38.4.
        UiFactory.Image(coin, new Color(1f, 0.78f, 0.18f), Sprite.Circle.WithOutline(new Color(0.85f, 0.55f, 0.05f), size * 0.08f));
        UiFactory.Label(UiFactory.Fill(coin.Transform, "Coin Mark"), "Z", size * 0.6f, new Color(0.7f, 0.42f, 0.02f));
    }

    private static void Tabs(Transform t, ShopUI ui, List<ShopItemsClass> catalogue, float top)
    {
        // Room for eight tabs, each 80 high with a gap of 12. Tabs are placed by k * 92, so a
        // longer catalogue needs a taller column.
        var tabs = UiFactory.Rect(t, "Shop Tabs", AnchorPreset.TopLeft, new Vector2(40f, top), new Vector2(320f, 8 * 92f));
        var tabGroup = tabs.GameObject.AddComponent<ToggleGroup>();
        var cards = UiFactory.Rect(t, "Shop Items", AnchorPreset.BottomLeft, new Vector2(400f, -40f), new Vector2(1000f, 230f));
        for (var k = 0; k < catalogue.Count; k++)
        {
            var entry = catalogue[k];
            var tab = UiFactory.Rect(tabs.Transform, TabName(entry.itemCategory), AnchorPreset.TopLeft, new Vector2(0f, k * 92f), new Vector2(320f, 80f));
            var face = UiFactory.Image(tab, MenuArt.Card, Sprite.Rounded(18f).WithOutline(MenuArt.CardEdge, 2f));
            var on = UiFactory.Fill(tab.Transform, "Chosen", 0f);
            var mark = UiFactory.Image(on, UiFactory.Accent, Sprite.Rounded(18f));
            var caption = UiFactory.Fill(tab.Transform, "Caption", 8f);
            var label = UiFactory.Label(caption, entry.itemCategory == ShopItemMainCategory.VEHICLES ? "BIKES" : entry.itemCategory.ToString(), 36f, Color.White);
            var toggle = CardToggle(tab.GameObject, face, mark, tabGroup);
            // The mark is switched off by hand, as nothing here sets the toggle's state; no tab
            // looks chosen at the start.
            on.GameObject.SetActive(false);
            var main = tab.GameObject.AddComponent<MainToggleItem>();
            main.category = entry.itemCategory;
            main.weaponText = label;

            // Every category gets its own group over the same area, so selection in one category
            // is separate from the others and only one category's cards should be active at a
            // time.
            var group = UiFactory.Rect(cards.Transform, entry.itemCategory + " Items", AnchorPreset.StretchAll, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<ToggleGroup>();
            for (var j = 0; j < entry.items.Count; j++) main.subCategoryTogglesList.Add(ItemCard(group, entry.itemCategory, j, entry.items[j]));
            // Runs after the cards and the caption are assigned, because it works on both: it
            // hides each card and colours the caption as not chosen.
            main.EnableSubToggles(false);
            ui.mainToggleItemsList.Add(main);
        }
    }

    /// <summary>A toggle on a card: the face tints on hover, the mark shows while on.</summary>
    internal static Toggle CardToggle(GameObject card, Graphic face, Graphic mark, ToggleGroup? group)
    {
        var toggle = card.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Colors = MenuArt.Hover;
        toggle.Graphic = mark;
        // With null the toggle stands alone, as the inventory's weapon slots need; otherwise it
        // joins the others of its group.
        toggle.Group = group;
        return toggle;
    }

    /// <summary>An item's picture: its pictogram in its colour, glowing lighter.</summary>
    internal static ControlIcon Picture(RectTransform rect, ShopItem item)
    {
        var picture = rect.GameObject.AddComponent<ControlIcon>();
        picture.Kind = item.picture;
        picture.Accent = item.pictureColor;
        // Halfway to white: a channel of 0.2 becomes 0.6.
        picture.Glow = Color.Lerp(item.pictureColor, Color.White, 0.5f);
        return picture;
    }

    private static Toggle ItemCard(ToggleGroup group, ShopItemMainCategory category, int j, ShopItem item)
    {
        // Cards are 190 wide in steps of 205, so 15 stays free between them.
        var card = UiFactory.Rect(group.Transform, ItemName(category, j), AnchorPreset.BottomLeft, new Vector2(j * 205f, 0f), new Vector2(190f, 220f));
        var face = UiFactory.Image(card, MenuArt.Card, Sprite.Rounded(24f).WithOutline(MenuArt.CardEdge, 2f));
        // The selection mark: a bar along the card's foot, green on the item on show.
        var selected = UiFactory.Image(UiFactory.Rect(card.Transform, "Selected", AnchorPreset.BottomCenter, Vector2.Zero, new Vector2(150f, 8f)), Color.White, Sprite.Rounded(4f));
        var picture = Picture(UiFactory.Rect(card.Transform, "Picture", AnchorPreset.MiddleCenter, new Vector2(0f, -16f), new Vector2(130f, 130f)), item);
        var name = UiFactory.Rect(card.Transform, "Name", AnchorPreset.BottomCenter, new Vector2(0f, -14f), new Vector2(180f, 40f));
        UiFactory.Label(name, item.itemName, 22f, UiFactory.Paper).Wrap = false;
        var bought = UiFactory.Rect(card.Transform, "Bought", AnchorPreset.TopRight, new Vector2(-12f, 12f), new Vector2(40f, 40f));
        var boughtImage = UiFactory.Image(bought, Color.White, Sprite.Circle.WithOutline(MenuArt.Badge, 3f));
        var check = UiFactory.Fill(bought.Transform, "Check");
        UiFactory.Label(check, "✓", 30f, UiFactory.Ink);
        // Not made with CardToggle, because this toggle gets no graphic: the selection bar goes to
        // ToggleItem, which MainToggleItem resets with Toggled(false) when the cards are shown.
        var toggle = card.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = face;
        toggle.Colors = MenuArt.Hover;
        toggle.Group = group;
        var marks = card.GameObject.AddComponent<ToggleItem>();
        marks.isBoughtImage = boughtImage;
        marks.selectedImage = selected;
        marks.itemImage = picture;
        if (category == ShopItemMainCategory.VEHICLES)
        {
            // A bike card has a second component working on the same face. Its two sprites share
            // one shape and differ in the outline: accent when selected, the plain card edge when
            // locked.
            var cell = card.GameObject.AddComponent<GaragePanelBikeCell>();
            cell.bgImage = face;
            cell.selectedSprite = Sprite.Rounded(24f).WithOutline(UiFactory.Accent, 3f);
            cell.lockedIconSprite = Sprite.Rounded(24f).WithOutline(MenuArt.CardEdge, 2f);
        }
        return toggle;
    }

    private static void ItemPanel(Transform t, ShopUI ui, float top)
    {
        var panel = UiFactory.Rect(t, "Shop Item Panel", AnchorPreset.TopRight, new Vector2(-40f, top), new Vector2(600f, 650f));
        UiFactory.Image(panel, PanelColor, Sprite.Rounded(30f).WithOutline(MenuArt.CardEdge, 2f));
        var p = panel.Transform;
        ui.mainCategoryText = Line(p, "Category", 30f, UiFactory.Accent, 30f, 40f);
        ui.itemNameText = Line(p, "Item Name", 56f, UiFactory.Paper, 74f, 70f);
        ui.itemDescription = Line(p, "Item Description", 28f, UiFactory.Muted, 150f, 90f);
        // Line makes single-line texts; the description alone is allowed to break within its
        // height of 90.
        ui.itemDescription.Wrap = true;
        // A fixed set of rows made once and hidden, to be filled for the item on show instead of
        // being created each time. Row r starts at 236 + r * 58, so row 2 ends at 404, just above
        // the price at 412.
        for (var r = 0; r < ShopCatalogue.MaxUpgradeRows; r++)
        {
            var row = UiFactory.Rect(p, "Stat " + r, AnchorPreset.TopLeft, new Vector2(40f, 236f + r * 58f), new Vector2(520f, 52f));
            var item = row.GameObject.AddComponent<UpgradeUIItem>();
            var name = UiFactory.Rect(row.Transform, "Stat Name", AnchorPreset.MiddleLeft, Vector2.Zero, new Vector2(180f, 44f));
            item.upgradeName = UiFactory.Label(name, string.Empty, 28f, UiFactory.Paper, TextAnchor.MiddleLeft);
            var bar = UiFactory.Rect(row.Transform, "Stat Bar", AnchorPreset.MiddleLeft, new Vector2(190f, 0f), new Vector2(330f, 26f));
            UiFactory.Image(bar, MenuArt.Badge, Sprite.Rounded(13f));
            var fill = UiFactory.Image(UiFactory.Fill(bar.Transform, "Stat Fill", 3f), UiFactory.Accent, Sprite.Rounded(10f));
            // Filled from one side, so FillAmount takes a stat's 0 to 1 value directly: 0.2 shows
            // a fifth of the bar.
            fill.Type = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            item.upgradeImageFill = fill;
            row.GameObject.SetActive(false);
            ui.upgradesUI.allUpgradeUIItems.Add(item);
        }

        var price = UiFactory.Rect(p, "Price", AnchorPreset.TopLeft, new Vector2(40f, 412f), new Vector2(520f, 64f));
        Coin(price.Transform, AnchorPreset.MiddleLeft, new Vector2(0f, 0f), 56f);
        var amount = UiFactory.Rect(price.Transform, "Price Text", AnchorPreset.MiddleLeft, new Vector2(72f, 0f), new Vector2(300f, 64f));
        ui.coinsText = UiFactory.Label(amount, string.Empty, 52f, new Color(1f, 0.82f, 0.3f), TextAnchor.MiddleLeft);

        var purchased = UiFactory.Rect(p, "Purchased", AnchorPreset.TopLeft, new Vector2(40f, 478f), new Vector2(520f, 40f));
        ui.itemPurchasedText = UiFactory.Label(purchased, string.Empty, 30f, ToggleItem.Marked, TextAnchor.MiddleLeft);
        ui.itemPurchasedText.Wrap = false;
        purchased.GameObject.SetActive(false);

        // Buy, equip and unequip share this one place and size, so no more than one of them may be
        // active at a time.
        var at = new Vector2(40f, -30f);
        var size = new Vector2(250f, 100f);
        ui.buyButton = MenuArt.Button(p, BuyName, "BUY", AnchorPreset.BottomLeft, at, size, () => { }, fontSize: 48f);
        ui.equipButton = MenuArt.Button(p, EquipName, "EQUIP", AnchorPreset.BottomLeft, at, size, () => { }, new Color(0.2f, 0.62f, 0.32f), 44f);
        ui.unquipButton = MenuArt.Button(p, UnequipName, "UNEQUIP", AnchorPreset.BottomLeft, at, size, () => { }, MenuArt.Badge, 40f);
        ui.unlockItemByVideoBtn = MenuArt.Button(p, VideoName, "WATCH VIDEO", AnchorPreset.BottomRight, new Vector2(-40f, -30f), size, () => { }, new Color(0.25f, 0.45f, 0.95f), 30f);
        VideoButtonDressing.LockAndFill(ui.unlockItemByVideoBtn);
        StyleApplier.Add(VideoButtonDressing.Caption(ui.unlockItemByVideoBtn)!, ScreenTextStyles.VideoButton);
        StyleApplier.Add(VideoButtonDressing.Caption(ui.buyButton)!, ScreenTextStyles.MainButton);
        var videoLabel = UiFactory.Caption(ui.unlockItemByVideoBtn)!;
        // The caption is made 40 shorter and moved up by 16 to leave the foot of the button to the
        // count of watched videos.
        videoLabel.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-16f, -40f);
        videoLabel.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -16f);
        ui.itemCategoryUnlockByVideoText = videoLabel.GameObject.GetComponent<Text>();
        var count = UiFactory.Rect(ui.unlockItemByVideoBtn.Transform, "Video Count", AnchorPreset.BottomCenter, new Vector2(0f, -8f), new Vector2(230f, 34f));
        ui.watchedVideoCountText = UiFactory.Label(count, string.Empty, 28f, UiFactory.Paper);
        // All four start hidden; which of them fits depends on the item chosen later.
        foreach (var b in new[] { ui.buyButton, ui.equipButton, ui.unquipButton, ui.unlockItemByVideoBtn }) b.GameObject.SetActive(false);
    }

    private static Text Line(Transform p, string name, float size, Color color, float y, float height)
    {
        // Common column of the texts: 40 from the left and 520 wide, starting empty. The popup's
        // heading uses it too and then overrides width and alignment.
        var rt = UiFactory.Rect(p, name, AnchorPreset.TopLeft, new Vector2(40f, y), new Vector2(520f, height));
        var text = UiFactory.Label(rt, string.Empty, size, color, TextAnchor.UpperLeft);
        text.Wrap = false;
        return text;
    }

    private static void Popup(Transform canvas, ZarnikShop shop, ShopUI ui, List<ShopItemsClass> catalogue)
    {
        var popup = UiFactory.Fill(canvas, "Shop Video Popup");
        // Covers the full screen and takes pointer hits, so the shop below cannot be clicked while
        // the popup is open.
        UiFactory.Image(popup, MenuArt.Dim).RaycastTarget = true;
        var box = UiFactory.Rect(popup.Transform, "Popup Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(900f, 560f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 3f));
        var b = box.Transform;
        ui.rewardedPopupHeadingText = Line(b, "Popup Heading", 52f, UiFactory.Accent, 40f, 70f);
        ui.rewardedPopupHeadingText.Alignment = TextAnchor.UpperCenter;
        // Line's 520 is too narrow for this box: 820 leaves 40 on each side of its 900, and the
        // centred text then sits in the middle.
        ui.rewardedPopupHeadingText.GameObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(820f, 70f);
        var pictures = UiFactory.Rect(b, "Popup Pictures", AnchorPreset.TopCenter, new Vector2(0f, 130f), new Vector2(200f, 200f));
        foreach (var entry in catalogue)
        {
            var holderRect = UiFactory.Fill(pictures.Transform, entry.itemCategory + " Pictures");
            var holder = holderRect.GameObject.AddComponent<RewardedItemsScript>();
            holder.category = entry.itemCategory;
            // Pictures are added in item order, so RewardedItemsScript.EnableItemAtIndex(j) shows
            // item j. They all fill the same square, hence one at a time.
            foreach (var item in entry.items)
            {
                var pic = UiFactory.Fill(holderRect.Transform, item.id + " Picture").GameObject.AddComponent<ControlIcon>();
                pic.Kind = item.picture;
                pic.Accent = item.pictureColor;
                // Skins and bikes show their holder without one picture picked: the first stands for the kind.
                pic.GameObject.SetActive(holder.itemsList.Count == 0 && entry.itemCategory is ShopItemMainCategory.SKIN or ShopItemMainCategory.VEHICLES);
                // Must come after the test above, which knows the first picture by the list still
                // being empty.
                holder.itemsList.Add(pic.GameObject);
            }
            // Hides the holder only; the pictures keep their own states, so a skin or bike holder
            // shows its first picture as soon as it is enabled.
            holderRect.GameObject.SetActive(false);
            ui.rewardedItemsByCategory.Add(holder);
        }
        var text = UiFactory.Rect(b, "Popup Text", AnchorPreset.TopCenter, new Vector2(0f, 350f), new Vector2(820f, 60f));
        ui.rewardedPopupText = UiFactory.Label(text, string.Empty, 34f, UiFactory.Paper);
        // Bound straight to the shop's method, so the shop component has to exist before the popup
        // is built.
        var again = MenuArt.Button(b, "Shop Popup Video Button", "WATCH", AnchorPreset.BottomCenter, new Vector2(-160f, -40f), new Vector2(280f, 96f), shop.WatchVideoManually, new Color(0.25f, 0.45f, 0.95f), 40f);
        VideoButtonDressing.Lock(again);
        StyleApplier.Add(VideoButtonDressing.Caption(again)!, ScreenTextStyles.PopupButton);
        StyleApplier.Add(ui.rewardedPopupText, ScreenTextStyles.PopupContent);
        ui.popupButton = again.GameObject;
        MenuArt.Secondary(b, "Shop Popup Close Button", "CLOSE", AnchorPreset.BottomCenter, new Vector2(160f, -40f), new Vector2(280f, 96f), shop.CloseRewardedPopup);
        ui.rewardedPopup = popup.GameObject;
        popup.GameObject.SetActive(false);
    }
}
