/*
 * Advances the rigid body simulation by one step. FixedStep picks up outside pose changes, gives
 * each body its solver values, finds contacts, solves velocities and overlaps, then writes poses
 * back and lets calm bodies sleep. The working state lives in BodyProxy, with X and Q as the pose
 * of the centre of mass and V and W as the velocities; Rigidbody and Transform receive the results
 * afterwards. Candidate is the one way into a contact pair: it decides whether two colliders
 * interact and hands solid pairs to Narrow, which fills solveList. The phases pass data through
 * shared lists, so their order matters and they cannot run side by side.
 */
using System.Numerics;

namespace Zarnik.Engine;

public sealed partial class PhysicsWorld
{
    // Contacts farther apart than this are speculative; they stay only if the step's motion would overlap by more
    // than the second figure (a little more than gravity sinks a resting body in one step).
    private const float SpeculativeFloor = 0.001f;
    private const float PredictedOverlap = 0.01f;

    /// <summary>
    /// Keyed by the two collider serials, as built in Candidate. pairList exists beside it so that
    /// pairs can be walked in a set order.
    /// </summary>
    private readonly Dictionary<long, ContactPair> pairs = new();
    private readonly List<ContactPair> pairList = new();
    /// <summary>
    /// Pairs with at least one contact and a body to push. Narrow appends to it during BroadPhase
    /// and ActivateWoken, and both solver passes read it.
    /// </summary>
    private readonly List<ContactPair> solveList = new();
    /// <summary>
    /// Dynamic bodies that take part in this step. PrepareDynamic adds them, also late ones from
    /// ActivateWoken; the Dynamic flag keeps a body from being added twice.
    /// </summary>
    private readonly List<Rigidbody> awake = new();
    /// <summary>
    /// Kinematic bodies that had a move or rotate target this step; they are placed on that target
    /// and not integrated.
    /// </summary>
    private readonly List<Rigidbody> movers = new();
    private readonly List<Collider> gridChanged = new();
    /// <summary>
    /// Holds the result of one grid query while it is walked. Candidate must not start another
    /// query into it, which is one reason bodies woken by a contact are only queued in woken.
    /// </summary>
    private readonly List<Collider> stepScratch = new();
    private readonly List<Rigidbody> woken = new();
    /// <summary>
    /// Parent whose inverse pose is cached in the next two fields. WriteBack clears it before each
    /// pass because the parent may have moved between steps.
    /// </summary>
    private Transform? writeParent;
    private Matrix4x4 writeParentInverse;
    private Quaternion writeParentRotation;
    private bool pairsAdded;
    private float stepDt;

    /// <summary>One physics step: forces, wheels, contacts, solver, motion, sleep, then the reports.</summary>
    public void FixedStep(float stepSeconds)
    {
        // Written as a negated test so that NaN is refused too; NaN <= 0 would be false and let it
        // through.
        if (!(stepSeconds > 0f)) return;
        StepCount++;
        stepDt = stepSeconds;
        var step = StepCount;
        // Steps up to WakeIslands can all wake bodies, so they come before PrepareBodies, which
        // sorts bodies by their Sleeping flag.
        SyncBodies();
        TakeChanged(step);
        WakeIslands();
        PrepareBodies(step, stepSeconds);
        RunWheels(stepSeconds);
        // Cleared here and not inside BroadPhase, since ActivateWoken adds to the same list
        // afterwards.
        solveList.Clear();
        BroadPhase(step, stepSeconds);
        // Needs the bounds and Reach values BroadPhase has just computed, and the woken list it
        // filled.
        ActivateWoken(step, stepSeconds);
        // Pairs are added in the order they were found, which shifts with the sweep. Sorting by
        // key gives later walks an order that depends on the serials instead, and is skipped when
        // nothing was added.
        if (pairsAdded)
        {
            pairList.Sort(static (a, b) => a.Key.CompareTo(b.Key));
            pairsAdded = false;
        }
        // Velocities are solved before Integrate so that bodies move with the corrected ones.
        // SolvePositions then works on the moved poses, and only after that does WriteBack copy
        // them to the transforms.
        SolveVelocities(stepSeconds);
        Integrate(stepSeconds);
        SolvePositions();
        WriteBack(step);
        UpdateSleep(stepSeconds);
        FinishPairs(step);
        DispatchEvents();
        RecycleEndedPairs();
    }

    // ---------------------------------------------------------------- transforms

    /// <summary>Picks up poses that game code gave to transforms since the physics last looked: teleported bodies
    /// wake, moved static colliders are re-filed in the grid and wake the bodies around them.</summary>
    public void SyncTransforms()
    {
        SyncBodies();
        for (var i = 0; i < movedTransforms.Count; i++)
        {
            var t = movedTransforms[i];
            t.TakeMove();
            if (!watched.TryGetValue(t, out var list)) continue;
            for (var k = 0; k < list.Count; k++)
            {
                var c = list[k];
                var p = c.proxy!;
                // Colliders that belong to a body were already handled by SyncBodies above, so
                // only registered static ones are left.
                if (p.Registered && p.Body is null && p.Placement != ColliderPlacement.None) SyncCollider(c, p);
            }
        }
        movedTransforms.Clear();
    }

