using Zarnik.Engine;

/// <summary>In the special sub-mode with auto-fire on, fires by itself whenever an enemy is under the camera's aim.</summary>
public sealed class FPSTargetAutoFire : Component
{
    public Camera? cam;
    public FPSInputController? inputController;

    protected override void Update()
    {
        if (GameManager.Instance?.GetCurrentSelectedModeNo != 3 || DataManager.Instance is not { } data || !data.IsAutoFire() || !cam) return;
        if (!Physics.Raycast(cam!.Transform.Position, cam.Transform.Forward, out var hit, Gun.RayLength)) return;
        var go = hit.Collider!.GameObject;
        if ((go.CompareTag(SniperFigureBuilder.EnemyTag) || go.CompareTag(SniperFigureBuilder.HeadTag)) && go.GetComponentInParent<EnemyHealthManager>() is not null)
            inputController?.MarrOye();
    }
}
