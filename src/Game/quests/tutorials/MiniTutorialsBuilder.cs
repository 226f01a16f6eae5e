using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;
using Zarnik.Game;

/// <summary>
/// A level's older lessons on their own canvas: MOVE, JUMP and the bike's "Transformer" in order, then the fire
/// lesson, each with its message and the control that finishes it.
/// </summary>
public static class MiniTutorialsBuilder
{
    public static readonly (string Name, string Message, MiniTutorialAction.Kind Kind, string Button)[] Lessons =
    [
        ("MOVE", "USE THE JOYSTICK TO MOVE", MiniTutorialAction.Kind.Move, ""),
        ("JUMP", "PRESS JUMP TO JUMP", MiniTutorialAction.Kind.Button, "Jump"),
        (MiniTutorial.Transformer, "PRESS THE BIKE BUTTON TO TRANSFORM", MiniTutorialAction.Kind.FormChange, ""),
        ("FIRE", "PRESS FIRE TO ATTACK", MiniTutorialAction.Kind.Button, "Fire1"),
    ];

    public static TutorialManager Build()
    {
        var canvas = UiFactory.Canvas("Mini Tutorial Canvas", sortingOrder: 35);
        var box = UiFactory.Rect(canvas.Transform, "Mini Tutorial Text", AnchorPreset.TopCenter, new Vector2(0f, GamePlayScene.BelowBanner + 210f), new Vector2(820f, 90f));
        UiFactory.Image(box, new Color(0.06f, 0.08f, 0.14f, 0.85f), Sprite.Rounded(20f).WithOutline(UiFactory.Accent.WithAlpha(0.8f), 3f));
        var text = UiFactory.Label(UiFactory.Rect(box.Transform, "Message", AnchorPreset.StretchAll, Vector2.Zero, new Vector2(-30f, -10f)), "", 34f, UiFactory.Paper);
        text.GameObject.SetActive(false);

        var manager = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        manager.isPlayingSequence = true;
        manager.canvas = canvas.GameObject;
        foreach (var (name, message, kind, button) in Lessons)
        {
            var lesson = new GameObject("Mini Tutorial " + name, manager.Transform).AddComponent<MiniTutorial>();
            lesson.tutorialName = name;
            lesson.messageToDisplay = message;
            lesson.disText = text;
            lesson.onOff.Add(box.GameObject);
            var action = lesson.GameObject.AddComponent<MiniTutorialAction>();
            action.tutorial = lesson;
            action.kind = kind;
            action.buttonName = button;
            if (name == "FIRE") manager.fire = lesson;
            else manager.seq.Add(lesson);
            // Each lesson's holder: the lesson and the objects it shows.
            var holder = lesson.GameObject.AddComponent<CustomTutorial>();
            holder.list.AddRange(lesson.onOff);
            holder.InitTutorial(lesson);
        }
        // The lessons' event holder sits with the sequencer; nothing runs what it gathers.
        manager.GameObject.AddComponent<MasterMiniTutorail>();
        box.GameObject.SetActive(false);
        return manager;
    }
}
