using YVK;
using Zarnik.Game;
using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>A burst of light rays behind a reward: wedges from the centre out, in the graphic's colour, turning with
/// its object.</summary>
public sealed class RewardRays : Graphic
{
    public int rays = 12;

    public RewardRays() => RaycastTarget = false;

    protected override void OnDraw(in GraphicDrawContext context)
    {
        var p = new ControlIconPainter(context);
        var half = MathF.PI / rays * 0.45f;
        for (var i = 0; i < rays; i++)
        {
            var a = i * 2f * MathF.PI / rays;
            // Each wedge starts a little off the centre so the middle stays clear for what sits on it.
            p.Poly(Color,
                (0.5f + 0.08f * MathF.Cos(a), 0.5f + 0.08f * MathF.Sin(a)),
                (0.5f + 0.5f * MathF.Cos(a - half), 0.5f + 0.5f * MathF.Sin(a - half)),
                (0.5f + 0.5f * MathF.Cos(a + half), 0.5f + 0.5f * MathF.Sin(a + half)));
        }
    }

    /// <summary>A turning burst of <paramref name="size"/> behind the card's middle at <paramref name="top"/>, drawn
    /// first on the card so its lines and buttons sit over it, and the switch that stops and starts it.</summary>
    public static DisableRewardedRotation Behind(RectTransform card, float top, float size, Color color)
    {
        var rt = UiFactory.Rect(card.Transform, "Reward Rays", AnchorPreset.TopCenter, new System.Numerics.Vector2(0f, top), new System.Numerics.Vector2(size, size));
        rt.Transform.SetAsFirstSibling();
        rt.GameObject.AddComponent<RewardRays>().Color = color;
        rt.GameObject.AddComponent<RewardedSpinner>().degreesPerSecond = 40f;
        return rt.GameObject.AddComponent<DisableRewardedRotation>();
    }
}
