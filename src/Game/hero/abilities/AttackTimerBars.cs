using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

namespace YVK;

/// <summary>The timed powers' bars: a thin slider under the TORNADO and TORCH buttons showing the time left.</summary>
public static class AttackTimerBars
{
    public static void Add(HeroControls controls, GameObject robot)
    {
        if (robot.GetComponent<TornadoAbility>() is { } tornado && controls.Buttons.TryGetValue("Tornado", out var t))
        {
            var ui = robot.AddComponent<TornadoUIUpdater>();
            ui.ability = tornado;
            ui.slider = Bar(t.Transform, "Tornado Timer", new Color(0.8f, 0.85f, 0.95f));
        }
        if (robot.GetComponent<FireTorchAbility>() is { } torch && controls.Buttons.TryGetValue("FireTorch", out var f))
        {
            var ui = robot.AddComponent<FireTorchUIUpdater>();
            ui.ability = torch;
            ui.slider = Bar(f.Transform, "Fire Torch Timer", new Color(1f, 0.55f, 0.15f));
        }
    }

    private static Slider Bar(Transform button, string name, Color fillColor)
    {
        // Under the caption, clear of the lock that covers a locked button and of the row below.
        var bar = UiFactory.Rect(button, name, AnchorPreset.BottomCenter, new Vector2(0f, 24f), new Vector2(76f, 6f));
        UiFactory.Image(bar, new Color(0.03f, 0.04f, 0.07f, 0.8f), Sprite.Rounded(4f)).RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        var fill = UiFactory.Fill(UiFactory.Fill(bar.Transform, "Fill Area", 2f).Transform, "Fill");
        UiFactory.Image(fill, fillColor, Sprite.Rounded(3f)).RaycastTarget = false;
        slider.MinValue = 0f;
        slider.FillRect = fill;
        return slider;
    }
}
