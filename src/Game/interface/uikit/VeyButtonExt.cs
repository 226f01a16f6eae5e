using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The library's button: after its usual click handling it plays its click sound through the menu sound service.</summary>
public class VeyButtonExt : Button
{
    public AudioClip? btnSound;

    protected override void Activate()
    {
        base.Activate();
        if (btnSound is not null) GlobalSoundManager.Instance?.playThisEffect(btnSound);
    }
}
