/*
 * Each frame first gives back the width set on the last highlighted outline, then, with the
 * camera's field of view below 59, casts a ray through the dot's centre, or the screen's centre
 * without a dot. An enemy or head hit widens the outline found on the object or its parents.
 */
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>While the scope is up, outlines the enemy under the crosshair dot and beeps once for each new one.</summary>
public sealed class OutlineEnableDisableScript : Component
{
    public Camera? camera;
    public RectTransform? dotTransform;
    public AudioSource? audS;
    public Outline? tempVar;
    public Outline? previous;

    protected override void Update()
    {
        if (tempVar)
        {
            tempVar!.Width = tempVar.NormalWidth;
            tempVar = null;
        }
        if (!camera || camera!.FieldOfView >= 59f) return;
        var point = dotTransform ? dotTransform!.ScreenRect.Center : new System.Numerics.Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);
        if (Physics.Raycast(camera.ScreenPointToRay(point), out var hit, Gun.RayLength))
        {
            var go = hit.Collider!.GameObject;
            if ((go.CompareTag(SniperFigureBuilder.EnemyTag) || go.CompareTag(SniperFigureBuilder.HeadTag))
                && (go.GetComponent<Outline>() ?? go.GetComponentInParent<Outline>()) is { } outline)
            {
                tempVar = outline;
                outline.Width = outline.HighlightedWidth;
                if (previous != outline)
                {
                    audS?.Play();
                    previous = outline;
                }
            }
        }
        // A scoped frame that finds no enemy forgets the last one, so coming back to the same
        // enemy beeps again.
        if (!tempVar) previous = null;
    }
}
