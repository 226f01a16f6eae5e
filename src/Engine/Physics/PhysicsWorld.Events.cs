using System.Numerics;

namespace Zarnik.Engine;

public sealed partial class PhysicsWorld
{
    // Contacts this close (after the step) count as touching.
    private const float TouchDistance = 0.02f;

    private readonly List<(ContactPair Pair, PairEvent Kind, Vector3 Impulse)> events = new();

    private enum PairEvent
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Decides which pairs touch after the step, queues enter/stay/exit reports and drops pairs that ended.</summary>
    private void FinishPairs(int step)
    {
        events.Clear();
        var removed = false;
        foreach (var pair in pairList)
        {
            bool touching;
            var alive = pair.Alive;
            if (!alive)
            {
                touching = false;
                if (pair.WasTouching)
                {
                    if (pair.ProxyA.Registered && pair.BodyA is { } a) Wake(a);
                    if (pair.ProxyB.Registered && pair.BodyB is { } b) Wake(b);
                }
            }
            else if (pair.FoundStep != step)
            {
                // Not looked at: it stands as it was unless one side moved or changed (then it was looked for and is gone).
                touching = pair.WasTouching && pair.ProxyA.UpdatedStep != step && pair.ProxyB.UpdatedStep != step;
            }
            else if (pair.IsTrigger)
            {
                touching = pair.Touching;
            }
            else
            {
                touching = false;
                for (var k = 0; k < pair.Count; k++)
                    if (pair.Points[k].Separation <= TouchDistance) touching = true;
            }
            pair.Touching = touching;
            if (touching && !pair.WasTouching)
            {
                pair.RelativeVelocity = pair.IsTrigger ? Vector3.Zero : RelativeVelocity(pair);
                events.Add((pair, PairEvent.Enter, Impulse(pair)));
            }
            else if (touching)
            {
                events.Add((pair, PairEvent.Stay, Impulse(pair)));
            }
            else if (pair.WasTouching)
            {
                events.Add((pair, PairEvent.Exit, Vector3.Zero));
            }
            pair.WasTouching = touching;
            if (!alive || (!touching && pair.FoundStep != step)) removed = true;
        }
        if (!removed) return;
        pairList.RemoveAll(dropPair ??= DropPair);
    }

    // Ended pairs wait here to be taken up again by the next pair that begins (after this step's reports went out).
    private readonly Stack<ContactPair> endedPairs = new();
    private readonly List<ContactPair> endingPairs = new();
    private Predicate<ContactPair>? dropPair;

    private bool DropPair(ContactPair pair)
    {
        if (pair.Alive && (pair.Touching || pair.FoundStep == StepCount)) return false;
        if (pairs.TryGetValue(pair.Key, out var current) && current == pair) pairs.Remove(pair.Key);
        endingPairs.Add(pair);
        return true;
    }

    /// <summary>A pair for two colliders that begin to interact, reusing an ended one.</summary>
    private ContactPair NewPair(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb, long key)
    {
        if (endedPairs.TryPop(out var pair))
        {
            pair.Init(a, pa, b, pb, key);
            return pair;
        }
        return new ContactPair(a, pa, b, pb, key);
    }

    /// <summary>Pairs dropped this step become reusable once their exit reports are sent.</summary>
    private void RecycleEndedPairs()
    {
        foreach (var p in endingPairs)
        {
            if (endedPairs.Count >= 4096) break;
            p.Release();
            endedPairs.Push(p);
        }
        endingPairs.Clear();
    }

    private static Vector3 RelativeVelocity(ContactPair pair)
    {
        if (pair.Count == 0) return Vector3.Zero;
        // Solved pairs captured it before the solver; others read the bodies as they are.
        if (pair.BodyA is { Dynamic: true } || pair.BodyB is { Dynamic: true }) return pair.PendingRelativeVelocity;
        var p = pair.Points[0].Point;
        return VelocityAt(pair.BodyB, pair.BodyB is null ? Vector3.Zero : p - pair.BodyB.X) - VelocityAt(pair.BodyA, pair.BodyA is null ? Vector3.Zero : p - pair.BodyA.X);
    }

    private static Vector3 Impulse(ContactPair pair)
    {
        var sum = Vector3.Zero;
        for (var k = 0; k < pair.Count; k++)
        {
            ref var mp = ref pair.Points[k];
            sum += mp.Normal * mp.Pn + mp.T1 * mp.Pt1 + mp.T2 * mp.Pt2;
        }
        return sum;
    }

    private readonly Collision stayReport = new();

