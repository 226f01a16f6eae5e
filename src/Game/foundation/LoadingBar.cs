/*
 * Builds the progress bar's object tree in code and returns the three controls a caller drives. A
 * group rect holds the two labels and the track; the track carries the slider, whose fill and
 * handle sit in an inset area and follow its value. Moving the slider does not touch the texts, so
 * the caller writes those itself.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The house progress bar: a rounded dark track, an orange fill with a glowing head, the status line above it on
/// the left and the percentage on the right. The slider runs 0 to 100 and is display-only.
/// </summary>
public static class LoadingBar
{
    public sealed record Parts(Slider Slider, Text Status, Text Percentage);

    public static Parts Build(Transform parent, string name, Vector2 anchor, Vector2 position, float width)
    {
        var group = new GameObject(name, parent).AddComponent<RectTransform>();
        // The 110 units of height hold the 48-unit label row and the 30-unit bar that starts at 66
        // and ends at 96.
        group.SetAnchor(anchor, anchor, new Vector2(0.5f, 0.5f), position, new Vector2(width, 110f));

        // The labels split the row three to one: at width 1000 they get 750 and 250.
        var statusRect = UiFactory.Rect(group.Transform, "Status Text", AnchorPreset.TopLeft, new Vector2(4f, 0f), new Vector2(width * 0.75f, 48f));
        var status = UiFactory.Label(statusRect, string.Empty, 32f, UiFactory.Paper, TextAnchor.MiddleLeft);
        status.Wrap = false;
        var percentRect = UiFactory.Rect(group.Transform, "Percentage Text", AnchorPreset.TopRight, new Vector2(-4f, 0f), new Vector2(width * 0.25f, 48f));
        var percentage = UiFactory.Label(percentRect, "0 %", 36f, UiFactory.Accent, TextAnchor.MiddleRight);
        percentage.Wrap = false;

        var barRect = UiFactory.Rect(group.Transform, "Progress Bar", AnchorPreset.TopCenter, new Vector2(0f, 66f), new Vector2(width, 30f));
        var track = UiFactory.Image(barRect, new Color(0.03f, 0.04f, 0.07f, 0.85f), Sprite.Rounded(15f).WithOutline(UiFactory.Muted with { A = 0.35f }, 2f));
        track.RaycastTarget = false;
        var slider = barRect.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;

        // An inset of 5 on each side leaves 20 of the track's 30 units, so the fill's radius of 10
        // gives fully round ends.
        var area = UiFactory.Fill(barRect.Transform, "Fill Area", 5f);
        var fill = UiFactory.Fill(area.Transform, "Fill");
        StartupBackdrop.Deco(fill, UiFactory.Accent, Sprite.Rounded(10f));
        var shine = UiFactory.Rect(fill.Transform, "Shine", AnchorPreset.StretchTop, new Vector2(0f, 3f), new Vector2(-12f, 5f));
        StartupBackdrop.Deco(shine, new Color(1f, 0.85f, 0.6f, 0.45f), Sprite.Rounded(2.5f));

        var handle = new GameObject("Handle", area.Transform).AddComponent<RectTransform>();
        handle.SetAnchor(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48f, 48f));
        StartupBackdrop.Deco(handle, UiFactory.Accent with { A = 0.28f }, Sprite.Circle);
        // An inset of 16 in the 48-unit glow leaves a bright core 16 across.
        var core = UiFactory.Fill(handle.Transform, "Handle Core", 16f);
        StartupBackdrop.Deco(core, new Color(1f, 0.93f, 0.8f), Sprite.Circle);

        // Values are percentages: half full is 50, not 0.5.
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.SetValueWithoutNotify(0f);
        return new Parts(slider, status, percentage);
    }
}
