namespace Zarnik.Engine.UI;

/// <summary>
/// A 2D trigger on a UI rectangle: reports once per entry when its rectangle starts to overlap the rectangle of an
/// active object carrying <see cref="OtherTag"/>. Checked after the frame's moves; a disabled trigger forgets what it
/// was touching, so enabling it again reports an overlap already under way.
/// </summary>
public sealed class UIRectTrigger : Component
{
    private readonly HashSet<GameObject> inside = new();

    public string OtherTag { get; set; } = "Untagged";

    /// <summary>Raised with the tagged object the rectangle has just met.</summary>
    public UIEvent<GameObject> OnTriggerEnter { get; } = new();

    protected override void OnDisable() => inside.Clear();

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is not { } own) return;
        var mine = own.Rect;
        foreach (var other in GameObject.FindGameObjectsWithTag(OtherTag))
        {
            if (other == GameObject || other.GetComponent<RectTransform>() is not { } rt) continue;
            var overlap = mine.Intersect(rt.Rect);
            if (overlap.Width > 0f && overlap.Height > 0f)
            {
                if (inside.Add(other)) OnTriggerEnter.Invoke(other);
            }
            else inside.Remove(other);
        }
    }
}