    private void DispatchEvents()
    {
        if (events.Count == 0) return;
        foreach (var (pair, kind, impulse) in events)
        {
            if (pair.IsTrigger)
            {
                var bit = kind == PairEvent.Enter ? ListenerCache.TriggerEnter : kind == PairEvent.Stay ? ListenerCache.TriggerStay : ListenerCache.TriggerExit;
                SendTrigger(pair.A, pair.ProxyA, pair.BodyA, pair.B, kind, bit);
                SendTrigger(pair.B, pair.ProxyB, pair.BodyB, pair.A, kind, bit);
            }
            else
            {
                var bit = kind == PairEvent.Enter ? ListenerCache.CollisionEnter : kind == PairEvent.Stay ? ListenerCache.CollisionStay : ListenerCache.CollisionExit;
                SendCollision(pair, pair.A, pair.ProxyA, pair.BodyA, pair.B, kind, bit, flip: true, impulse);
                SendCollision(pair, pair.B, pair.ProxyB, pair.BodyB, pair.A, kind, bit, flip: false, impulse);
            }
        }
        events.Clear();
    }

    /// <summary>The object of the collider and, when different, its body's object, if they have listeners for <paramref name="bit"/>.</summary>
    private static void Receivers(Collider self, ColliderProxy proxy, BodyProxy? body, int bit, out GameObject? own, out GameObject? bodies)
    {
        own = self.GameObjectOrNull;
        bodies = body?.Owner.GameObjectOrNull;
        if (bodies == own) bodies = null;
        if (own is not null && (proxy.Listeners.MaskOf(own) & bit) == 0) own = null;
        if (bodies is not null && (body!.Listeners.MaskOf(bodies) & bit) == 0) bodies = null;
    }

    private static void SendTrigger(Collider self, ColliderProxy proxy, BodyProxy? body, Collider other, PairEvent kind, int bit)
    {
        Receivers(self, proxy, body, bit, out var own, out var bodies);
        if (own is not null) SendTrigger(own, other, kind);
        if (bodies is not null) SendTrigger(bodies, other, kind);
    }

    private static void SendTrigger(GameObject go, Collider other, PairEvent kind) =>
        Deliver(go, other, kind, "OnTrigger", static (c, kind, other) =>
        {
            switch (kind)
            {
                case PairEvent.Enter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                case PairEvent.Stay when c is ITriggerStayHandler h: h.OnTriggerStay(other); break;
                case PairEvent.Exit when c is ITriggerExitHandler h: h.OnTriggerExit(other); break;
            }
        });

    /// <summary>
    /// Hands one report to every enabled component of <paramref name="go"/>; one that throws is logged and the rest
    /// still hear it.
    /// </summary>
    private static void Deliver<T>(GameObject go, T report, PairEvent kind, string hook, Action<Component, PairEvent, T> call)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                call(c, kind, report);
            }
            catch (Exception e)
            {
                World.ReportCallbackError(c, hook + kind, e);
            }
        }
    }

    /// <summary>Reports a collision to one side. <paramref name="flip"/>: this side is A, whose normals point away
    /// from it, so they are turned to point at the receiver.</summary>
    private void SendCollision(ContactPair pair, Collider self, ColliderProxy proxy, BodyProxy? body, Collider other, PairEvent kind, int bit, bool flip, Vector3 impulse)
    {
        Receivers(self, proxy, body, bit, out var own, out var bodies);
        if (own is null && bodies is null) return;
        var rel = flip ? pair.RelativeVelocity : -pair.RelativeVelocity;
        Collision collision;
        Span<ContactPoint> contacts;
        if (kind == PairEvent.Exit)
        {
            collision = new Collision(self, other, rel, [], flip ? -impulse : impulse);
            contacts = default;
        }
        else if (kind == PairEvent.Stay)
        {
            // Stays come every step while anything rests on anything: one report is refilled for all of them.
            collision = stayReport;
            collision.Refill(self, other, rel, pair.Count, flip ? -impulse : impulse);
            contacts = collision.Buffer;
        }
        else
        {
            var made = new ContactPoint[pair.Count];
            collision = new Collision(self, other, rel, made, flip ? -impulse : impulse);
            contacts = made;
        }
        for (var k = 0; k < contacts.Length; k++)
        {
            ref var mp = ref pair.Points[k];
            contacts[k] = new ContactPoint(mp.Point, flip ? -mp.Normal : mp.Normal, mp.Separation, self, other, mp.Pn);
        }
        if (own is not null) SendCollision(own, collision, kind);
        if (bodies is not null) SendCollision(bodies, collision, kind);
    }

    private static void SendCollision(GameObject go, Collision collision, PairEvent kind) =>
        Deliver(go, collision, kind, "OnCollision", static (c, kind, collision) =>
        {
            switch (kind)
            {
                case PairEvent.Enter when c is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                case PairEvent.Stay when c is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
                case PairEvent.Exit when c is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
            }
        });
}
