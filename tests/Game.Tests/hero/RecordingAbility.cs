using YVK;
using Zarnik.Engine;

namespace Zarnik.Game.Tests.Hero;

/// <summary>An ability that writes every hook it receives into a shared log and keeps what it saw of each step.</summary>
internal sealed class RecordingAbility : CharacterAbility
{
    public string label = "A";
    public List<string> log = new();
    public List<InputModel> inputs = new();
    public List<bool[]> specialValues = new();
    public List<float> deltas = new();
    public List<float> contactVerticalSpeeds = new();
    public int deaths;

    /// <summary>Runs inside this ability's physics step.</summary>
    public Action<ZarnikController>? onFixed;

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        log.Add(label + ":Init");
    }

    public override void FixedUpdateSteps()
    {
        var c = playerController!;
        log.Add(label + ":Fixed");
        inputs.Add(c.actualInput);
        specialValues.Add(c.allSpecialAttacks.Select(s => s.value).ToArray());
        deltas.Add(c.delta);
        onFixed?.Invoke(c);
    }

    public override void UpdateAnimator() => log.Add(label + ":Anim");

    public override void OnCollisonEnterSteps(Collision collision) =>
        contactVerticalSpeeds.Add(playerController!.mRidibody!.Velocity.Y);

    public override void OnDead() => deaths++;
}
