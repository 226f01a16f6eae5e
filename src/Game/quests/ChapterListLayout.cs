using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>Stacks the shown rows of the chapter list top to bottom in their sibling order.</summary>
public sealed class ChapterListLayout : Component
{
    public float gap = 10f;

    protected override void LateUpdate()
    {
        var y = 0f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } rt) continue;
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
            y += rt.SizeDelta.Y + gap;
        }
    }
}
