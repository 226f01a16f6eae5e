namespace Zarnik.Engine.UI;

/// <summary>
/// Base of the controls the pointer works: tracks hover and press, knows whether it may be used, and tints its
/// target graphic by state at draw time (the graphic's own colour is left alone). Subclasses act in
/// <see cref="Activate"/>, which a pointer click or <see cref="ScriptClick"/> triggers.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, IScriptClickable
{
    private Graphic? targetGraphic;
    private Graphic? foundGraphic;
    private Graphic? linked;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by state; unset, the first Image on this object (else any graphic on it).</summary>
    public Graphic? TargetGraphic
    {
        get
        {
            if (targetGraphic) return targetGraphic;
            if (!foundGraphic && GameObjectOrNull is { } go) foundGraphic = go.GetComponent<Image>() ?? go.GetComponent<Graphic>();
            return foundGraphic ? foundGraphic : null;
        }
        set
        {
            targetGraphic = value;
            Link();
        }
    }

    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown && IsPointerInside ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>The colour multiplied into the target graphic now.</summary>
    public Color CurrentTint => Transition == SelectionTransition.ColorTint ? Colors.For(CurrentState) : Color.White;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        UILayout.GroupsAbove(GameObject, out _, out var interactable, out _);
        return interactable;
    }

    /// <summary>Clicks as the pointer would; false when inactive, not interactable, under a hidden canvas or behind a group that lets the pointer through.</summary>
    public bool ScriptClick()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return false;
        UILayout.GroupsAbove(GameObject, out _, out _, out var blocks);
        if (!blocks) return false;
        if (UILayout.CanvasOf(GameObject) is { IsActiveAndEnabled: false }) return false;
        Activate();
        return true;
    }

    /// <summary>What a click does.</summary>
    protected virtual void Activate() { }

    /// <summary>Lets a pointer click reach <see cref="Activate"/>: left button, while usable.</summary>
    protected void ActivateFromPointer(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsActiveAndEnabled && IsInteractable()) Activate();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsInteractable()) IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) IsPointerDown = false;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public virtual void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    protected override void OnEnable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        Link();
    }

    protected override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
    }

    /// <summary>Points the target graphic back at this selectable so it draws with the tint; the UI walk calls it too, for graphics added late.</summary>
    internal void Link()
    {
        var target = TargetGraphic;
        if (ReferenceEquals(target, linked) && (target is null || ReferenceEquals(target.tintSource, this))) return;
        if (linked is not null && ReferenceEquals(linked.tintSource, this)) linked.tintSource = null;
        linked = target;
        if (target is not null) target.tintSource = this;
    }
}