    /// <summary>Bodies and their colliders only. Each step does this; static colliders are looked at once a frame.</summary>
    private void SyncBodies()
    {
        foreach (var rb in bodies)
        {
            var p = rb.proxy!;
            var t = rb.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            // The comparison is exact. It works because WriteBody stores the pose as read back
            // from the transform, so the physics' own writes compare equal and only outside
            // changes wake the body.
            if (pos != p.LastPos || rot != p.LastRot)
            {
                p.LastPos = pos;
                p.LastRot = rot;
                if (!rb.IsKinematic) Wake(p);
            }
            var list = p.Colliders;
            // Checked even when the body itself stayed put, because a collider on a child
            // transform can move on its own.
            for (var i = 0; i < list.Count; i++) SyncCollider(list[i], list[i].proxy!);
        }
    }

    /// <summary>
    /// Brings one collider up to date when its world matrix differs from the one last seen; an
    /// unchanged matrix costs only the comparison.
    /// </summary>
    private void SyncCollider(Collider c, ColliderProxy p)
    {
        var m = p.Transform.LocalToWorldMatrix;
        if (m == p.Matrix) return;
        if (p.Placement == ColliderPlacement.Grid && p.Body is null && FindBody(c, this) is not null)
        {
            // A static collider was put under a body.
            Reattach(c, p);
            return;
        }
        RefreshShape(c, p);
        // These bounds fit the shape without any margin. BroadPhase, or PrepareKinematic for a
        // moving kinematic body, widens them for the motion of the step.
        p.BMin = p.Shape.Min;
        p.BMax = p.Shape.Max;
        if (p.Placement == ColliderPlacement.Grid) grid.Update(c, p);
        if (p.Body?.proxy is { } bp && !p.Body.IsKinematic) Wake(bp);
        MarkChanged(c, p);
    }

    /// <summary>
    /// Empties the changed list into this step's work: grid colliders go to gridChanged for
    /// BroadPhase, the others wake their body.
    /// </summary>
    private void TakeChanged(int step)
    {
        gridChanged.Clear();
        foreach (var c in changed)
        {
            var p = c.proxy!;
            // Cleared before the checks below, so that an entry that gets dropped does not stay
            // marked as pending.
            p.Pending = false;
            if (!p.Registered || p.Owner != c) continue;
            p.UpdatedStep = step;
            if (p.Placement == ColliderPlacement.Grid) gridChanged.Add(c);
            else if (p.Body?.proxy is { } bp) Wake(bp);
        }
        changed.Clear();
    }

    // ---------------------------------------------------------------- bodies

    private void PrepareBodies(int step, float dt)
    {
        // Both lists are rebuilt each step from three cases: kinematic bodies, sleepers that act
        // as immovable obstacles, and awake dynamic bodies.
        awake.Clear();
        movers.Clear();
        foreach (var rb in bodies)
        {
            var p = rb.proxy!;
            MassProperties(rb, p);
            p.MovedThisStep = false;
            p.WheelsGrounded = 0;
            if (rb.IsKinematic)
            {
                PrepareKinematic(rb, p, step, dt);
                continue;
            }
            if (p.HasMoveTarget || p.HasRotateTarget)
            {
                // A dynamic body told to move is placed there, keeping its velocity.
                var t = rb.Transform;
                if (p.HasMoveTarget) t.Position = p.TargetPos;
                if (p.HasRotateTarget) t.Rotation = p.TargetRot;
                p.HasMoveTarget = p.HasRotateTarget = false;
                // Recording the new pose as the last one keeps SyncBodies from taking this move
                // for a teleport in the next step.
                p.LastPos = t.Position;
                p.LastRot = t.Rotation;
                RefreshBodyColliders(p, step);
                Wake(p);
            }
            p.Q = p.LastRot;
            // X is the centre of mass in world space, not the transform's position. WriteBody
            // takes the same offset off again.
            p.X = p.LastPos + Vector3.Transform(p.ComLocal, p.Q);
            if (p.Sleeping)
            {
                SetStatic(p);
                continue;
            }
            PrepareDynamic(rb, p, dt);
        }
    }

