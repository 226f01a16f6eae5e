using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>Dresses a rewarded-video button: the double-press lock, and optionally a light sweep filling it as a cue.</summary>
public static class VideoButtonDressing
{
    public static Button Lock(Button button)
    {
        button.GameObject.AddComponent<MakeButtonuninteractableOnClick>().m_button = button;
        return button;
    }

    /// <summary>The lock and a sweep behind the caption that fills the button again and again.</summary>
    public static Button LockAndFill(Button button)
    {
        Lock(button);
        var sweep = UiFactory.Fill(button.Transform, button.Name + " Fill", 4f);
        sweep.Transform.SetSiblingIndex(0);
        var image = UiFactory.Image(sweep, UiFactory.Paper with { A = 0.22f }, Sprite.Rounded(14f));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.RaycastTarget = false;
        sweep.GameObject.AddComponent<ButtonFillTweener>().image = image;
        return button;
    }

    /// <summary>The caption text of a button built by the house factory.</summary>
    public static Text? Caption(Button button) => UiFactory.Caption(button);
}
