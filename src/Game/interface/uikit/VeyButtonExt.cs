using Zarnik.Engine;
using Zarnik.Engine.UI;

/// <summary>The library's button: after its usual click handling it plays its click sound through the menu sound service.</summary>
public class VeyButtonExt : Button
{
    public AudioClip? btnSound;

    /// <summary>The caption the house factory gave the button.</summary>
    public Text? caption;

    protected override void Activate()
    {
        base.Activate();
        if (btnSound is not null) GlobalSoundManager.Instance?.playThisEffect(btnSound);
    }
}