    /// <summary>Solver values of an awake dynamic body, and its velocities after this step's forces.</summary>
    private void PrepareDynamic(Rigidbody rb, BodyProxy p, float dt)
    {
        p.Dynamic = true;
        // An axis whose mask is 0 gets inverse mass 0, so no impulse can move the body along it.
        // Mass 2 with mask (1, 0, 1) gives (0.5, 0, 0.5).
        p.InvMassVec = rb.LinearMask / rb.Mass;
        var angularMask = rb.AngularMaskLocal;
        var rotation = Mat3.FromQuaternion(p.Q);
        p.InvInertiaWorld = Mat3.Rotate(rotation, p.InvInertiaLocal.Masked(angularMask));
        var v = rb.velocity;
        var w = rb.angularVelocity;
        // A NaN set by game code would spread through every contact; drop it here.
        if (!IsFinite(v)) v = Vector3.Zero;
        if (!IsFinite(w)) w = Vector3.Zero;
        if (rb.UseGravity) v += gravity * dt;
        // Forces are divided by the mass while accelerations are added as they are. The
        // accumulators are cleared below, so each contribution acts for one step.
        v += (rb.forceAccum / rb.Mass + rb.accelAccum) * dt;
        w += p.InvInertiaWorld.Transform(rb.torqueAccum) * dt + rb.angularAccelAccum * dt;
        rb.forceAccum = rb.torqueAccum = rb.accelAccum = rb.angularAccelAccum = Vector3.Zero;
        // This form keeps the factor between 0 and 1 for any positive drag. Drag 100 with dt 0.02
        // gives 1/3, where 1 - drag * dt would give -1 and reverse the motion.
        if (rb.Drag > 0f) v *= 1f / (1f + rb.Drag * dt);
        if (rb.AngularDrag > 0f) w *= 1f / (1f + rb.AngularDrag * dt);
        // Applied after the forces, because gravity and accelerations above ignore locked axes.
        v *= rb.LinearMask;
        if (angularMask != Vector3.One)
        {
            // The angular mask is given in the body's own axes, so the spin is turned into them,
            // masked and turned back.
            var inv = Quaternion.Inverse(p.Q);
            w = Vector3.Transform(Vector3.Transform(w, inv) * angularMask, p.Q);
        }
        var wl = w.Length();
        // Scales the spin to the limit and keeps its axis. The second test avoids a division by
        // zero if the limit is negative.
        if (wl > rb.MaxAngularVelocity && wl > 0f) w *= rb.MaxAngularVelocity / wl;
        rb.velocity = v;
        rb.angularVelocity = w;
        p.V = v;
        p.W = w;
        awake.Add(rb);
    }

    /// <summary>Sleepers touching a body that really moves wake up, and so on through everything touching them.</summary>
    private void WakeIslands()
    {
        // A body woken in one pass can wake its neighbours in the same pass or the next, depending
        // on the pair order. The limit bounds the cost; whatever lies farther along a chain waits
        // for the next step.
        for (var pass = 0; pass < 16; pass++)
        {
            var any = false;
            foreach (var pair in pairList)
            {
                // Touching still holds the result of the previous step here, as this step's
                // contacts are not found yet.
                if (!pair.Touching || pair.IsTrigger || pair.BodyA is not { } a || pair.BodyB is not { } b) continue;
                if (!a.Registered || !b.Registered || a.Owner.IsKinematic || b.Owner.IsKinematic) continue;
                if (a.Sleeping == b.Sleeping) continue;
                var sleeper = a.Sleeping ? a : b;
                var other = a.Sleeping ? b : a;
                // A timer above zero means the other body is itself calming down. Letting it wake
                // sleepers would keep resting piles from ever settling.
                if (other.SleepTimer > 0f) continue;
                Wake(sleeper);
                any = true;
            }
            if (!any) return;
        }
    }

    /// <summary>Sleepers hit for the first time this step join it at once, so the hit moves them now.</summary>
    private void ActivateWoken(int step, float dt)
    {
        // Preparing one body can bring contacts that wake the next, so this runs in rounds. Bodies
        // still queued after the fourth are already woken and are prepared in the next step.
        for (var round = 0; round < 4 && woken.Count > 0; round++)
        {
            // Copied because Candidate can add to woken while the batch is walked.
            var batch = woken.ToArray();
            woken.Clear();
            foreach (var rb in batch)
            {
                var p = rb.proxy!;
                // The Dynamic test also drops a body that was queued twice.
                if (!p.Registered || p.Dynamic || rb.IsKinematic) continue;
                PrepareDynamic(rb, p, dt);
                foreach (var c in p.Colliders)
                {
                    var cp = c.proxy!;
                    cp.UpdatedStep = step;
                    cp.BMin = cp.Shape.Min - new Vector3(ContactOffset * 2f);
                    cp.BMax = cp.Shape.Max + new Vector3(ContactOffset * 2f);
                    stepScratch.Clear();
                    grid.Query(cp.BMin, cp.BMax, stepScratch, NextStamp());
                    // Pairs already found this step are turned away in Candidate by FoundStep, so
                    // searching the same surroundings again adds nothing twice.
                    foreach (var g in stepScratch) Candidate(c, cp, g, g.proxy!, step, dt);
                    foreach (var o in moving)
                    {
                        var op = o.proxy!;
                        if (op.Body == p.Owner) continue;
                        if (op.BMin.X > cp.BMax.X || op.BMax.X < cp.BMin.X || op.BMin.Y > cp.BMax.Y || op.BMax.Y < cp.BMin.Y || op.BMin.Z > cp.BMax.Z || op.BMax.Z < cp.BMin.Z) continue;
                        Candidate(c, cp, o, op, step, dt);
                    }
                }
            }
        }
        woken.Clear();
    }

