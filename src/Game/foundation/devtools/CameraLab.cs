using System.Numerics;
using Zarnik.Engine;
using YVK;

namespace Zarnik.Game;

/// <summary>
/// The camera lab's switch: one view at a time of the side-scene cameras on the main camera (and the free-look rig),
/// stepped by the VIEW button; the view's name shows on the screen. A developer tool.
/// </summary>
public sealed class CameraLab : Component
{
    public static readonly string[] ViewNames = ["SMOOTH FOLLOW", "OFFSET FOLLOW", "FISH CAMERA", "ORBIT", "FREE LOOK", "TOP VIEW"];

    [RunState]
    public static CameraLab? Instance;

    public Camera? view;
    public Transform? runner;
    public CameraFollow? smooth;
    public OffsetFollow.CameraFollow? offset;
    public FishCamera? fish;
    public CameraOrbit? orbit;
    public GameObject? freeLook;
    public CameraSize? top;
    public Zarnik.Engine.UI.Text? caption;

    public int current = -1;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start() => Show(0);

    // The top view stands still over the middle; set each frame, as the rig puts back the pose it found.
    protected override void LateUpdate()
    {
        if (current == 5 && view is not null) view.Transform.SetPositionAndRotation(new Vector3(0f, 60f, 0f), Rotations.Euler(90f, 0f, 0f));
    }

    /// <summary>The next view, after the last the first.</summary>
    public void Next() => Show((current + 1) % ViewNames.Length);

    public void Show(int index)
    {
        if (view is null || runner is null) return;
        current = Math.Clamp(index, 0, ViewNames.Length - 1);
        foreach (var c in new Component?[] { smooth, offset, fish, orbit, top })
            if (c is not null) c.Enabled = false;
        freeLook?.SetActive(false);
        view.Orthographic = false;
        var t = view.Transform;
        switch (current)
        {
            case 0:
                smooth!.Enabled = true;
                break;
            case 1:
                // Placed where the offset it keeps is measured.
                t.Position = runner.Position + new Vector3(0f, 6f, -12f);
                offset!.Enabled = true;
                break;
            case 2:
                fish!.Enabled = true;
                break;
            case 3:
                t.SetPositionAndRotation(new Vector3(0f, 34f, -46f), Rotations.Euler(35f, 0f, 0f));
                orbit!.Enabled = true;
                break;
            case 4:
                freeLook?.SetActive(true);
                break;
            case 5:
                view.Orthographic = true;
                top!.Enabled = true;
                break;
        }
        if (caption is not null) caption.Value = ViewNames[current];
    }
}

/// <summary>Drives the lab's runner round its course: a rounded loop that rises and dips, facing where it goes.</summary>
public sealed class CameraLabCourse : Component
{
    public float speed = 9f;
    public float halfLength = 22f;
    public float halfWidth = 12f;
    public float travelled;

    protected override void Update()
    {
        travelled += speed * Time.DeltaTime;
        var here = At(travelled);
        var ahead = At(travelled + 0.5f);
        Transform.Position = here;
        var d = ahead - here;
        if (d.LengthSquared() > 1e-8f) Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(d));
    }

    /// <summary>The point <paramref name="s"/> metres along the loop.</summary>
    public Vector3 At(float s)
    {
        var perimeter = 4f * (halfLength + halfWidth);
        var u = s % perimeter / perimeter * MathF.Tau;
        var x = halfWidth * MathF.Sin(u);
        var z = halfLength * MathF.Cos(u) * -1f;
        var y = 1.5f + 1.2f * MathF.Sin(u * 3f);
        return new Vector3(x, y, z);
    }
}
