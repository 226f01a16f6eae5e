using System.Numerics;

namespace Zarnik.Engine.UI;

/// <summary>
/// Layout arithmetic shared by the on-demand queries of <see cref="RectTransform"/> and the frame walk of
/// <see cref="UISystem"/>. A node's layout rectangle is placed in its parent's layout space (before any scale);
/// its mapping takes layout points to canvas units and carries every LocalScale on the way down.
/// </summary>
internal static class UILayout
{
    /// <summary>Parent space of an object under no canvas: the reference canvas, unscaled.</summary>
    public static readonly UIRect Detached = new(0f, 0f, 1920f, 1080f);

    private static readonly Vector2 CenterPivot = new(0.5f, 0.5f);

    /// <summary>Lays out one node inside its parent. An object without a RectTransform fills its parent.</summary>
    public static void Node(RectTransform? rt, Transform t, in UIRect parentLayout, in UIMapping parentMap, out UIRect layout, out UIMapping map)
    {
        Vector2 pivot;
        if (rt is null)
        {
            layout = parentLayout;
            pivot = CenterPivot;
        }
        else
        {
            layout = rt.LayoutIn(parentLayout);
            pivot = rt.Pivot;
        }
        var s = t.LocalScale;
        if (s.X == 1f && s.Y == 1f)
        {
            map = parentMap;
            return;
        }
        var pivotPoint = new Vector2(layout.X + layout.Width * pivot.X, layout.Y + layout.Height * pivot.Y);
        map = parentMap.After(UIMapping.ScaleAbout(pivotPoint, new Vector2(s.X, s.Y)));
    }

    /// <summary>Resolves an object's layout by walking up to its canvas; returns that canvas (null when there is none).</summary>
    public static Canvas? Resolve(Transform t, out UIRect layout, out UIMapping map)
    {
        var go = t.GameObject;
        RectTransform? rt = null;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas canvas)
            {
                layout = canvas.Rect;
                map = UIMapping.Identity;
                return canvas;
            }
            if (rt is null && c is RectTransform r) rt = r;
        }
        UIRect parentLayout;
        UIMapping parentMap;
        Canvas? found = null;
        if (t.Parent is { } parent)
        {
            found = Resolve(parent, out parentLayout, out parentMap);
        }
        else
        {
            parentLayout = Detached;
            parentMap = UIMapping.Identity;
        }
        Node(rt, t, parentLayout, parentMap, out layout, out map);
        return found;
    }

    /// <summary>The layout space and mapping an object's parent gives it (the canvas itself for a canvas object).</summary>
    public static Canvas? ResolveParent(Transform t, out UIRect parentLayout, out UIMapping parentMap)
    {
        if (t.GameObject.GetComponent<Canvas>() is { } own)
        {
            parentLayout = own.Rect;
            parentMap = UIMapping.Identity;
            return own;
        }
        if (t.Parent is { } parent) return Resolve(parent, out parentLayout, out parentMap);
        parentLayout = Detached;
        parentMap = UIMapping.Identity;
        return null;
    }

    /// <summary>Nearest canvas at or above the object.</summary>
    public static Canvas? CanvasOf(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>
    /// What the canvas groups at and above the object allow, up to its canvas: a group that ignores its parents ends
    /// the walk after its own object.
    /// </summary>
    public static void GroupsAbove(GameObject go, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var stop = false;
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c is CanvasGroup g && g.IsActiveAndEnabled)
                {
                    alpha *= g.Alpha;
                    interactable &= g.Interactable;
                    blocksRaycasts &= g.BlocksRaycasts;
                    stop |= g.IgnoreParentGroups;
                }
                else if (c is Canvas && !c.IsDestroyed)
                {
                    stop = true;
                }
            }
            if (stop) return;
        }
    }
}