    /// <summary>
    /// Zero inverse mass and inertia make the solver see a body no impulse can move. Sleepers and
    /// kinematic bodies both use this.
    /// </summary>
    private static void SetStatic(BodyProxy p)
    {
        p.Dynamic = false;
        p.V = Vector3.Zero;
        p.W = Vector3.Zero;
        p.InvMassVec = Vector3.Zero;
        p.InvInertiaWorld = Mat3.Zero;
    }

    /// <summary>
    /// Turns a target pose into the velocity that reaches it in exactly one step, so that contacts
    /// feel the motion. Without a target the body stands still and its velocities are zeroed.
    /// </summary>
    private void PrepareKinematic(Rigidbody rb, BodyProxy p, int step, float dt)
    {
        SetStatic(p);
        p.Q = p.LastRot;
        p.X = p.LastPos + Vector3.Transform(p.ComLocal, p.Q);
        if (!p.HasMoveTarget && !p.HasRotateTarget)
        {
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
            return;
        }
        var targetPos = p.HasMoveTarget ? p.TargetPos : p.LastPos;
        var targetRot = p.HasRotateTarget ? p.TargetRot : p.LastRot;
        p.HasMoveTarget = p.HasRotateTarget = false;
        var targetCom = targetPos + Vector3.Transform(p.ComLocal, targetRot);
        rb.velocity = (targetCom - p.X) / dt;
        var dq = targetRot * Quaternion.Inverse(p.Q);
        // A quaternion and its negative are the same rotation; a positive W picks the shorter way
        // round. W = -0.5 would read as 240 degrees, its negative gives 120.
        if (dq.W < 0f) dq = -dq;
        var sinHalf = MathF.Sqrt(dq.X * dq.X + dq.Y * dq.Y + dq.Z * dq.Z);
        var angle = 2f * MathF.Atan2(sinHalf, dq.W);
        // Dividing by sinHalf yields the unit axis. Near zero there is no usable axis, so the spin
        // is taken as none.
        rb.angularVelocity = sinHalf > 1e-7f ? new Vector3(dq.X, dq.Y, dq.Z) / sinHalf * (angle / dt) : Vector3.Zero;
        // From here on TargetPos holds the centre of mass and no longer the transform position;
        // Integrate copies it straight into X.
        p.TargetPos = targetCom;
        p.TargetRot = targetRot;
        p.V = rb.velocity;
        p.W = rb.angularVelocity;
        p.MovedThisStep = true;
        movers.Add(rb);
        // The grid holds the whole sweep so bodies in the way see it this step.
        var delta = targetCom - p.X;
        foreach (var c in p.Colliders)
        {
            var cp = c.proxy!;
            // Upper bound for how far any point of the shape lies from the centre of mass:
            // distance to the box centre plus half the box diagonal. A unit cube centred on it
            // gives about 0.87.
            cp.Reach = Vector3.Distance(cp.Shape.Center, p.X) + (cp.Shape.Max - cp.Shape.Min).Length() * 0.5f;
            // A point at distance Reach that turns by an angle moves at most Reach times that
            // angle, and never more than the diameter, hence the cap at 2.
            var grow = new Vector3(cp.Reach * MathF.Min(angle, 2f) + ContactOffset);
            cp.BMin = Vector3.Min(cp.Shape.Min, cp.Shape.Min + delta) - grow;
            cp.BMax = Vector3.Max(cp.Shape.Max, cp.Shape.Max + delta) + grow;
            grid.Update(c, cp);
            cp.UpdatedStep = step;
            // TakeChanged may have listed this collider already.
            if (!gridChanged.Contains(c)) gridChanged.Add(c);
        }
    }

    /// <summary>
    /// Recomputes shapes and bounds after a pose change. For a kinematic mover this also replaces
    /// the swept bounds in the grid with ones that fit the final pose.
    /// </summary>
    private void RefreshBodyColliders(BodyProxy p, int step)
    {
        foreach (var c in p.Colliders)
        {
            var cp = c.proxy!;
            RefreshShape(c, cp);
            cp.BMin = cp.Shape.Min;
            cp.BMax = cp.Shape.Max;
            if (cp.Placement == ColliderPlacement.Grid) grid.Update(c, cp);
            cp.UpdatedStep = step;
        }
    }

    // ---------------------------------------------------------------- broad phase

