using System.Numerics;
using Zarnik.Engine;

/// <summary>
/// A shiny floor on a camera: each frame its camera is drawn, a second camera mirrored across the chosen plane renders
/// the scene above that plane into an image the size of the screen, and the floor's material shows it where the floor
/// is seen ("_ReflectionTex", blended by the global "_reflectionFactor").
/// </summary>
public sealed class PlanarReflectionManager : Component, IDrawable
{
    public const string ReflectionCameraName = "ReflectionCamera";

    public Camera? reflectionCam;
    public Camera? mainCamera;
    public int defaultIndex;
    public bool firstTime;
    public GameObject?[] reflectionPlane = [];
    public RenderTexture? renderTarget;
    public Material? floorMaterial;
    public float reflectionFactor = 0.5f;

    protected override void Start()
    {
        // One mirror camera for the run: a menu entered again finds it waiting.
        var existing = GameObject.Find(ReflectionCameraName);
        var go = existing ?? new GameObject(ReflectionCameraName);
        reflectionCam = go.GetComponent<Camera>() ?? go.AddComponent<Camera>();
        reflectionCam.Enabled = false;
        if (existing is null) DontDestroyOnLoad(go);
        renderTarget = new RenderTexture(Screen.Width, Screen.Height, 24, "Reflection");
    }

    protected override void Update() => Shader.SetGlobalFloat(ShapeRenderer.ReflectionFactorProperty, reflectionFactor);

    // Drawn with its camera's frame: the mirror follows the pose the view has now.
    public void Draw(DrawList list)
    {
        if (mainCamera is not null && ReferenceEquals(Camera.Main, mainCamera)) RenderReflection(defaultIndex);
    }

    public void RenderReflection(int index)
    {
        if (reflectionCam is null || mainCamera is null || renderTarget is null) return;
        if (index < 0 || index >= reflectionPlane.Length || reflectionPlane[index] is not { } plane || !plane) return;
        defaultIndex = index;

        reflectionCam.FieldOfView = mainCamera.FieldOfView;
        reflectionCam.NearClipPlane = mainCamera.NearClipPlane;
        reflectionCam.FarClipPlane = mainCamera.FarClipPlane;
        reflectionCam.BackgroundColor = mainCamera.BackgroundColor;
        reflectionCam.AspectRatio = mainCamera.AspectRatio;

        var p = plane.Transform;
        var view = mainCamera.Transform;
        var forward = Mirror(p.InverseTransformDirection(view.Forward));
        var up = Mirror(p.InverseTransformDirection(view.Up));
        var position = Mirror(p.InverseTransformPoint(view.Position));
        var t = reflectionCam.Transform;
        t.SetPositionAndRotation(p.TransformPoint(position), Rotations.LookRotation(p.TransformDirection(forward), p.TransformDirection(up)));

        // Only what stands above the mirror shows in it.
        var normal = p.Up;
        reflectionCam.ClipPlane = new Vector4(normal, Vector3.Dot(normal, p.Position) - 0.002f);
        renderTarget.Width = Math.Max(1, Screen.Width / 2);
        renderTarget.Height = Math.Max(1, Screen.Height / 2);
        reflectionCam.TargetTexture = renderTarget;
        reflectionCam.Render();
        floorMaterial?.SetRenderTexture(ShapeRenderer.ReflectionTextureProperty, renderTarget);
    }

    private static Vector3 Mirror(Vector3 local) => new(local.X, -local.Y, local.Z);
}
