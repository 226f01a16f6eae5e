using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// The world's UI: every enabled <see cref="Canvas"/>, drawn in sorting order into the overlay, and the pointer
/// routed to what lies under it. Each frame, after input is read, it ray casts the pointer (topmost first: higher
/// sorting order, then later in hierarchy order) and sends hover, press, release, click and drag events to the first
/// handling component on the hit object or its ancestors. Canvases bring it into their world when enabled.
/// </summary>
public sealed class UISystem : IEngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> order = new();
    private readonly List<RaycastResult> frameHits = new();
    private List<GameObject> hoverChain = new();
    private List<GameObject> nextChain = new();
    private readonly PointerTracker[] trackers = [new(MouseButton.Left), new(MouseButton.Right), new(MouseButton.Middle)];
    private readonly PointerEventData hoverData = new();
    private Vector2 lastPointer;
    private bool hasLastPointer;

    // State of the walk in progress: it either draws (drawList) or collects hits at hitPoint (hitList).
    private DrawList? drawList;
    private List<RaycastResult>? hitList;
    private List<UILayoutElement>? collectList;
    private Vector2 hitPoint;
    private Canvas walkCanvas = null!;
    private float walkScale = 1f;
    private ITextMeasurer walkMeasurer = null!;

    public UISystem(World world) => World = world;

    public World World { get; }

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Window pixels a press must travel before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 5f;

    /// <summary>Graphics under the pointer this frame, topmost first.</summary>
    public IReadOnlyList<RaycastResult> PointerHits => frameHits;

    /// <summary>The object of the topmost graphic under the pointer this frame.</summary>
    public GameObject? HoveredObject => frameHits.Count > 0 ? frameHits[0].GameObject : null;

    /// <summary>The world's UI system, or null before any canvas was enabled.</summary>
    public static UISystem? Get(World world)
    {
        var systems = world.Systems;
        for (var i = 0; i < systems.Count; i++)
            if (systems[i] is UISystem ui) return ui;
        return null;
    }

    /// <summary>The world's UI system, added on first use.</summary>
    public static UISystem Ensure(World world)
    {
        var ui = Get(world);
        if (ui is not null) return ui;
        ui = new UISystem(world);
        world.AddSystem(ui);
        return ui;
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>True when the pointer was over a graphic that catches it at the start of this frame (game code uses it to ignore world clicks).</summary>
    public bool IsPointerOverUI() => frameHits.Count > 0;

    // ---------------------------------------------------------------- drawing

    public void Draw(DrawList list)
    {
        drawList = list;
        hitList = null;
        try
        {
            WalkInPaintOrder();
        }
        finally
        {
            drawList = null;
        }
    }

    /// <summary>Visits every enabled canvas bottom to top, each in hierarchy order: the order things are painted in.</summary>
    private void WalkInPaintOrder()
    {
        SortCanvases();
        walkMeasurer = World.TextMeasurer;
        foreach (var canvas in order)
        {
            walkCanvas = canvas;
            walkScale = canvas.ScaleFactor;
            Visit(canvas.Transform, RootState(walkScale), true);
        }
    }

    // ---------------------------------------------------------------- ray casts

    /// <summary>Every graphic that catches the pointer at <paramref name="windowPoint"/> (pixels), topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 windowPoint)
    {
        var results = new List<RaycastResult>();
        RaycastAll(windowPoint, results);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the graphics at <paramref name="windowPoint"/>, topmost first.</summary>
    public void RaycastAll(Vector2 windowPoint, List<RaycastResult> results)
    {
        results.Clear();
        SortCanvases();
        var previousDraw = drawList;
        drawList = null;
        hitList = results;
        try
        {
            for (var i = order.Count - 1; i >= 0; i--)
            {
                var canvas = order[i];
                walkCanvas = canvas;
                walkScale = canvas.ScaleFactor;
                hitPoint = windowPoint / walkScale;
                var start = results.Count;
                Visit(canvas.Transform, RootState(walkScale), true);
                // The walk finds hits in paint order; the last painted is on top.
                results.Reverse(start, results.Count - start);
            }
        }
        finally
        {
            hitList = null;
            drawList = previousDraw;
        }
    }

    // ---------------------------------------------------------------- the walk

    private struct NodeState
    {
        public UIRect Layout;
        public UIMapping Map;
        public float Alpha;
        public bool Blocks;
        public bool Clipped;
        public UIRect Clip; // canvas units
    }

    private NodeState RootState(float scale)
    {
        var size = new Vector2(World.ScreenWidth, World.ScreenHeight) / scale;
        return new NodeState { Layout = new UIRect(0f, 0f, size.X, size.Y), Map = UIMapping.Identity, Alpha = 1f, Blocks = true };
    }

    /// <summary>Stable insertion sort by sorting order: few canvases, no allocation.</summary>
    private void SortCanvases()
    {
        order.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled) continue;
            var j = order.Count;
            while (j > 0 && order[j - 1].SortingOrder > c.SortingOrder) j--;
            order.Insert(j, c);
        }
    }

    private void Visit(Transform t, NodeState state, bool isRoot)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        RectTransform? rt = null;
        var freshGroup = false;
        var masked = false;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas when !isRoot:
                    return; // a root of its own
                case RectTransform r:
                    rt ??= r;
                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    freshGroup |= g.IgnoreParentGroups;
                    break;
                case RectMask m when m.IsActiveAndEnabled:
                    masked = true;
                    break;
                case Selectable s when s.IsActiveAndEnabled:
                    s.Link();
                    break;
            }
        }
        if (!isRoot)
        {
            UILayout.Node(rt, t, state.Layout, state.Map, out var layout, out var map);
            state.Layout = layout;
            state.Map = map;
        }
        if (freshGroup)
        {
            state.Alpha = 1f;
            state.Blocks = true;
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                state.Alpha *= g.Alpha;
                state.Blocks &= g.BlocksRaycasts;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.IsActiveAndEnabled) continue;
            if (drawList is not null) DrawGraphic(g, state);
            else if (collectList is not null) CollectGraphic(g, state);
            else HitGraphic(g, state);
        }
        if (masked)
        {
            var r = state.Map.Apply(state.Layout);
            state.Clip = state.Clipped ? state.Clip.Intersect(r) : r;
            state.Clipped = true;
        }
        // Nothing below a mask can catch a point outside it.
        if (hitList is not null && state.Clipped && !state.Clip.Contains(hitPoint)) return;
        for (var i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), state, false);
    }

    private static float RollOf(System.Numerics.Quaternion q) =>
        q.IsIdentity ? 0f : MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));

    private void DrawGraphic(Graphic g, in NodeState state)
    {
        var tint = g.Tint;
        var modulate = tint with { A = tint.A * state.Alpha };
        if (modulate.A <= 0f) return;
        var toPixels = UIMapping.Scale(walkScale).After(state.Map);
        var context = new GraphicDrawContext(drawList!, state.Layout, toPixels, walkScale, modulate, state.Clip.Scaled(walkScale), state.Clipped, walkMeasurer, RollOf(g.Transform.LocalRotation));
        g.OnDraw(context);
    }

    /// <summary>
    /// Every graphic that would draw this frame, in paint order, with its box in window pixels (a text's box is the
    /// ink of its lines); what the layout check reads.
    /// </summary>
    public List<UILayoutElement> CollectVisible()
    {
        var results = new List<UILayoutElement>();
        var previousDraw = drawList;
        drawList = null;
        collectList = results;
        try
        {
            WalkInPaintOrder();
        }
        finally
        {
            collectList = null;
            drawList = previousDraw;
        }
        return results;
    }

    private void CollectGraphic(Graphic g, in NodeState state)
    {
        var alpha = g.Tint.A * state.Alpha;
        var fill = g.Color.A * alpha;
        var outline = g is Image { Sprite: { HasOutline: true } sprite } ? sprite.OutlineColor!.Value.A * alpha : 0f;
        if (MathF.Max(fill, outline) <= 0.02f) return;
        var box = state.Map.Apply(state.Layout);
        var clipped = false;
        if (g is Text text)
        {
            if (!text.TryInk(state.Layout, walkScale, walkMeasurer, out var ink)) return;
            var inkBox = state.Map.Apply(ink);
            // Half a glyph's slack: a measured line is a little wider than its ink.
            var slack = 2f / walkScale;
            clipped = inkBox.X < box.X - slack || inkBox.XMax > box.XMax + slack || inkBox.Y < box.Y - slack || inkBox.YMax > box.YMax + slack;
            box = inkBox;
        }
        if (state.Clipped)
        {
            var visible = box.Intersect(state.Clip);
            if (g is Text && (visible.Width < box.Width - 2f || visible.Height < box.Height - 2f)) clipped = true;
            box = visible;
        }
        var pixels = box.Scaled(walkScale);
        if (pixels.Width <= 0.5f || pixels.Height <= 0.5f) return;
        var round = g is Image { Sprite.Kind: SpriteKind.Circle };
        collectList!.Add(new UILayoutElement(g, walkCanvas, collectList.Count, pixels, round, MathF.Max(fill, outline), clipped));
    }

    private void HitGraphic(Graphic g, in NodeState state)
    {
        if (!g.RaycastTarget || !state.Blocks) return;
        if (state.Clipped && !state.Clip.Contains(hitPoint)) return;
        if (g.HitTest(hitPoint, state.Map.Apply(state.Layout))) hitList!.Add(new RaycastResult(g, walkCanvas, hitPoint));
    }

    /// <summary>A few lines on the pointer for a developer readout: where it is and what it is over and holding.</summary>
    public string Describe()
    {
        var d = hoverData;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Pointer: {d.Position.X:0},{d.Position.Y:0}\nOver: {d.PointerEnter?.Name ?? "none"}\nPressed: {trackers.FirstOrDefault(t => t.Data.PointerPress is not null)?.Data.PointerPress?.Name ?? "none"}\nCanvases: {canvases.Count}");
    }

    // ---------------------------------------------------------------- pointer events

    public void BeginFrame()
    {
        var input = World.Input;
        var pos = input.MousePosition;
        var delta = hasLastPointer ? pos - lastPointer : Vector2.Zero;
        lastPointer = pos;
        hasLastPointer = true;
        RaycastAll(pos, frameHits);
        RaycastResult? top = frameHits.Count > 0 ? frameHits[0] : null;
        UpdateHover(top, pos, delta);
        foreach (var tracker in trackers) UpdateButton(tracker, input, top, pos, delta);
    }

    private void UpdateHover(RaycastResult? top, Vector2 pos, Vector2 delta)
    {
        var d = hoverData;
        d.Position = pos;
        d.Delta = delta;
        d.CurrentRaycast = top;
        d.Canvas = top?.Canvas;
        d.PointerEnter = top?.GameObject;
        nextChain.Clear();
        for (var t = top?.GameObject.Transform; t is not null; t = t.Parent) nextChain.Add(t.GameObject);
        foreach (var o in hoverChain)
            if (o && !nextChain.Contains(o)) (FindOn<IPointerExitHandler>(o) as IPointerExitHandler)?.OnPointerExit(d);
        for (var i = nextChain.Count - 1; i >= 0; i--)
        {
            var o = nextChain[i];
            if (!hoverChain.Contains(o)) (FindOn<IPointerEnterHandler>(o) as IPointerEnterHandler)?.OnPointerEnter(d);
        }
        (hoverChain, nextChain) = (nextChain, hoverChain);
    }

    private void UpdateButton(PointerTracker tracker, InputState input, RaycastResult? top, Vector2 pos, Vector2 delta)
    {
        var d = tracker.Data;
        d.Position = pos;
        d.Delta = delta;
        d.CurrentRaycast = top;
        d.PointerEnter = top?.GameObject;
        if (input.GetMouseButtonDown(tracker.Button))
        {
            Press(tracker, top, pos);
            return;
        }
        if (!tracker.Pressed) return;
        Move(tracker, pos, delta);
        if (!input.GetMouseButton(tracker.Button)) Release(tracker, top);
    }

    private static void Press(PointerTracker tracker, RaycastResult? top, Vector2 pos)
    {
        var d = tracker.Data;
        var hit = top?.GameObject;
        d.PressPosition = pos;
        d.Canvas = top?.Canvas;
        d.IsDragging = false;
        d.EligibleForClick = true;
        var down = FindUp<IPointerDownHandler>(hit);
        tracker.Click = FindUp<IPointerClickHandler>(hit);
        tracker.Drag = FindUp<IDragHandler>(hit);
        d.PointerPress = (down ?? tracker.Click)?.GameObject;
        d.PointerDrag = tracker.Drag?.GameObject;
        tracker.Pressed = true;
        (down as IPointerDownHandler)?.OnPointerDown(d);
    }

    private void Move(PointerTracker tracker, Vector2 pos, Vector2 delta)
    {
        var d = tracker.Data;
        if (tracker.Drag is not { IsActiveAndEnabled: true } drag)
        {
            tracker.Drag = null;
            return;
        }
        if (!d.IsDragging)
        {
            if (Vector2.Distance(pos, d.PressPosition) < DragThreshold) return;
            d.IsDragging = true;
            (FindOn<IBeginDragHandler>(drag.GameObject) as IBeginDragHandler)?.OnBeginDrag(d);
            // Dragging something else (a scroll view under a button) takes the press away from what was pressed.
            if (d.PointerPress is { } pressed && pressed != drag.GameObject)
            {
                SendUp(d);
                d.PointerPress = null;
                d.EligibleForClick = false;
            }
            if (drag.IsActiveAndEnabled) ((IDragHandler)drag).OnDrag(d);
            return;
        }
        if (delta != Vector2.Zero) ((IDragHandler)drag).OnDrag(d);
    }

    private static void Release(PointerTracker tracker, RaycastResult? top)
    {
        var d = tracker.Data;
        tracker.Pressed = false;
        var click = FindUp<IPointerClickHandler>(top?.GameObject);
        SendUp(d);
        if (d.EligibleForClick && click is not null && ReferenceEquals(click, tracker.Click) && click.IsActiveAndEnabled)
        {
            try
            {
                ((IPointerClickHandler)click).OnPointerClick(d);
            }
            catch (Exception e)
            {
                // A click handler is game code: it fails alone, like every other component callback.
                World.ReportCallbackError(click, "OnPointerClick", e);
            }
        }
        if (d.IsDragging && tracker.Drag is { IsActiveAndEnabled: true } drag)
            (FindOn<IEndDragHandler>(drag.GameObject) as IEndDragHandler)?.OnEndDrag(d);
        tracker.Click = null;
        tracker.Drag = null;
        d.PointerPress = null;
        d.PointerDrag = null;
        d.IsDragging = false;
    }

    private static void SendUp(PointerEventData d)
    {
        if (d.PointerPress is { } pressed && pressed) (FindOn<IPointerUpHandler>(pressed) as IPointerUpHandler)?.OnPointerUp(d);
    }

    /// <summary>The first active and enabled component implementing <typeparamref name="T"/> on the object.</summary>
    private static Component? FindOn<T>(GameObject go) where T : class
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return comps[i];
        return null;
    }

    /// <summary>The first handler of <typeparamref name="T"/> on the object or, failing that, its nearest ancestor with one.</summary>
    private static Component? FindUp<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var c = FindOn<T>(t.GameObject);
            if (c is not null) return c;
        }
        return null;
    }
}