    private void BroadPhase(int step, float dt)
    {
        // Works in three stages: colliders of moving against each other, those of dynamic bodies
        // against the grid, and changed grid colliders against both.
        for (var i = 0; i < moving.Count; i++)
        {
            var c = moving[i];
            var p = c.proxy!;
            var bp = p.Body!.proxy!;
            var s = p.Shape;
            // Set before the Dynamic test because a sleeper can be activated later in the step,
            // and Narrow then needs its Reach.
            p.Reach = Vector3.Distance(s.Center, bp.X) + (s.Max - s.Min).Length() * 0.5f;
            if (!bp.Dynamic)
            {
                p.BMin = s.Min - new Vector3(ContactOffset);
                p.BMax = s.Max + new Vector3(ContactOffset);
                continue;
            }
            var motion = bp.V * dt;
            // Spin can carry a point at most W * dt * Reach. With spin 10, dt 0.02 and Reach 1 the
            // box grows by 0.2 on each side, plus the contact margin.
            var grow = new Vector3(bp.W.Length() * dt * p.Reach + ContactOffset * 2f);
            p.BMin = Vector3.Min(s.Min, s.Min + motion) - grow;
            p.BMax = Vector3.Max(s.Max, s.Max + motion) + grow;
            p.UpdatedStep = step;
        }

        // Insertion sort keeps the nearly sorted order of the last step cheap to restore.
        for (var i = 1; i < moving.Count; i++)
        {
            var c = moving[i];
            var x = c.proxy!.BMin.X;
            var j = i - 1;
            while (j >= 0 && moving[j].proxy!.BMin.X > x)
            {
                moving[j + 1] = moving[j];
                j--;
            }
            moving[j + 1] = c;
        }
        for (var i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            var pa = a.proxy!;
            var aDyn = pa.Body!.proxy!.Dynamic;
            for (var j = i + 1; j < moving.Count; j++)
            {
                var b = moving[j];
                var pb = b.proxy!;
                // The list is sorted by BMin.X, so once one collider starts beyond the end of a,
                // all later ones do too.
                if (pb.BMin.X > pa.BMax.X) break;
                if (!aDyn && !pb.Body!.proxy!.Dynamic) continue;
                if (pa.Body == pb.Body) continue;
                if (pb.BMin.Y > pa.BMax.Y || pb.BMax.Y < pa.BMin.Y || pb.BMin.Z > pa.BMax.Z || pb.BMax.Z < pa.BMin.Z) continue;
                Candidate(a, pa, b, pb, step, dt);
            }
        }

        for (var i = 0; i < moving.Count; i++)
        {
            var a = moving[i];
            var pa = a.proxy!;
            if (!pa.Body!.proxy!.Dynamic) continue;
            stepScratch.Clear();
            grid.Query(pa.BMin, pa.BMax, stepScratch, NextStamp());
            foreach (var g in stepScratch) Candidate(a, pa, g, g.proxy!, step, dt);
        }

        // Colliders of the grid that moved or changed: bodies asleep around them wake, and triggers or kinematic
        // colliders among them look for the grid colliders they now overlap.
        foreach (var g in gridChanged)
        {
            var pg = g.proxy!;
            if (!pg.Registered) continue;
            foreach (var c in moving)
            {
                var pc = c.proxy!;
                if (pc.BMin.X > pg.BMax.X || pc.BMax.X < pg.BMin.X || pc.BMin.Y > pg.BMax.Y || pc.BMax.Y < pg.BMin.Y || pc.BMin.Z > pg.BMax.Z || pc.BMax.Z < pg.BMin.Z) continue;
                var bp = pc.Body!.proxy!;
                // Overlapping bounds are enough to wake here; the shapes themselves are tested in
                // Candidate.
                if (bp.Sleeping && !g.IsTrigger && !c.IsTrigger) WakeNow(bp);
                Candidate(g, pg, c, pc, step, dt);
            }
            if (!g.IsTrigger && pg.Body is null) continue;
            stepScratch.Clear();
            grid.Query(pg.BMin, pg.BMax, stepScratch, NextStamp());
            foreach (var o in stepScratch)
                if (o != g) Candidate(g, pg, o, o.proxy!, step, dt);
        }
    }

    /// <summary>Whether two colliders interact at all, by body, layer, ignore list and trigger rules.</summary>
    private bool Interacts(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb)
    {
        var ba = pa.Body;
        var bb = pb.Body;
        if (ba is null && bb is null) return false;
        if (ba == bb) return false;
        if (ba is { DetectCollisions: false } || bb is { DetectCollisions: false }) return false;
        // The mask keeps the layer within the 32 bits of a table row. For layers 3 and 5 the test
        // reads bit 5 of row 3. Only the row and ignore list of the first collider are read, so
        // the outcome follows the order Candidate sets.
        var la = a.GameObject.Layer & 31;
        var lb = b.GameObject.Layer & 31;
        if ((layerCollisions[la] & (1u << lb)) == 0) return false;
        if (pa.Ignored is { } ia && ia.Contains(b)) return false;
        if (a.IsTrigger || b.IsTrigger) return true;
        // Solid pairs need a dynamic body to push.
        return ba is { IsKinematic: false } || bb is { IsKinematic: false };
    }

