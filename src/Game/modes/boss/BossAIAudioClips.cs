/*
 * Groups one boss's sounds for AttackRelatedObjects; each clip stays null until assigned, so
 * readers must allow for that.
 */
using Zarnik.Engine;

/// <summary>The clips of one boss.</summary>
public sealed class BossAIAudioClips
{
    public AudioClip? footstepClip;
    public AudioClip? meleeAttackClip;
    public AudioClip? jumpStartClip;
    public AudioClip? landingClip;
    public AudioClip? fireballClip;
    public AudioClip? deathClip;
    public AudioClip? hurtClip;
}
