using Zarnik.Engine;

namespace YVK.Enemy;

/// <summary>The walker's sensor in front of it: the way counts as blocked until 1 s after the last contact, and it
/// remembers whether that contact was the hero.</summary>
public sealed class DummyNPCSensor : Component, ITriggerStayHandler
{
    public float counter;
    public bool isTriggeredWithPlayer;

    public bool CanMove => counter <= 0f;

    protected override void Update()
    {
        if (counter > 0f) counter -= Time.DeltaTime;
    }

    public void OnTriggerStay(Collider other)
    {
        // Walkers' lanes pass the trunks and posts at the kerb: they are no one in the way.
        if (other.GameObject.Layer == StreetPropBodies.Layer) return;
        counter = 1f;
        isTriggeredWithPlayer = other.GameObject.CompareTag("Player");
    }
}