    private void Candidate(Collider a, ColliderProxy pa, Collider b, ColliderProxy pb, int step, float dt)
    {
        // Ordering by serial gives one key per pair, whichever side found the other.
        if (pa.Serial > pb.Serial)
        {
            (a, b) = (b, a);
            (pa, pb) = (pb, pa);
        }
        if (!Interacts(a, pa, b, pb)) return;
        // The lower serial fills the high half: 3 and 7 give 3 * 2^32 + 7. The uint cast stops
        // sign extension from spilling into that half.
        var key = ((long)pa.Serial << 32) | (uint)pb.Serial;
        var trigger = a.IsTrigger || b.IsTrigger;
        if (pairs.TryGetValue(key, out var pair) && pair.Alive && pair.IsTrigger != trigger && pair.FoundStep != step)
        {
            // A contact became a trigger overlap or back: the old one ends, the new one begins.
            pair.Retired = true;
        }
        if (pair is null || !pair.Alive)
        {
            pair = NewPair(a, pa, b, pb, key);
            // Assigned by index and not with Add, because an ended pair may still occupy the key.
            pairs[key] = pair;
            pairList.Add(pair);
            pairsAdded = true;
        }
        // Several stages can find the same pair. Only the first find counts, otherwise it would
        // enter solveList more than once.
        if (pair.FoundStep == step) return;
        pair.FoundStep = step;
        pair.IsTrigger = trigger;
        pair.BodyA = pa.Body?.proxy;
        pair.BodyB = pb.Body?.proxy;
        if (pair.IsTrigger)
        {
            pair.Count = 0;
            pair.Touching = Narrowphase.Overlaps(pa.Shape, pb.Shape);
            return;
        }
        Narrow(pair, pa, pb, dt);
    }

    /// <summary>
    /// Finds the contacts of a solid pair, carries over the impulses of the last step, wakes
    /// sleepers that are really hit, and queues the pair for the solver.
    /// </summary>
    private void Narrow(ContactPair pair, ColliderProxy pa, ColliderProxy pb, float dt)
    {
        var a = pair.BodyA;
        var b = pair.BodyB;
        var margin = ContactOffset;
        // The margin grows by the farthest the surface can travel this step, so a fast body gets
        // its contact before it reaches the other shape. Speed 10 with dt 0.02 adds 0.2.
        if (a is { Dynamic: true }) margin += (a.V.Length() + a.W.Length() * pa.Reach) * dt;
        if (b is { Dynamic: true }) margin += (b.V.Length() + b.W.Length() * pb.Reach) * dt;
        if (a is { MovedThisStep: true }) margin += a.V.Length() * dt + ContactOffset;
        if (b is { MovedThisStep: true }) margin += b.V.Length() * dt + ContactOffset;
        Span<ContactData> found = stackalloc ContactData[Narrowphase.MaxContacts];
        var n = Narrowphase.Collide(pa.Shape, pb.Shape, margin, found);
        n = CullSpeculative(pa, pb, a, b, found, n, dt);
        // The old points must be copied first, since the new ones are written into the same array.
        Span<WarmStart> old = stackalloc WarmStart[Narrowphase.MaxContacts];
        var oldCount = pair.Count;
        for (var o = 0; o < oldCount; o++)
        {
            ref readonly var op = ref pair.Points[o];
            old[o] = new WarmStart(op.Point, op.Normal, op.Pn, op.Pt1, op.Pt2);
        }
        for (var k = 0; k < n; k++)
        {
            ref var mp = ref pair.Points[k];
            mp.Point = found[k].Point;
            mp.Normal = found[k].Normal;
            mp.Separation = found[k].Separation;
            mp.Pn = mp.Pt1 = mp.Pt2 = 0f;
            // Warm start from the nearest contact of the last step.
            var best = 0.04f * 0.04f;
            for (var o = 0; o < oldCount; o++)
            {
                var d = Vector3.DistanceSquared(old[o].Point, mp.Point);
                // An old contact matches when it lies within 0.04 and its normal differs by less
                // than about 26 degrees. best shrinks with each match, so the nearest one wins;
                // without a match the impulses stay zero.
                if (d >= best || Vector3.Dot(old[o].Normal, mp.Normal) < 0.9f) continue;
                best = d;
                mp.Pn = old[o].Pn;
                mp.Pt1 = old[o].Pt1;
                mp.Pt2 = old[o].Pt2;
            }
        }
        pair.Count = n;
        if (n == 0) return;
        var ma = pair.A.MaterialOrDefault;
        var mb = pair.B.MaterialOrDefault;
        // Negative friction is raised to zero before combining, while bounciness is clamped to
        // 0..1 after it.
        pair.Friction = PhysicsMaterial.Combine(MathF.Max(ma.DynamicFriction, 0f), MathF.Max(mb.DynamicFriction, 0f), ma.FrictionCombine, mb.FrictionCombine);
        pair.Restitution = Math.Clamp(PhysicsMaterial.Combine(ma.Bounciness, mb.Bounciness, ma.BounceCombine, mb.BounceCombine), 0f, 1f);
        var dynA = a is { Dynamic: true };
        var dynB = b is { Dynamic: true };
        // A sleeper touched by a body that is really moving (or a kinematic one moving) joins this step.
        if (!dynA && a is { Sleeping: true } && (dynB && b!.SleepTimer == 0f || b is { MovedThisStep: true })) WakeNow(a);
        if (!dynB && b is { Sleeping: true } && (dynA && a!.SleepTimer == 0f || a is { MovedThisStep: true })) WakeNow(b);
        // Sleeping is read again after the calls above, so a sleeper just woken by a kinematic
        // mover brings its pair in although neither side is Dynamic yet.
        if (dynA || dynB || a is { Sleeping: false, Owner.IsKinematic: false } || b is { Sleeping: false, Owner.IsKinematic: false }) solveList.Add(pair);
    }

