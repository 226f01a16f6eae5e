using System.Collections;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>
/// The store's in-app review flow, simulated on this machine: a request that answers a few frames later, and a launch
/// that shows a review card over the game for a while in real time. Outcomes are scripted through the static
/// settings, so tests and developers can make either step fail.
/// </summary>
public sealed class StoreReviewClient
{
    /// <summary>Error the next requests answer with.</summary>
    [field: RunState]
    public static ReviewErrorCode RequestError { get; set; }

    /// <summary>Error the next launches answer with.</summary>
    [field: RunState]
    public static ReviewErrorCode LaunchError { get; set; }

    [field: RunState]
    public static int RequestFrames { get; set; } = 2;

    /// <summary>Seconds of real time the review card stays up.</summary>
    [field: RunState]
    public static float LaunchSeconds { get; set; } = 1.5f;

    /// <summary>Launches that showed the card, over the whole run.</summary>
    [field: RunState]
    public static int LaunchesShown { get; private set; }

    /// <summary>Puts the scripted outcome back to "both steps succeed".</summary>
    [RunState]
    public static void ResetScript()
    {
        RequestError = ReviewErrorCode.NoError;
        LaunchError = ReviewErrorCode.NoError;
        RequestFrames = 2;
        LaunchSeconds = 1.5f;
        LaunchesShown = 0;
    }

    public ReviewOperation RequestReviewFlow(Component runner)
    {
        var op = new ReviewOperation();
        runner.StartCoroutine(Answer(op));
        return op;
    }

    public ReviewOperation LaunchReviewFlow(Component runner, object? info)
    {
        var op = new ReviewOperation();
        runner.StartCoroutine(Launch(op, info));
        return op;
    }

    private static IEnumerator Answer(ReviewOperation op)
    {
        for (var i = 0; i < RequestFrames; i++) yield return null;
        op.Error = RequestError;
        op.Info = RequestError == ReviewErrorCode.NoError ? new object() : null;
        op.IsDone = true;
    }

    private static IEnumerator Launch(ReviewOperation op, object? info)
    {
        if (info is null || LaunchError != ReviewErrorCode.NoError)
        {
            yield return null;
            op.Error = info is null ? ReviewErrorCode.ErrorUnknown : LaunchError;
            op.IsDone = true;
            yield break;
        }
        LaunchesShown++;
        var card = BuildCard();
        yield return new WaitForSecondsRealtime(LaunchSeconds);
        EngineObject.Destroy(card);
        op.IsDone = true;
    }

    private static GameObject BuildCard()
    {
        var canvas = Zarnik.Game.UiFactory.Canvas("Store Review Overlay", 30500);
        var dim = Zarnik.Game.UiFactory.Fill(canvas.Transform, "Store Review Dim");
        Zarnik.Game.UiFactory.Image(dim, new Color(0f, 0f, 0f, 0.55f)).RaycastTarget = true;
        var card = Zarnik.Game.UiFactory.Rect(dim.Transform, "Store Review Card", AnchorPreset.MiddleCenter, System.Numerics.Vector2.Zero, new(720f, 360f));
        Zarnik.Game.UiFactory.Image(card, Zarnik.Game.UiFactory.Paper, Sprite.Rounded(28f));
        var title = Zarnik.Game.UiFactory.Rect(card.Transform, "Store Review Title", AnchorPreset.TopCenter, new(0f, -70f), new(640f, 70f));
        Zarnik.Game.UiFactory.Label(title, "Rate Zarnik", 46f, Zarnik.Game.UiFactory.Ink);
        var stars = Zarnik.Game.UiFactory.Rect(card.Transform, "Store Review Stars", AnchorPreset.MiddleCenter, new(0f, -30f), new(640f, 80f));
        Zarnik.Game.UiFactory.Label(stars, "* * * * *", 60f, Zarnik.Game.UiFactory.Accent);
        return canvas.GameObject;
    }
}
