using Zarnik.Engine;

/// <summary>Lets an animated object resume where it was after being hidden.</summary>
public sealed class PreserveAnimatorOnDisable : Component
{
    public Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        if (anim is not null) anim.KeepAnimatorStateOnDisable = true;
    }
}
