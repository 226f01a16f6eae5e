using System.Globalization;
using System.Numerics;
using System.Text;

namespace Zarnik.Engine.UI;

/// <summary>A graphic that draws this frame: its box in window pixels (a text's is its ink), in paint order.</summary>
public sealed record UILayoutElement(Graphic Graphic, Canvas Canvas, int PaintOrder, UIRect Box, bool Round, float Alpha, bool TextClipped)
{
    public GameObject GameObject => Graphic.GameObject;

    public bool IsText => Graphic is Text;
}

/// <summary>One fault the layout check found: two elements that cover each other, a text cut by its box, or an element over a kept-clear region.</summary>
public sealed record UILayoutProblem(string Kind, UILayoutElement First, UILayoutElement? Second, string? Region, UIRect Area)
{
    public override string ToString()
    {
        var a = UILayoutCheck.Describe(First);
        return Kind switch
        {
            UILayoutCheck.Overlap => $"overlap {a} with {UILayoutCheck.Describe(Second!)}",
            UILayoutCheck.Clipped => $"clipped {a}",
            _ => $"covers {Region} {UILayoutCheck.Box(Area)} with {a}",
        };
    }
}

/// <summary>A screen region that nothing of the UI may cover, such as where the camera keeps the hero; given by a component.</summary>
public interface IKeepClearRegion
{
    /// <summary>The region in window pixels now, false when there is none this frame.</summary>
    bool TryGetKeepClear(out UIRect pixels, out string name);
}

/// <summary>
/// Marks a subtree whose graphics may lie over others by design (markers that follow the world, popups that rise
/// over the HUD, the crosshair): the layout check leaves them out.
/// </summary>
public sealed class LayoutFree : Component
{
}

/// <summary>
/// Lists what covers what on screen this frame. Two visible elements count as covering each other when their shapes
/// share more than a few pixels, unless they belong together: one is inside the other's object, both sit on one
/// control (a button's label, icon and badge), or the earlier one is a plain backdrop of its siblings that holds the
/// later one whole (a card behind its text). Full-screen layers (dimmers, fades, the look pad) and faint ones stay
/// out, as do <see cref="LayoutFree"/> subtrees; a dark full-screen layer leaves out all painted under it. A text whose lines run outside its box or its mask counts as
/// clipped, and anything over a <see cref="IKeepClearRegion"/> counts as covering it.
/// </summary>
public static class UILayoutCheck
{
    public const string Overlap = "overlap";
    public const string Clipped = "clipped";
    public const string Covers = "covers";

    /// <summary>Shared area, in square pixels, under which two shapes only touch.</summary>
    public const float MinArea = 6f;

    /// <summary>A full-screen layer at least this opaque puts everything painted before it behind.</summary>
    public const float ModalAlpha = 0.5f;

    /// <summary>Elements fainter than this are decoration.</summary>
    public const float MinAlpha = 0.2f;

    public static List<UILayoutProblem> Run(World world)
    {
        var problems = new List<UILayoutProblem>();
        var ui = UISystem.Get(world);
        if (ui is null) return problems;
        var screen = new UIRect(0f, 0f, world.ScreenWidth, world.ScreenHeight);
        var elements = new List<UILayoutElement>();
        var modal = false;
        foreach (var e in ui.CollectVisible())
        {
            if (e.Alpha < MinAlpha || IsFree(e.GameObject)) continue;
            if (!e.IsText && e.Box.Width >= screen.Width * 0.9f && e.Box.Height >= screen.Height * 0.9f)
            {
                // A dark full-screen layer makes a modal screen: what lies under it is behind, not covered.
                if (e.Alpha >= ModalAlpha)
                {
                    elements.Clear();
                    modal = true;
                }
                continue;
            }
            elements.Add(e);
        }
        // Canvases paint in sorting order, each in hierarchy order: the collected order is the paint order. One
        // line for each pair of controls (or loose elements) that meet, naming their first parts that do.
        var seen = new HashSet<(Transform, Transform)>();
        var seenRegion = new HashSet<(Transform, string)>();
        for (var i = 0; i < elements.Count; i++)
        {
            var a = elements[i];
            if (a.TextClipped) problems.Add(new UILayoutProblem(Clipped, a, null, null, a.Box));
            for (var j = i + 1; j < elements.Count; j++)
            {
                var b = elements[j];
                if (BelongTogether(a, b)) continue;
                var shared = SharedArea(a, b);
                if (shared < MinArea) continue;
                if (!seen.Add((Unit(a), Unit(b)))) continue;
                problems.Add(new UILayoutProblem(Overlap, a, b, null, a.Box.Intersect(b.Box)));
            }
        }
        // A modal screen frames its own view: the hero behind it is no place to keep clear.
        foreach (var go in modal ? [] : world.AllObjects())
        {
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            foreach (var c in go.Components)
            {
                if (c is not IKeepClearRegion region || !c.IsActiveAndEnabled || !region.TryGetKeepClear(out var pixels, out var name)) continue;
                foreach (var e in elements)
                {
                    var inter = e.Box.Intersect(pixels);
                    if (inter.Width * inter.Height >= MathF.Max(MinArea, pixels.Width * pixels.Height * 0.01f) && seenRegion.Add((Unit(e), name)))
                        problems.Add(new UILayoutProblem(Covers, e, null, name, pixels));
                }
            }
        }
        return problems;
    }

