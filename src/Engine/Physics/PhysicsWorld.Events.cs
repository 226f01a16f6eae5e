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
        pairList.RemoveAll(pair =>
        {
            if (pair.Alive && (pair.Touching || pair.FoundStep == StepCount)) return false;
            if (pairs.TryGetValue(pair.Key, out var current) && current == pair) pairs.Remove(pair.Key);
            return true;
        });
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

    private void DispatchEvents()
    {
        if (events.Count == 0) return;
        foreach (var (pair, kind, impulse) in events)
        {
            var bodyA = pair.BodyA?.Owner;
            var bodyB = pair.BodyB?.Owner;
            if (pair.IsTrigger)
            {
                SendTrigger(pair.A, bodyA, pair.B, kind);
                SendTrigger(pair.B, bodyB, pair.A, kind);
            }
            else
            {
                SendCollision(pair, pair.A, bodyA, pair.B, kind, flip: true, impulse);
                SendCollision(pair, pair.B, bodyB, pair.A, kind, flip: false, impulse);
            }
        }
        events.Clear();
    }

    private static void SendTrigger(Collider self, Rigidbody? body, Collider other, PairEvent kind)
    {
        if (self.GameObjectOrNull is { } go) SendTrigger(go, other, kind);
        if (body is not null && body.GameObjectOrNull is { } bgo && bgo != self.GameObjectOrNull) SendTrigger(bgo, other, kind);
    }

    private static void SendTrigger(GameObject go, Collider other, PairEvent kind)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PairEvent.Enter when c is ITriggerEnterHandler h: h.OnTriggerEnter(other); break;
                case PairEvent.Stay when c is ITriggerStayHandler h: h.OnTriggerStay(other); break;
                case PairEvent.Exit when c is ITriggerExitHandler h: h.OnTriggerExit(other); break;
            }
        }
    }

    private static bool Hears(GameObject go, PairEvent kind)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            if (kind == PairEvent.Enter && c is ICollisionEnterHandler) return true;
            if (kind == PairEvent.Stay && c is ICollisionStayHandler) return true;
            if (kind == PairEvent.Exit && c is ICollisionExitHandler) return true;
        }
        return false;
    }

    /// <summary>Reports a collision to one side. <paramref name="flip"/>: this side is A, whose normals point away
    /// from it, so they are turned to point at the receiver.</summary>
    private static void SendCollision(ContactPair pair, Collider self, Rigidbody? body, Collider other, PairEvent kind, bool flip, Vector3 impulse)
    {
        var go = self.GameObjectOrNull;
        var bgo = body?.GameObjectOrNull;
        if (bgo == go) bgo = null;
        var toSelf = go is not null && Hears(go, kind);
        var toBody = bgo is not null && Hears(bgo, kind);
        if (!toSelf && !toBody) return;
        ContactPoint[] contacts;
        if (kind == PairEvent.Exit)
        {
            contacts = [];
        }
        else
        {
            contacts = new ContactPoint[pair.Count];
            for (var k = 0; k < pair.Count; k++)
            {
                ref var mp = ref pair.Points[k];
                contacts[k] = new ContactPoint(mp.Point, flip ? -mp.Normal : mp.Normal, mp.Separation, self, other, mp.Pn);
            }
        }
        var rel = flip ? pair.RelativeVelocity : -pair.RelativeVelocity;
        var collision = new Collision(self, other, rel, contacts, flip ? -impulse : impulse);
        if (toSelf) SendCollision(go!, collision, kind);
        if (toBody) SendCollision(bgo!, collision, kind);
    }

    private static void SendCollision(GameObject go, Collision collision, PairEvent kind)
    {
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (kind)
            {
                case PairEvent.Enter when c is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                case PairEvent.Stay when c is ICollisionStayHandler h: h.OnCollisionStay(collision); break;
                case PairEvent.Exit when c is ICollisionExitHandler h: h.OnCollisionExit(collision); break;
            }
        }
    }
}
