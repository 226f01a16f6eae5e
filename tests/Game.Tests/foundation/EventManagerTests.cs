/*
 * Pins how the static event hub behaves when its signals are raised: with no listener, with one
 * that removes itself, with a duplicate, with one that throws, and with arguments. Tests subscribe
 * plain delegates, call the matching DoFire method and compare the recorded calls. Because the hub
 * is static, subscriptions outlive a test, so each test that subscribes clears its listeners in a
 * finally block.
 */
using YVK;

namespace Zarnik.Game.Tests.Foundation;

[Collection("World")]
public class EventManagerTests
{
    /// <summary>
    /// Gives the weapon signal a concrete Weapon to carry; the attack does nothing because only the
    /// reference and the starting field values are checked.
    /// </summary>
    private sealed class TestWeapon : Weapon
    {
        public override void Attack() { }
    }

    [Fact]
    public void EveryRaise_WithNoListener_DoesNothing()
    {
        // There is no assertion because the check is that no call throws, which a raise on a null
        // delegate would do without a null guard.
        EventManager.DoFireHulkSmashStarted();
        EventManager.DoFireThunderAttackStarted();
        EventManager.DoFireRunSmash();
        EventManager.DoFireSharkAttack();
        EventManager.DoFireTornadoAttackStarted();
        EventManager.DoFireThrowFireBallStarted();
        EventManager.DoTtornadoStarted();
        EventManager.DoFireSuperKickStarted();
        EventManager.DoWeatherEffectStarted();
        EventManager.DoRunMizzileAttackStarted();
        EventManager.DoRunAttrectionEffectStarted();
        EventManager.DoFireTriggerHandAnimation();
        EventManager.DoFireClothChangeStarted();
        EventManager.DoFireFireTorchChanged(true);
        EventManager.DoFireOnFlyUpdated(true);
        EventManager.DoFireEndFlying();
        EventManager.DoFireOnJumpStarted();
        EventManager.DoFireOnLazerAttackUpdated(true);
        EventManager.DoFireShowHideWeapon(false);
        EventManager.DoFireOnTornadoValueChange(true);
        EventManager.DoFireEquipWeapon(null);
        EventManager.DoFireEventPlayerDied();
        EventManager.DoFireEndTornado();
    }

    [Fact]
    public void AListenerThatUnsubscribesItselfMidRaise_LetsTheOthersRun_AndIsGoneNextTime()
    {
        var calls = new List<string>();
        // Declared before the lambda is assigned, since the lambda must capture the variable to
        // unsubscribe itself.
        Action<bool>? once = null;
        once = flying =>
        {
            calls.Add("once:" + flying);
            EventManager.onFlyChanged -= once;
        };
        Action<bool> always = flying => calls.Add("always:" + flying);
        EventManager.onFlyChanged += once;
        EventManager.onFlyChanged += always;
        try
        {
            EventManager.DoFireOnFlyUpdated(true);
            EventManager.DoFireOnFlyUpdated(false);
            // Delegates are immutable, so removing a listener during a raise leaves the running
            // invocation list whole: "always" still hears True, and only the second raise goes
            // without "once".
            Assert.Equal(new[] { "once:True", "always:True", "always:False" }, calls);
        }
        finally
        {
            EventManager.onFlyChanged -= once;
            EventManager.onFlyChanged -= always;
        }
    }

    [Fact]
    public void ACallbackSubscribedTwice_RunsTwice_AndOneUnsubscribeRemovesTheLastOccurrence()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        EventManager.onJumpStarted += a;
        EventManager.onJumpStarted += b;
        EventManager.onJumpStarted += a;
        try
        {
            EventManager.DoFireOnJumpStarted();
            Assert.Equal(new[] { "a", "b", "a" }, calls);

            calls.Clear();
            // Removal takes the last match, so a, b, a becomes a, b; removing the first match
            // would have left b, a.
            EventManager.onJumpStarted -= a;
            EventManager.DoFireOnJumpStarted();
            Assert.Equal(new[] { "a", "b" }, calls);
        }
        finally
        {
            // One removal of each is enough here, since the earlier removal left a single a.
            EventManager.onJumpStarted -= a;
            EventManager.onJumpStarted -= b;
        }
    }

    [Fact]
    public void AThrowingListener_EndsTheRaise_AndTheErrorReachesTheRaiser()
    {
        var later = 0;
        Action thrower = () => throw new InvalidOperationException("listener failed");
        Action counter = () => later++;
        // The thrower must be subscribed first: listeners run in order, so the counter staying at
        // 0 shows that the exception cut the raise short.
        EventManager.onPlayerDied += thrower;
        EventManager.onPlayerDied += counter;
        try
        {
            Assert.Throws<InvalidOperationException>(EventManager.DoFireEventPlayerDied);
            Assert.Equal(0, later);
        }
        finally
        {
            EventManager.onPlayerDied -= thrower;
            EventManager.onPlayerDied -= counter;
        }
    }

    [Fact]
    public void OpenFields_AndTheWeaponSignal_PassTheirArgumentsThrough()
    {
        var smashes = 0;
        // This member can be assigned from outside its class, so the lambda needs no saved
        // reference; the finally block clears it by setting null.
        EventManager.onHulkSmahStart += () => smashes++;
        var seen = new List<Weapon?>();
        Action<Weapon?> listener = w => seen.Add(w);
        EventManager.onEquipWeaponEvent += listener;
        try
        {
            EventManager.DoFireHulkSmashStarted();
            Assert.Equal(1, smashes);

            var gun = new TestWeapon();
            EventManager.DoFireEquipWeapon(gun);
            EventManager.DoFireEquipWeapon(null);
            // Null is passed on as a real argument, so listeners of this signal must accept it.
            Assert.Equal(new Weapon?[] { gun, null }, seen);
            Assert.Equal(WeaponType.RangedWeapon, gun.weaponType);
            Assert.Equal(1, gun.weaponId);
            Assert.Equal("W0", gun.weaponIdShop);
        }
        finally
        {
            EventManager.onHulkSmahStart = null;
            EventManager.onEquipWeaponEvent -= listener;
        }
    }
}