    /// <summary>
    /// Used once PrepareBodies has run: Wake alone would leave the body without solver values for
    /// this step, so it is also queued for ActivateWoken.
    /// </summary>
    private void WakeNow(BodyProxy p)
    {
        Wake(p);
        woken.Add(p.Owner);
    }

    /// <summary>
    /// Contacts still apart are there to stop fast bodies passing through. When one step of the current motion would
    /// neither overlap the shapes by much nor carry one past the other, they are replaced by the contact the shapes
    /// would have at the end of the step (moved back to now): otherwise the edge of a flush neighbouring box (a floor
    /// made of tiles) acts as a tiny step that trips sliding and rolling bodies.
    /// </summary>
    private static int CullSpeculative(ColliderProxy pa, ColliderProxy pb, BodyProxy? a, BodyProxy? b, Span<ContactData> found, int n, float dt)
    {
        var normal = Vector3.Zero;
        for (var k = 0; k < n; k++)
            if (found[k].Separation > SpeculativeFloor) normal = found[k].Normal;
        // A zero normal here means that no contact is speculative, so there is nothing to replace.
        if (normal == Vector3.Zero) return n;
        // Where B would be relative to A after the step.
        var motion = ((a?.V ?? Vector3.Zero) - (b?.V ?? Vector3.Zero)) * dt;
        // Shifting only B by the relative motion stands for moving both shapes. Rotation is left
        // out of this prediction.
        var gap = Narrowphase.Gap(pa.Shape, pb.Shape.Translated(-motion), out var dir, out var onB);
        // A deep overlap means a real hit is coming, and an opposed direction means the shapes
        // would have passed each other. In both cases the speculative contacts are needed as they
        // are.
        if (gap < -PredictedOverlap || Vector3.Dot(dir, normal) < 0f) return n;
        var kept = 0;
        // Compacting in place works because kept never runs ahead of k. At least one speculative
        // contact is dropped, which leaves room for the predicted one.
        for (var k = 0; k < n; k++)
            if (found[k].Separation <= SpeculativeFloor) found[kept++] = found[k];
        // Adding the motion back turns the end-of-step gap into the present one: closing by 0.05
        // to a gap of -0.004 gives a separation of 0.046 now. A larger predicted gap needs no
        // contact at all.
        if (gap < SpeculativeFloor)
            found[kept++] = new ContactData { Point = onB + motion, Normal = dir, Separation = gap + Vector3.Dot(dir, motion) };
        return kept;
    }

    // ---------------------------------------------------------------- impulses on one body (contacts, wheels, reports)

    internal static Vector3 VelocityAt(BodyProxy? b, Vector3 r) => b is null ? Vector3.Zero : b.V + Vector3.Cross(b.W, r);

    /// <summary>
    /// Velocity change along n at offset r from the centre of mass for a unit impulse along n,
    /// which must have length one. Through the centre only the mass counts: mass 2 gives 0.5.
    /// Bodies that are not dynamic give 0.
    /// </summary>
    internal static float InverseMassAlong(BodyProxy? b, Vector3 r, Vector3 n)
    {
        if (b is not { Dynamic: true }) return 0f;
        var rn = Vector3.Cross(r, n);
        return Vector3.Dot(n, b.InvMassVec * n) + Vector3.Dot(rn, b.InvInertiaWorld.Transform(rn));
    }

    /// <summary>
    /// Changes only the proxy's velocities; SolveVelocities copies them to the Rigidbody. The
    /// offset r is measured from the centre of mass.
    /// </summary>
    internal static void ApplyImpulse(BodyProxy? b, Vector3 r, Vector3 impulse)
    {
        if (b is not { Dynamic: true }) return;
        b.V += b.InvMassVec * impulse;
        b.W += b.InvInertiaWorld.Transform(Vector3.Cross(r, impulse));
    }

