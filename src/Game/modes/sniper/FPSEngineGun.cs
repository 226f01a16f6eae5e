using Zarnik.Engine;

namespace Marvost.Hero;

/// <summary>
/// The self-contained rig's rifle: moves its gun camera between the normal and the zoomed pose through a four-state
/// zoom machine (a request already under way or done is ignored), and tells hits apart by their tag.
/// </summary>
public sealed class FPSEngineGun : Component
{
    public enum GunsStates
    {
        ZOOMED_OUT = 0,
        ZOOMED_IN = 1,
        ZOOMING_IN = 2,
        ZOOMING_OUT = 3,
        RELOADING = 4,
    }

    public int totalAmmo = 3;
    public int currentAmmos = 1;
    public float zoomValue = 5f;
    public float rayLength = 2000f;
    public string[] civilianArray = [];
    public string[] enemiesArray = [];
    public Transform? normalCameraPosition, zoomCameraPosition;
    public FPSEngineCharacterController? characterEngine;
    public GunsStates gunnCurrentState = GunsStates.ZOOMED_OUT;
    public Camera? gunViewCamera;

    public void InitGun(string[] enemies, string[] civilians)
    {
        enemiesArray = enemies;
        civilianArray = civilians;
        if (gunViewCamera is not { } cam) return;
        cam.Transform.SetParent(Transform, false);
        if (normalCameraPosition is { } pose)
        {
            cam.Transform.Position = pose.Position;
            cam.Transform.Rotation = pose.Rotation;
        }
    }

    public void CameraToZoom(bool value)
    {
        if (value && gunnCurrentState is GunsStates.ZOOMED_IN or GunsStates.ZOOMING_IN) return;
        if (!value && gunnCurrentState is GunsStates.ZOOMED_OUT or GunsStates.ZOOMING_OUT) return;
        if (gunViewCamera is not { } cam) return;
        var t = cam.Transform;
        Tweens.Kill(t);
        var to = (value ? zoomCameraPosition : normalCameraPosition)?.Position ?? t.Position;
        var tween = Tweens.To(() => t.Position, p => t.Position = p, to, 0.2f).SetTarget(t);
        if (value)
        {
            tween.OnStart(() => gunnCurrentState = GunsStates.ZOOMING_IN).OnComplete(() =>
            {
                cam.Enabled = false;
                gunnCurrentState = GunsStates.ZOOMED_IN;
                characterEngine?.UpdateUi(false);
            });
        }
        else
        {
            tween.OnStart(() =>
            {
                cam.Enabled = true;
                gunnCurrentState = GunsStates.ZOOMING_OUT;
                characterEngine?.UpdateUi(true);
            }).OnComplete(() => gunnCurrentState = GunsStates.ZOOMED_OUT);
        }
    }

    public void OnZoomSuccess(bool value)
    {
        if (gunViewCamera) gunViewCamera!.Enabled = !value;
    }

    /// <summary>Takes a cartridge and casts along the camera's forward axis; a hit whose tag is in neither list is
    /// logged, and nothing else follows from a hit.</summary>
    public void ShotBullet(System.Numerics.Vector3 rayPoint, Transform camTransform)
    {
        if (currentAmmos > 0) currentAmmos--;
        if (!Physics.Raycast(camTransform.Position, camTransform.Forward, out var hit, rayLength)) return;
        var tag = hit.Collider!.GameObject.Tag;
        if (!enemiesArray.Contains(tag) && !civilianArray.Contains(tag)) Debug.Log("Collided with collider with undefined tag");
    }

    public void SpawnBulletFX()
    {
    }

    public void ShowHideGun(bool show)
    {
    }
}
