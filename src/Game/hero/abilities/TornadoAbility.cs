using System.Numerics;
using Zarnik.Engine;

namespace YVK;

/// <summary>
/// The tornado form: "Tornado" toggles it. While it lasts the hero's model is hidden and a spinning tornado stands in
/// his place, carrying off what it touches; its timer runs down by the controller's frame time and ends the form below
/// 2 s; off, the timer refills to full. It starts only with more than 5 s left.
/// </summary>
public sealed class TornadoAbility : CharacterAbility
{
    public const float SpinDegreesPerSecond = 1200f;
    public const float StartAbove = 5f;
    public const float EndBelow = 2f;

    public float torandoTimer = 10f;
    public float tornadoLocalTimer;
    public bool isDoingTornado;
    public GameObject? tornadoPower;
    public GameObject? actualPlayer;
    public bool tornadoInput;
    public List<GameObject> buttonToTurnOn = new();
    public List<GameObject> buttonToTurnOff = new();

    public override string? StartButton => "Tornado";

    public override void InitAbility(ZarnikController controller)
    {
        base.InitAbility(controller);
        tornadoLocalTimer = torandoTimer;
        EventManager.endTornadoEvent += HardEndTornado;
    }

    protected override void OnDestroy() => EventManager.endTornadoEvent -= HardEndTornado;

    public override void FixedUpdateSteps()
    {
        if (!isAbilityActive || playerController is not { } c) return;
        tornadoInput = c.actualInput.tornadoInput;
        if (tornadoInput)
        {
            if (isDoingTornado)
            {
                isDoingTornado = false;
                EndTornado();
            }
            else
            {
                isDoingTornado = true;
                if (ChangeDoAction()) StartTornado();
                else isDoingTornado = false;
            }
        }
        var frame = c.delta;
        if (isDoingTornado)
        {
            tornadoLocalTimer -= frame;
            if (tornadoLocalTimer < EndBelow)
            {
                isDoingTornado = false;
                EndTornado();
            }
            tornadoPower?.Transform.Rotate(Vector3.UnitY, SpinDegreesPerSecond * frame, Space.World);
        }
        else
        {
            tornadoLocalTimer = MathF.Min(torandoTimer, tornadoLocalTimer + frame);
        }
        c.isTornadoActive = isDoingTornado;
    }

    /// <summary>Whether the form may start now.</summary>
    public bool ChangeDoAction() =>
        tornadoLocalTimer > StartAbove && isDoingTornado && playerController is { customAction: false, isGrounded: true, isDead: false };

    public void StartTornado()
    {
        tornadoPower?.SetActive(true);
        actualPlayer?.SetActive(false);
        ActiveDeactiveButton(true);
        EventManager.DoFireOnTornadoValueChange(true);
    }

    public void EndTornado()
    {
        tornadoPower?.SetActive(false);
        actualPlayer?.SetActive(true);
        ActiveDeactiveButton(isDoingTornado);
        EventManager.DoFireOnTornadoValueChange(isDoingTornado);
    }

    public void HardEndTornado()
    {
        isDoingTornado = false;
        tornadoPower?.SetActive(false);
        actualPlayer?.SetActive(true);
        if (playerController is { } c) c.isTornadoActive = false;
        ActiveDeactiveButton(false);
        EventManager.DoFireOnTornadoValueChange(false);
    }

    /// <summary>Shows the buttons of the form on (true) or off, hiding the other list.</summary>
    public void ActiveDeactiveButton(bool isT)
    {
        foreach (var b in buttonToTurnOn) b?.SetActive(isT);
        foreach (var b in buttonToTurnOff) b?.SetActive(!isT);
    }

    public override void OnDead() => HardEndTornado();
}
