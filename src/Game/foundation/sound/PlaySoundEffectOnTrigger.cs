using Zarnik.Engine;

/// <summary>Plays one of the hub's effects when the player touches its trigger.</summary>
public sealed class PlaySoundEffectOnTrigger : Component, ITriggerEnterHandler
{
    public SFXType sfxToPlay;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ZKConstants.PLAYER_TAG)) SoundManager.Instance?.PlaySFX(sfxToPlay);
    }
}