    /// <summary>
    /// Solves on the proxies, then publishes the results for awake bodies. Kinematic movers keep
    /// the velocities set in PrepareKinematic.
    /// </summary>
    private void SolveVelocities(float dt)
    {
        ContactSolver.Prepare(solveList, dt, BounceThreshold);
        ContactSolver.SolveVelocities(solveList, SolverIterations);
        foreach (var rb in awake)
        {
            var p = rb.proxy!;
            rb.velocity = p.V;
            rb.angularVelocity = p.W;
        }
    }


    private void Integrate(float dt)
    {
        foreach (var rb in awake)
        {
            var p = rb.proxy!;
            p.X += p.V * dt;
            if (p.W != Vector3.Zero) p.Q = ContactSolver.Rotate(p.Q, p.W * dt);
        }
        foreach (var rb in movers)
        {
            var p = rb.proxy!;
            // Set directly rather than integrated, so that rounding cannot make a kinematic body
            // miss its target.
            p.X = p.TargetPos;
            p.Q = p.TargetRot;
        }
    }

    /// <summary>Pushes overlapping bodies apart by moving them (no velocity is added, so nothing gains energy).</summary>
    private void SolvePositions() => ContactSolver.SolvePositions(solveList, PositionIterations, stepDt);

    private void WriteBack(int step)
    {
        foreach (var rb in bodies)
        {
            var p = rb.proxy!;
            // Shifted for sleeping and resting bodies too, so the previous pose of a body that
            // stopped catches up with its current one.
            p.PrevPos = p.CurPos;
            p.PrevRot = p.CurRot;
        }
        writeParent = null;
        foreach (var rb in awake) WriteBody(rb, step);
        foreach (var rb in movers) WriteBody(rb, step);
        foreach (var rb in bodies)
        {
            var p = rb.proxy!;
            // Bodies that were not written this step take the pose last seen, which includes a
            // teleport found by SyncBodies.
            if (!p.Dynamic && !p.MovedThisStep)
            {
                p.CurPos = p.LastPos;
                p.CurRot = p.LastRot;
            }
        }
    }

    private void WriteBody(Rigidbody rb, int step)
    {
        var p = rb.proxy!;
        var t = rb.Transform;
        var rot = Quaternion.Normalize(p.Q);
        // Uses the normalised rotation to get from the centre of mass back to the transform's
        // origin. With X at (0, 5, 0), no rotation and a local centre of (0, 1, 0), the position
        // is (0, 4, 0).
        var pos = p.X - Vector3.Transform(p.ComLocal, rot);
        if (t.Parent is { } parent)
        {
            // Bodies usually share a container: invert its pose once per pass.
            if (parent != writeParent)
            {
                writeParent = parent;
                writeParentInverse = parent.WorldToLocalMatrix;
                writeParentRotation = Quaternion.Inverse(parent.Rotation);
            }
            t.SetLocalPositionAndRotation(Vector3.Transform(pos, writeParentInverse), writeParentRotation * rot);
            if (t.ChildCount > 0) writeParent = null;
        }
        else
        {
            t.SetLocalPositionAndRotation(pos, rot);
        }
        // Read back instead of reusing pos and rot: going through the parent's space rounds, and
        // any difference would look like a teleport to SyncBodies.
        p.LastPos = p.CurPos = t.Position;
        p.LastRot = p.CurRot = t.Rotation;
        RefreshBodyColliders(p, step);
    }

    private void UpdateSleep(float dt)
    {
        foreach (var rb in awake)
        {
            var p = rb.proxy!;
            var v = rb.velocity;
            var w = rb.angularVelocity;
            // Mass is left out, so light and heavy bodies fall asleep at the same speeds. Speed
            // 0.1 without spin gives 0.005.
            var energy = 0.5f * (v.LengthSquared() + 0.25f * w.LengthSquared());
            var driven = false;
            foreach (var wheel in p.Wheels)
                if (wheel.MotorTorque != 0f) driven = true;
            // The comparison is strict, so a threshold of 0 keeps a body awake for good. A wheel
            // with motor torque does the same, as a vehicle pulling away may still be almost at
            // rest.
            if (energy < rb.SleepThreshold && !driven)
            {
                p.SleepTimer += dt;
                if (p.SleepTimer >= TimeToSleep)
                {
                    // Takes effect in the next step, when PrepareBodies treats the body as
                    // immovable.
                    p.Sleeping = true;
                    rb.velocity = Vector3.Zero;
                    rb.angularVelocity = Vector3.Zero;
                }
            }
            else
            {
                // One lively step restarts the count. Zero is also what WakeIslands and Narrow
                // read as a body that really moves.
                p.SleepTimer = 0f;
            }
        }
    }
}
