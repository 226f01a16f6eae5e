using YVK.Global;
using Zarnik.Engine;

/// <summary>
/// On every pedestrian's root: its health and temperament, the one behaviour state it runs (a pooled state object
/// picked by type from <see cref="allLinks"/>), and the once-a-second check that sends it back to its pool when it
/// stands outside the active sectors.
/// </summary>
public sealed class StateControllerNPC : Component
{
    public NPCLink[] allLinks = Array.Empty<NPCLink>();
    public NPCBehType npcBehaviourType;
    public float maxHealth = 100f;
    public float currentHealth;
    public NPCState? currentState;
    public NPCStateControllerType currentControllerType = NPCStateControllerType.None;
    public Animator? anim;
    public Rigidbody? rigidBody;
    public bool isShouldKinematicBeTrue;
    public bool canUpdateRBAndPosition = true;

    /// <summary>While positive the sector check is skipped and this counts down instead.</summary>
    public float toCheckSectorTimer;

    public SlowUpdateProc? slowUpdateProc;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        rigidBody = GetComponent<Rigidbody>();
        slowUpdateProc = new SlowUpdateProc(SlowUpdate, 1f);
    }

    protected override void OnEnable()
    {
        canUpdateRBAndPosition = true;
        currentHealth = maxHealth;
    }

    protected override void OnDisable()
    {
        canUpdateRBAndPosition = true;
        if (anim is not null) anim.Enabled = true;
    }

    protected override void Update() => currentState?.DoUpdate();

    protected override void FixedUpdate()
    {
        currentState?.DoFixedUpdate();
        slowUpdateProc?.ProceedOnFixedUpdate();
    }

    private void SlowUpdate()
    {
        if (toCheckSectorTimer > 0f)
        {
            toCheckSectorTimer -= slowUpdateProc!.DeltaTime;
            return;
        }
        if (SectorManager.Published is { } grid && !grid.IsInActiveSector(Transform.Position))
            PoolManager.Instance.ReturnToPool(GameObject);
    }

    public bool IsAlive() => currentHealth > 0f;

    public float GetLockOffset() => 0.3f;

    public void SetCanUpdateRBAndPosition(bool update) => canUpdateRBAndPosition = update;

    public void ChangeController(NPCStateControllerType neControllerType) => ChangeStateControllerType(neControllerType, out _);

    /// <summary>Switches to the state of that type (nothing when it already runs); the running state is de-initialised and pooled first.</summary>
    public void ChangeStateControllerType(NPCStateControllerType neControllerType, out NPCState? returnState)
    {
        if (neControllerType == currentControllerType)
        {
            returnState = currentState;
            return;
        }
        if (currentState)
        {
            currentState!.DeInit();
            PoolManager.Instance.ReturnToPool(currentState.GameObject);
            currentState = null;
            currentControllerType = NPCStateControllerType.None;
        }
        NPCState? template = null;
        foreach (var link in allLinks)
            if (link.npcStateControllerType == neControllerType)
            {
                template = link.npcState;
                break;
            }
        if (template is null)
        {
            Debug.LogError("Unable to find state");
            returnState = currentState;
            return;
        }
        var state = PoolManager.Instance.GetFromPool(template, Transform.Position, Transform.Rotation);
        state.Transform.SetParent(Transform, true);
        currentState = state;
        state.InitState(this);
        currentControllerType = neControllerType;
        returnState = currentState;
    }

    public void OnDamageRecieve() { }

    public void InitNPCS(NPCState state) { }
}
