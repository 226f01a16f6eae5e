using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>
/// The cutscene overlay of "GamePlay" on a canvas of its own above the HUD: letterbox bars with the sound and
/// captions toggles, shown while a cutscene root is on, and the scene's subtitle line.
/// </summary>
public static class CutsceneOverlayBuilder
{
    public const string SoundToggle = "Cutscene Sound Toggle";
    public const string CaptionsToggle = "Cutscene Captions Toggle";

    private static readonly Color Bar = new(0f, 0f, 0f, 0.92f);

    public static CutsceneAudioAndSubtitleController Build()
    {
        var canvas = UiFactory.Canvas("CutsceneCanvas", sortingOrder: 16);
        canvas.GameObject.AddComponent<RectTransform>();
        var overlay = canvas.GameObject.AddComponent<CutsceneAudioAndSubtitleController>();
        canvas.GameObject.AddComponent<PauseBGMDuringCutsceneMusic>();

        var panel = UiFactory.Fill(canvas.Transform, "Cutscene Overlay");
        // The bars frame the picture: the toggles and skip offers sit on them by design.
        UiFactory.Image(UiFactory.Rect(panel.Transform, "Letterbox Top", AnchorPreset.StretchTop, Vector2.Zero, new Vector2(0f, 120f)), Bar).GameObject.AddComponent<LayoutFree>();
        UiFactory.Image(UiFactory.Rect(panel.Transform, "Letterbox Bottom", AnchorPreset.StretchBottom, Vector2.Zero, new Vector2(0f, 120f)), Bar).GameObject.AddComponent<LayoutFree>();
        var on = Sprite.Rounded(20f);
        var off = Sprite.Rounded(20f).WithOutline(UiFactory.Muted, 4f);
        overlay.soundOnSprite = overlay.ccOnSprite = on;
        overlay.soundOffSprite = overlay.ccOffSprite = off;
        // In the bottom bar: the top one lies under the banner strip.
        (overlay.soundToggle, overlay.soundImage) = Toggle(panel.Transform, SoundToggle, "SOUND", new Vector2(40f, -20f), on);
        (overlay.cctoggle, overlay.ccImage) = Toggle(panel.Transform, CaptionsToggle, "CC", new Vector2(260f, -20f), on);
        overlay.cutsceneRelatedUI = panel.GameObject;
        panel.GameObject.SetActive(false);

        var subtitles = canvas.GameObject.AddComponent<SubtitlesScript>();
        var line = UiFactory.Rect(canvas.Transform, "Subtitle", AnchorPreset.BottomCenter, new Vector2(0f, -170f), new Vector2(1500f, 80f));
        UiFactory.Image(line, new Color(0f, 0f, 0f, 0.6f), Sprite.Rounded(18f));
        subtitles.subtitleText = UiFactory.Label(UiFactory.Fill(line.Transform, "Subtitle Text", 10f), string.Empty, 38f, UiFactory.Paper);
        subtitles.subtitleUIParent = line.GameObject;
        line.GameObject.SetActive(false);
        return overlay;
    }

    private static (Toggle, Image) Toggle(Transform parent, string name, string caption, Vector2 position, Sprite sprite)
    {
        var rt = UiFactory.Rect(parent, name, AnchorPreset.BottomLeft, position, new Vector2(200f, 80f));
        var image = UiFactory.Image(rt, UiFactory.Panel, sprite);
        var toggle = rt.GameObject.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(true);
        UiFactory.Label(UiFactory.Fill(rt.Transform, name + " Caption", 8f), caption, 32f, UiFactory.Paper);
        return (toggle, image);
    }
}
