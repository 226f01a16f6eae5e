/*
 * Start finds the icon if none was assigned and repeats Switch every switchTime seconds, so at 0.5
 * a full blue and red cycle takes one second.
 */
using Zarnik.Engine;

/// <summary>Blinks a police car's minimap icon blue and red.</summary>
public sealed class CopMiniMapItemColor : Component
{
    public MapIconBase? m_mapItem;
    public float switchTime = 0.5f;

    private bool blue;

    protected override void Start()
    {
        m_mapItem ??= GetComponent<MapIconBase>();
        InvokeRepeating(nameof(Switch), switchTime, switchTime);
    }

    public void Switch()
    {
        // Flips even when no sprite is found.
        blue = !blue;
        if (m_mapItem?.iconTransform?.GameObject.GetComponent<SpriteRenderer>() is { } sprite)
            sprite.Color = blue ? new Color(0f, 0f, 1f) : new Color(1f, 0f, 0f);
    }
}