    /// <summary>The check's result as lines: one a problem, or "ok" with the number of elements seen.</summary>
    public static List<string> Report(World world)
    {
        var problems = Run(world);
        var lines = problems.Select(p => p.ToString()).ToList();
        if (lines.Count == 0) lines.Add($"ok {world.ScreenWidth}x{world.ScreenHeight}");
        return lines;
    }

    private static bool IsFree(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<LayoutFree>() is { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static bool BelongTogether(UILayoutElement a, UILayoutElement b)
    {
        var ta = a.GameObject.Transform;
        var tb = b.GameObject.Transform;
        if (ta == tb || IsAncestor(ta, tb) || IsAncestor(tb, ta)) return true;
        var oa = Owner(ta);
        var ob = Owner(tb);
        if (oa is not null && oa == ob) return true;
        // Parts drawn on one drawn element (a joystick's rings, a bar's fill, a card's lines) stack by design, unless
        // each lies on a control of its own below it.
        var common = CommonAncestor(ta, tb);
        if (common is not null && common.GameObject.GetComponent<Canvas>() is null && HasGraphic(common.GameObject) &&
            !(oa is not null && oa != common && IsAncestor(common, oa) && ob is not null && ob != common && IsAncestor(common, ob)))
            return true;
        // A backdrop painted first that holds the later element whole, under the same parent below the canvas.
        if (a.PaintOrder < b.PaintOrder && a.Graphic is not Text && oa != ta &&
            ta.Parent is { } parent && parent.GameObject.GetComponent<Canvas>() is null && IsAncestor(parent, tb) && Holds(a.Box, b.Box))
            return true;
        return false;
    }

    /// <summary>What a report line names: the control an element is part of, else its topmost drawn ancestor below the canvas.</summary>
    private static Transform Unit(UILayoutElement e)
    {
        var t = e.GameObject.Transform;
        if (Owner(t) is { } owner) return owner;
        var unit = t;
        for (var p = t.Parent; p is not null && p.GameObject.GetComponent<Canvas>() is null; p = p.Parent)
            if (HasGraphic(p.GameObject)) unit = p;
        return unit;
    }

    private static bool HasGraphic(GameObject go)
    {
        foreach (var c in go.Components)
            if (c is Graphic { IsActiveAndEnabled: true }) return true;
        return false;
    }

    private static Transform? CommonAncestor(Transform a, Transform b)
    {
        for (var p = a.Parent; p is not null; p = p.Parent)
            if (IsAncestor(p, b)) return p;
        return null;
    }

    /// <summary>The nearest control at or above <paramref name="t"/>: what takes presses or drags.</summary>
    private static Transform? Owner(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not null) return null;
            foreach (var c in p.GameObject.Components)
                if (c is Selectable or IPointerDownHandler or IPointerClickHandler or IDragHandler) return p;
        }
        return null;
    }

    private static bool IsAncestor(Transform ancestor, Transform t)
    {
        for (var p = t.Parent; p is not null; p = p.Parent)
            if (p == ancestor) return true;
        return false;
    }

    private static bool Holds(UIRect outer, UIRect inner) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f && inner.XMax <= outer.XMax + 1f && inner.YMax <= outer.YMax + 1f;

    /// <summary>Area both shapes cover, sampled on a grid over their boxes' intersection (exact for two rectangles).</summary>
    public static float SharedArea(UILayoutElement a, UILayoutElement b)
    {
        var inter = a.Box.Intersect(b.Box);
        if (inter.Width < 1f || inter.Height < 1f) return 0f;
        var area = inter.Width * inter.Height;
        if (!a.Round && !b.Round) return area;
        const int n = 12;
        var inside = 0;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var p = new Vector2(inter.X + (x + 0.5f) * inter.Width / n, inter.Y + (y + 0.5f) * inter.Height / n);
                if (Inside(a, p) && Inside(b, p)) inside++;
            }
        return area * inside / (n * n);
    }

    private static bool Inside(UILayoutElement e, Vector2 p)
    {
        if (!e.Round) return true;
        var c = e.Box.Center;
        var dx = (p.X - c.X) / (e.Box.Width * 0.5f);
        var dy = (p.Y - c.Y) / (e.Box.Height * 0.5f);
        return dx * dx + dy * dy <= 1f;
    }

    /// <summary>"Canvas/Parent/Object" with the element's box, for a report line.</summary>
    public static string Describe(UILayoutElement e)
    {
        var names = new List<string>();
        for (var t = e.GameObject.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        var sb = new StringBuilder();
        sb.Append('"').Append(string.Join('/', names)).Append('"');
        if (e.Graphic is Text text)
        {
            var shown = text.Value.Length > 24 ? text.Value[..24] + "..." : text.Value;
            sb.Append(" '").Append(shown.Replace('\n', ' ')).Append('\'');
        }
        sb.Append(' ').Append(Box(e.Box));
        return sb.ToString();
    }

    public static string Box(UIRect r) => string.Create(CultureInfo.InvariantCulture, $"[{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}]");
}
