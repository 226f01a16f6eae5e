namespace Zarnik.Engine.UI;

/// <summary>
/// Makes a horizontal scroll view endless: the content's children sit <see cref="Stride"/> apart, and a child that
/// has left the viewport on one side is moved one whole row to the other, so the row repeats however far the content
/// moves. Only the children move; the content's own position is left to whoever scrolls it.
/// </summary>
public sealed class RecyclingScrollList : Component
{
    public ScrollRect? ScrollView { get; set; }

    /// <summary>Distance between neighbouring items, in the content's units.</summary>
    public float Stride { get; set; } = 300f;

    protected override void LateUpdate() => Recycle();

    /// <summary>Moves every child that has left the viewport to the far end of the row.</summary>
    public void Recycle()
    {
        if (ScrollView is not { Content: { } content } view) return;
        var viewport = (view.Viewport ?? view.GetComponent<RectTransform>())?.Rect;
        if (viewport is not { } vp) return;
        var children = content.Transform.Children.Select(c => c.GameObject.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        var span = Stride * children.Count;
        if (span <= vp.Width) return;
        foreach (var child in children)
        {
            var r = child.Rect;
            if (r.XMax < vp.X) child.AnchoredPosition += new System.Numerics.Vector2(span, 0f);
            else if (r.X > vp.X + span) child.AnchoredPosition -= new System.Numerics.Vector2(span, 0f);
        }
    }
}
