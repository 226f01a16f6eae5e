using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>The focus camera of "GamePlay": a virtual camera above the hero's, off until a focus object asks for the
/// view, standing up and out from the object on the side it faces and looking at it.</summary>
public static class FocusCameraBuilder
{
    /// <summary>Above the hero's cameras, under the attack camera.</summary>
    public const int Priority = 15;

    public static FocusTheCameraOnFocusableObject Build()
    {
        var root = new GameObject("Focus Camera Rig");
        var cam = new GameObject("Focus Virtual Camera", root.Transform);
        var view = cam.AddComponent<VirtualCamera>();
        view.Priority = Priority;
        view.FollowOffset = new Vector3(0f, 6f, 12f);
        cam.AddComponent<ActiveCamera>();
        cam.SetActive(false);
        var focus = root.AddComponent<FocusTheCameraOnFocusableObject>();
        focus.virtualCam = view;
        return focus;
    }
}
