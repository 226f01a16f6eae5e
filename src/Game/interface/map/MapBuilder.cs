using System.Numerics;
using YVK;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the maps of "GamePlay": the map layer under the city (the city drawn flat, fixed-place icons, the route's
/// map line), the two map cameras, the heading-up minimap on the HUD (the "Minimap Button"), the full-screen big map
/// with its "Exit Big Map Button", and <see cref="GameUI"/> wired to them; and the road graph the route follows.
/// </summary>
public static class MapBuilder
{
    public const string MinimapButton = "Minimap Button";
    public const string ExitBigMapButton = "Exit Big Map Button";
    public const string BackToGameButton = "Back To Game Button";

    /// <summary>Height of the map layer, well under the streets.</summary>
    public const float PlaneY = -100f;

    /// <summary>The minimap camera's size: 180 m of city top to bottom, turned a half turn so the view's heading is up.</summary>
    public const float MinimapSize = -90f;

    public const float IconSize = 30f;

    /// <summary>Below the coin display, which stays over the big map.</summary>
    public const float CloseButtonTop = GamePlayScene.BelowBanner + 60f;
    /// <summary>The minimap sits in the top right corner, under the banner: off the hero and the controls.</summary>
    public static readonly Vector2 MinimapFrame = new(300f, 300f);
    public static readonly Vector2 MinimapPosition = new(-40f, GamePlayScene.BelowBanner);

    public sealed record Parts(GameUI Map, MoveMap Move, RectTransform Minimap, GameObject BigMap)
    {
        /// <summary>The quest side's BACK button, and the list the quest icons join.</summary>
        public required Button BackToGame { get; init; }
        public required MapQuestIconsAndBigMap Icons { get; init; }
    }

    public static Parts Build(CityLayout layout, Transform hud, UIManager ui, Camera main)
    {
        MapLayers.Register();
        World.Require().NavigationGraph = CityRoadGraph.Build(layout);
        main.CullingMask &= ~MapLayers.MapMask;

        var root = new GameObject("Map") { Layer = MapLayers.Map };
        root.Transform.Position = new Vector3(0f, PlaneY, 0f);
        var plane = new GameObject("Map Plane", root.Transform) { Layer = MapLayers.Map };
        plane.AddComponent<CityMapDrawing>().layout = layout;
        var half = layout.HalfExtent;
        var collider = plane.AddComponent<BoxCollider>();
        collider.Size = new Vector3(half * 2f + 400f, 1f, half * 2f + 400f);
        collider.IsTrigger = true;

        var miniCam = MapCamera("Minimap Camera", MinimapSize);
        miniCam.AspectRatio = MinimapFrame.X / MinimapFrame.Y;
        var bigCam = MapCamera("Big Map Camera", GameUI.OpenSizeFor(half));
        bigCam.GameObject.AddComponent<PhysicsPointerRaycaster>();
        var home = new GameObject("Big Map Home");
        home.Transform.Position = new Vector3(0f, PlaneY + GameUI.CameraLift, 0f);
        home.Transform.Rotation = Rotations.Euler(90f, 180f, 0f);
        bigCam.Transform.Position = home.Transform.Position;
        bigCam.Transform.Rotation = home.Transform.Rotation;
        bigCam.Enabled = false;

        var icons = new GameObject("Map Icons", root.Transform) { Layer = MapLayers.Map };
        FixedIcons(layout, icons.Transform);
        var container = root.AddComponent<MapQuestIconsAndBigMap>();

        // The minimap: a button showing the minimap camera, in its own group so the HUD can hide it.
        var miniGroup = UiFactory.Fill(hud, "Minimap Canvas");
        var miniCanvas = miniGroup.GameObject.AddComponent<CanvasGroup>();
        var frame = UiFactory.Rect(miniGroup.Transform, MinimapButton, AnchorPreset.TopRight, MinimapPosition, MinimapFrame + new Vector2(12f));
        UiFactory.Image(frame, UiFactory.Ink.WithAlpha(0.85f), Sprite.Rounded(18f).WithOutline(UiFactory.Accent, 4f));
        var openButton = frame.GameObject.AddComponent<Button>();
        // A press in the frame's clear corners is not a press on the map.
        frame.GameObject.AddComponent<SetMinAplhaForUnevenShapeClick>();
        var view = UiFactory.Fill(frame.Transform, "Minimap View", 6f);
        view.GameObject.AddComponent<RectMask>();
        var inside = view.GameObject.AddComponent<StayInside1>();
        inside.minimapCam = miniCam;
        view.GameObject.AddComponent<CameraImage>().Camera = miniCam;

        // The big map: full screen above the HUD, taking the pointer only on its buttons.
        var bigCanvas = UiFactory.Canvas("Big Map Canvas", sortingOrder: 40);
        bigCanvas.GameObject.AddComponent<RectTransform>();
        var bigPanel = UiFactory.Fill(bigCanvas.Transform, "Big Map");
        var bigView = bigPanel.GameObject.AddComponent<CameraImage>();
        bigView.Camera = bigCam;
        var title = UiFactory.Rect(bigPanel.Transform, "Big Map Title", AnchorPreset.TopLeft, new Vector2(40f, GamePlayScene.BelowBanner), new Vector2(300f, 80f));
        UiFactory.Image(title, UiFactory.Ink.WithAlpha(0.75f), Sprite.Rounded(16f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(title.Transform, "Big Map Title Text", 10f), "CITY MAP", 44f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var hint = UiFactory.Rect(bigPanel.Transform, "Big Map Hint", AnchorPreset.BottomLeft, new Vector2(40f, -30f), new Vector2(600f, 60f));
        UiFactory.Image(hint, UiFactory.Ink.WithAlpha(0.75f), Sprite.Rounded(16f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(hint.Transform, "Big Map Hint Text", 10f), "DRAG TO PAN  -  WHEEL TO ZOOM", 28f, UiFactory.Paper, TextAnchor.MiddleLeft);
        var questSide = UiFactory.Fill(bigPanel.Transform, "Big Map Quest Side").GameObject;

        var map = new GameObject("GameUI").AddComponent<GameUI>();
        inside.mapUI = map;
        var exit = UiFactory.Button(bigPanel.Transform, ExitBigMapButton, "CLOSE", AnchorPreset.TopRight, new Vector2(-40f, CloseButtonTop), new Vector2(260f, 90f), () => map.ShowBigMap(false));
        var back = UiFactory.Button(questSide.Transform, BackToGameButton, "BACK", AnchorPreset.TopRight, new Vector2(-40f, CloseButtonTop), new Vector2(260f, 90f), () => map.ShowBigMap(false));
        exit.GameObject.AddComponent<PlayButtonSoundOnClick>();
        back.GameObject.AddComponent<PlayButtonSoundOnClick>();
        openButton.OnClick.AddListener(() => map.ShowBigMap(true));

        var move = plane.AddComponent<MoveMap>();
        move.bigMap = bigPanel.GameObject;
        move.bigMapView = bigCam;
        move.horizontalRange = new Vector2(-half, half);
        move.verticalRange = new Vector2(-half, half);
        move.Enabled = false;
        container.moveMap = move;
        // Two fingers zoom the open big map within the same bounds as the wheel.
        var pinch = bigPanel.GameObject.AddComponent<CameraZoomPinch>();
        pinch.mapCamera = bigCam;
        pinch.ZoomMinBound = move.zoomOutMin;
        pinch.ZoomMaxBound = move.zoomOutMax;
        // The big map's camera reference for pinch wiring; the zoom itself is the pinch's and the map plane's.
        bigPanel.GameObject.AddComponent<MapPinch>().bigMapCam = bigCam;

        map.openSize = GameUI.OpenSizeFor(half);
        map.RectRoot = view;
        map.MiniMapCamera = miniCam;
        map.panels.miniMap = frame.GameObject;
        map.panels.bigMap = bigPanel.GameObject;
        map.mapUI.playerIcon = PlayerIconTemplate();
        map.mapUI.miniMapView = miniCam;
        map.mapUI.bigMapView = bigCam;
        map.mapUI.mapPlane = plane.Transform;
        map.mapUI.allIcons = icons;
        map.bigMapDefaultPositionAndRotation = home.Transform;
        map.mapIconsContainer = container;
        map.mapQuestManager = questSide;
        map.exitBigMapButton = exit.GameObject;
        // In a career level the map is a map only: its quest side is put away whenever it shows after a press.
        var keepQuestsAway = frame.GameObject.AddComponent<DisableObjectIfEnabledAfterClick>();
        keepQuestsAway.objectToDisable = questSide;
        keepQuestsAway.m_Button = openButton;
        map.tutorialCanvasGroup = ui.tutorialCanvasGroup;
        map.canvasesToDisable = [.. ui.gpCanvasGroups];
        // The coin display stands over the map's top-left blocks otherwise.
        if (ui.hudPanel is { } hudPanel && hudPanel && hudPanel.GetComponent<CanvasGroup>() is { } coins) map.canvasesToDisable = [.. map.canvasesToDisable, coins];
        map.openMinimapButton = openButton;
        map.openShopbutton = ui.storeButton?.GetComponent<Button>();
        map.camera = main.Transform;
        ui.mapCanvasGroup = miniCanvas;

        bigPanel.GameObject.SetActive(false);
        exit.GameObject.SetActive(false);
        questSide.SetActive(false);

        if (mapPathCreator.instance is { } route && route)
        {
            route.GameObject.AddComponent<PathCreatorABTest>().pathCreator = route;
            route.StartTransform ??= PlayerManager.instance?.robot?.Transform;
        }
        return new Parts(map, move, frame, bigPanel.GameObject) { BackToGame = back, Icons = container };
    }

    private static Camera MapCamera(string name, float size)
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.Orthographic = true;
        cam.OrthographicSize = size;
        cam.CullingMask = MapLayers.MapMask;
        cam.BackgroundColor = CityMapDrawing.Ground;
        cam.Depth = -10f;
        cam.NearClipPlane = 1f;
        cam.FarClipPlane = 1000f;
        // Flat icons and streets: nothing reads a depth picture of the map.
        cam.GameObject.AddComponent<SetCameraDepthModeOnEnable>();
        return cam;
    }

    /// <summary>The player icon: the arrow, with the ring that marks it on the big map as its first child.</summary>
    private static GameObject PlayerIconTemplate()
    {
        var icon = new GameObject("Map Player Icon") { Layer = MapLayers.Map };
        var outline = new GameObject("Outline", icon.Transform) { Layer = MapLayers.Map };
        var ring = outline.AddComponent<SpriteRenderer>();
        ring.Sprite = Sprite.Circle.WithOutline(UiFactory.Accent, 3f);
        ring.Color = UiFactory.Accent.WithAlpha(0.25f);
        ring.Size = 70f;
        // Over the route and the quest icons, under the arrow.
        outline.AddComponent<MeshRendererOrder>().Order = 290;
        icon.AddComponent<MapPlayerArrow>();
        icon.SetActive(false);
        return icon;
    }

    /// <summary>Points of interest that never move: the airfield and the parks.</summary>
    private static void FixedIcons(CityLayout layout, Transform parent)
    {
        if (layout.Airfield is { } air) Icon(parent, "Airfield Icon", air.Apron.Center(), new Color(0.35f, 0.7f, 1f));
        foreach (var park in layout.Parks) Icon(parent, "Park Icon", park.Lawn.Center(), new Color(0.45f, 0.85f, 0.4f));
    }

    /// <summary>A target on the road: a post in the street, its map icon, its mark on the minimap's rim while it lies
    /// outside, and an arrow over it that shows once the player is near.</summary>
    public static GameObject RouteTarget(string name)
    {
        var red = new Color(0.95f, 0.25f, 0.2f);
        var target = new GameObject(name);
        ShapeRenderer.Add(target, PrimitiveShape.Cylinder, red, new Vector3(0.5f, 6f, 0.5f), new Vector3(0f, 3f, 0f));
        var icon = Icon(target.Transform, "Target Icon", Vector3.Zero, red);
        icon.Transform.LocalPosition = new Vector3(0f, PlaneY + 10f, 0f);
        icon.GetComponentInChildren<SpriteRenderer>()!.Size = IconSize * 1.4f;

        var rim = UiFactory.Rect(target.Transform, "Target Rim Icon", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(20f, 20f));
        UiFactory.Image(rim, red, Sprite.Circle.WithOutline(Color.White, 3f)).RaycastTarget = false;
        rim.Transform.SetParent(null, false);
        rim.GameObject.SetActive(false);
        var drawer = target.AddComponent<OffScreenMapIconDrawer>();
        drawer.iconInfo.GraphicPrefab = rim.GameObject;
        // The ring runs just inside the minimap's frame.
        drawer.iconInfo.CompassSize = MinimapFrame.X - 40f;

        var arrow = new GameObject("Target Arrow", target.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        var cone = new GameObject("Arrow Model", arrow.Transform);
        ShapeRenderer.Add(cone, PrimitiveShape.Cone, new Color(1f, 0.78f, 0.1f), new Vector3(2.2f, 3f, 2.2f)).LocalRotation = Rotations.Euler(180f, 0f, 0f);
        arrow.AddComponent<ArrowsVicinityCheck>();
        target.SetActive(false);
        return target;
    }

    public static SimpleNonInteractableIcon Icon(Transform parent, string name, Vector3 at, Color color)
    {
        var go = new GameObject(name, parent) { Layer = MapLayers.Map };
        go.Transform.Position = at with { Y = PlaneY + 10f };
        var sprite = new GameObject("Sprite", go.Transform) { Layer = MapLayers.Map };
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Circle.WithOutline(Color.White, 2f);
        renderer.Color = color;
        renderer.Size = IconSize;
        var icon = go.AddComponent<SimpleNonInteractableIcon>();
        icon.iconSettings = MapIconSetting.City();
        icon.iconTransform = sprite.Transform;
        return icon;
    }
}
