using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// Builds the first sniper level's tutorial: the step panel, three steps (look around, zoom, shoot) each with a
/// highlight mask on its control and a narration, the zoom and shoot guide, and the glue that holds the zombie waves
/// still while it runs.
/// </summary>
public static class SniperTutorialBuilder
{
    public const string PanelName = "Sniper Tutorial Panel";

    private static readonly Color Highlight = new(1f, 0.85f, 0.2f);

    public static SniperTutorialScript Build(FPSInputController input, IEnumerable<GameObject?> levelRoots)
    {
        var canvas = UiFactory.Canvas("Sniper Tutorial", sortingOrder: 12);
        var runner = canvas.GameObject.AddComponent<SniperTutorialScript>();
        canvas.GameObject.AddComponent<DisableObjetIfTutorialComplete>();

        // Low on the left, clear of the middle of the view where the targets are and of the zoom slider.
        var panel = UiFactory.Rect(canvas.Transform, PanelName, AnchorPreset.BottomLeft, new Vector2(40f, -60f), new Vector2(760f, 170f));
        UiFactory.Image(panel, new Color(0.05f, 0.07f, 0.12f, 0.86f), Sprite.Rounded(24f).WithOutline(Highlight, 3f)).RaycastTarget = false;
        runner.headingText = UiFactory.Label(UiFactory.Rect(panel.Transform, "Heading", AnchorPreset.StretchTop, new Vector2(0f, 18f), new Vector2(-40f, 64f)), string.Empty, 50f, Highlight);
        runner.bodyText = UiFactory.Label(UiFactory.Rect(panel.Transform, "Body", AnchorPreset.StretchTop, new Vector2(0f, 94f), new Vector2(-40f, 44f)), string.Empty, 28f, UiFactory.Paper);
        runner.tutorialInfoParent = panel.GameObject;
        panel.GameObject.SetActive(false);

        // Look around: a drag area over the middle of the view.
        var drag = UiFactory.Rect(canvas.Transform, "Sniper Tutorial Drag", AnchorPreset.MiddleCenter, new Vector2(0f, 60f), new Vector2(900f, 300f));
        UiFactory.Image(drag, new Color(1f, 1f, 1f, 0.06f), Sprite.Rounded(30f).WithOutline(Highlight, 4f)).RaycastTarget = false;
        UiFactory.Label(UiFactory.Fill(drag.Transform, "Arrows"), "<<<      >>>", 64f, Highlight);
        // A faint swipe zone over the view by design: the crosshair shows through it, between the arrows.
        drag.GameObject.AddComponent<LayoutFree>();
        var panning = drag.GameObject.AddComponent<CameraPanningTutorialSniper>();
        panning.isMainTutorial = false;
        panning.timeAfterPanning = 1f;
        panning.eventOnSwipeComplete.AddListener(() => runner.CurrentTutorialCompleted(0f));
        drag.GameObject.SetActive(false);

        var guide = new GameObject("Level One Tutorial", canvas.Transform).AddComponent<LevelOneTutorial>();
        guide.inputController = input;
        guide.sliderValue = input.slider;
        guide.sliderObject = input.slider?.GameObject;
        guide.shootButton = input.shootButton;
        var zoomMask = Mask(input.slider?.Transform, "Sniper Tutorial Zoom Mask");
        var shootMask = Mask(input.shootButton?.Transform, "Sniper Tutorial Shoot Mask");
        guide.shootButtonTutorial = shootMask;
        guide.GameObject.SetActive(false);

        var look = Step("DRAG TO LOOK", "SWIPE ACROSS THE SCREEN TO LOOK AROUND", drag.GameObject);
        var zoom = Step("SLIDE TO ZOOM", "DRAG THE ZOOM SLIDER TO LOOK THROUGH THE SCOPE", zoomMask, guide.GameObject);
        var shoot = Step("TAP TO SHOOT", "PUT THE CROSSHAIR ON A TARGET AND FIRE", null, guide.GameObject);
        input.slider?.OnValueChanged.AddListener(v =>
        {
            if (v >= LevelOneTutorial.SnapTo && ReferenceEquals(runner.cto, zoom) && !zoom.isComplete) runner.CurrentTutorialCompleted(0.5f);
        });
        foreach (var gun in input.GetComponent<GunHanddle>()?.Guns ?? [])
        {
            if (gun is null) continue;
            gun.OnBulletFired += () =>
            {
                if (ReferenceEquals(runner.cto, shoot) && !shoot.isComplete) runner.CurrentTutorialCompleted(1f);
            };
        }
        runner.tutorialObjectsList = [look, zoom, shoot];

        foreach (var root in levelRoots)
        {
            if (!root) continue;
            foreach (var glue in root!.GetComponentsInChildren<TutorialStartEvents>(true))
            {
                runner.tutStartEvents.AddListener(glue.TutorialStarted);
                runner.tutCompleteEvents.AddListener(glue.TutorialComplete);
            }
        }
        return runner;
    }

    private static TutorialObject Step(string heading, string body, GameObject? mask, params GameObject?[] related) => new()
    {
        headerText = heading,
        bodyText = body,
        maskObject = mask,
        tutorialRelatedObejts = related,
        narratorClip = VoiceLines.Shared.For(body),
    };

    // A frame around a control that the step asks for; it sits on the control, so it follows it.
    private static GameObject? Mask(Transform? control, string name)
    {
        if (control is null) return null;
        var frame = UiFactory.Fill(control, name, -14f);
        UiFactory.Image(frame, new Color(1f, 0.85f, 0.2f, 0.12f), Sprite.Rounded(26f).WithOutline(Highlight, 5f)).RaycastTarget = false;
        frame.GameObject.SetActive(false);
        return frame.GameObject;
    }
}
