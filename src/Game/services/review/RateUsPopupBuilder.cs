/*
 * Builds the rate-us popup in code and returns the manager that opens it. The canvas hangs under
 * the manager's object, and one root object holds the dimmed backdrop, the box and the
 * RateUsScript. ReviewManagerScript activates that root to show the popup, and RateUsScript
 * deactivates it on the way out, so both receive the same reference.
 */
using System.Numerics;
using Zarnik.Engine;
using Zarnik.Engine.UI;

namespace Zarnik.Game;

/// <summary>Builds a scene's review manager with its rate-us popup (five rating buttons and CLOSE), hidden.</summary>
public static class RateUsPopupBuilder
{
    /// <summary>
    /// Lower than the 30500 of StoreReviewClient's card, which opens while this popup is still
    /// active.
    /// </summary>
    public const int SortingOrder = 21000;
    public const int Stars = 5;

    public static ReviewManagerScript Create()
    {
        var managerObject = new GameObject("ReviewManager");
        var manager = managerObject.AddComponent<ReviewManagerScript>();
        var canvas = UiFactory.Canvas("Rate Us Canvas", SortingOrder, managerObject.Transform);
        var root = UiFactory.Fill(canvas.Transform, "Rate Us Popup");
        UiFactory.Image(root, new Color(0f, 0f, 0f, 0.62f)).RaycastTarget = true;
        var box = UiFactory.Rect(root.Transform, "Rate Us Box", AnchorPreset.MiddleCenter, Vector2.Zero, new Vector2(900f, 520f));
        UiFactory.Image(box, UiFactory.Panel, Sprite.Rounded(36f).WithOutline(UiFactory.Accent, 3f));
        var title = UiFactory.Rect(box.Transform, "Rate Us Title", AnchorPreset.TopCenter, new Vector2(0f, 70f), new Vector2(820f, 80f));
        UiFactory.Label(title, "ENJOYING ZARNIK?", 54f, UiFactory.Accent);
        var text = UiFactory.Rect(box.Transform, "Rate Us Text", AnchorPreset.TopCenter, new Vector2(0f, 150f), new Vector2(820f, 60f));
        UiFactory.Label(text, "HOW MANY STARS WOULD YOU GIVE US?", 32f, UiFactory.Paper);

        var script = root.GameObject.AddComponent<RateUsScript>();
        script.rateUsPopup = root.GameObject;
        const float step = 140f;
        for (var i = 0; i < Stars; i++)
        {
            // Centres the row on the box: with five stars, i = 0 to 4 gives x = -280, -140, 0,
            // 140, 280, leaving 30 between buttons 110 wide.
            var x = (i - (Stars - 1) * 0.5f) * step;
            // The click handler is empty because RateUsScript.SetUp adds the real one, taking the
            // rating from the list position plus one; stars must therefore be added from lowest to
            // highest.
            var star = UiFactory.Button(box.Transform, "Rate Star " + (i + 1) + " Button", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                AnchorPreset.MiddleCenter, new Vector2(x, 10f), new Vector2(110f, 110f), static () => { });
            star.GetComponent<Image>()!.Sprite = Sprite.Circle.WithOutline(UiFactory.Paper, 3f);
            script.reviewButtons.Add(star);
        }
        UiFactory.Button(box.Transform, "Rate Us Close Button", "CLOSE", AnchorPreset.BottomCenter, new Vector2(0f, -40f), new Vector2(280f, 96f),
            script.CloseRateUs, UiFactory.Muted * new Color(0.55f, 0.55f, 0.6f));
        manager.rateUsPopup = root.GameObject;
        root.GameObject.SetActive(false);
        return manager;
    }
}
