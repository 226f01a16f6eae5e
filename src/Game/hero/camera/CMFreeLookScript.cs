using Zarnik.Engine;
using YVK;

/// <summary>A free-look camera turned by the look axes: centred and a little raised each time it comes on.</summary>
public sealed class CMFreeLookScript : Component
{
    public VirtualCamera? freeLook;

    protected override void Awake() => freeLook = GetComponent<VirtualCamera>();

    protected override void OnEnable()
    {
        if (freeLook is null) return;
        freeLook.FreeLook = true;
        freeLook.XAxisValue = 0f;
        freeLook.YAxisValue = 0.8f;
    }

    protected override void Update()
    {
        if (freeLook is null) return;
        freeLook.XAxisValue += InputHandler.GetAxis("Mouse X");
        freeLook.YAxisValue += InputHandler.GetAxis("Mouse Y");
    }
}
