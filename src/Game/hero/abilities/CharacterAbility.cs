using Zarnik.Engine;

namespace YVK;

/// <summary>
/// One thing the hero can do. The controller calls every hook of every ability in list order; each ability decides
/// from the controller's shared flags and the step's input whether it acts, and does nothing while
/// <see cref="isAbilityActive"/> is off.
/// </summary>
public abstract class CharacterAbility : Component
{
    /// <summary>Scene switch: an ability that is off must do nothing in its own steps.</summary>
    public bool isAbilityActive = true;

    public bool reduceBGMVolumeDuringAttack;

    public AbilityHelper abilityHelper = new();

    public ZarnikController? playerController;

    public ZarnikCamera? playerCamera;

    public Health? playerHealth;

    public Animator? anim;

    public bool isBossMode;

    /// <summary>Mission music down while an attack plays.</summary>
    public virtual void ReduceBGMVolume()
    {
        if (reduceBGMVolumeDuringAttack && SoundManager.Instance?.bgMission is { } music) music.Volume = 0.2f;
    }

    public virtual void ResetBGMVolume()
    {
        if (reduceBGMVolumeDuringAttack && SoundManager.Instance?.bgMission is { } music) music.Volume = 1f;
    }

    /// <summary>Called once by the controller at its start, in list order. Overrides call this first.</summary>
    public virtual void InitAbility(ZarnikController controller)
    {
        playerController = controller;
        playerCamera = controller.cameraTrans?.GetComponent<ZarnikCamera>();
        isBossMode = HelperFunctionsZK.isBossModeSceneLoaded();
    }

    /// <summary>Every frame.</summary>
    public virtual void UpdateSteps() { }

    public virtual void SetCameraCustomAttackOffset(float newOffset) => playerCamera?.SetCustomAttackOffset(newOffset, 0f, 0f);

    public virtual void SetCustomCameraTarget(Transform newTarget) => playerCamera?.SetMainTarget(newTarget);

    /// <summary>Every physics step, with the step's input in <see cref="ZarnikController.actualInput"/>.</summary>
    public virtual void FixedUpdateSteps() { }

    public virtual void LateUpdateStep() { }

    /// <summary>Every physics step, after every ability's <see cref="FixedUpdateSteps"/>: write animator parameters here.</summary>
    public virtual void UpdateAnimator() { }

    public virtual void OnAnimatorMoveStep() { }

    public virtual void OnAnimationIKUpdateStep() { }

    public virtual void OnCollisonEnterSteps(Collision collision) { }

    public virtual void OnCollisionStayStep(Collision collision) { }

    public virtual void OnCollisionExitStep(Collision collision) { }

    public virtual void OnTriggerEnterStep(Collider other) { }

    public virtual void OnTriggerStayStep(Collider other) { }

    public virtual void OnTriggerExitStep(Collider other) { }

    /// <summary>The hero died: stop whatever this ability was doing.</summary>
    public abstract void OnDead();
}
