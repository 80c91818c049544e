/*
 * Turns the overlaps and touches left by a physics step into enter, stay and exit callbacks on
 * components. FindTriggerPairs and FindContactPairs both report through Touch, which stamps a
 * known pair with stepStamp or adds a new one to newPairs. CollectEvents then compares stamps,
 * queues the events and merges newPairs into pairList; DispatchEvents sends them. The finders
 * therefore have to run first, with the stamp already set for this step. SendExitsFor ends one
 * collider's pairs outside that cycle.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Tindrel.Engine;

public sealed partial class PhysicsModule
{
    // Contact pairs: trigger overlaps and touches found after each step, and their enter/stay/exit calls.

    enum EventKind : byte { Enter, Stay, Exit }

    sealed class Pair
    {
        public Collider a = null!, b = null!; // a.id < b.id
        public Rigidbody? rbA, rbB;
        public long key;
        /// <summary>
        /// enteredA and enteredB tell which side has had its enter and is owed an exit. live turns
        /// false once the pair has ended, activeContact permits a stay this step, inFlight marks an
        /// enter or stay being sent, and exitPending an exit waiting for that send to finish.
        /// </summary>
        public bool trigger, enteredA, enteredB, live, activeContact, inFlight, exitPending;
        /// <summary>
        /// The stepStamp of the last step that found the pair; an older value makes CollectEvents
        /// end it.
        /// </summary>
        public int seen;
        public readonly ContactPoint[] contactBuffer = new ContactPoint[4]; // as seen from a
        public int contactCount;
        public Vector3 relVelA;
    }

    /// <summary>A touch and a trigger overlap of the same two colliders are two pairs.</summary>
    static long PairKey(Collider x, Collider y, bool trigger)
    {
        // The lower id fills the upper 32 bits, so both argument orders give one key: ids 7 and 3
        // give 0x0000000300000007. A trigger pair flips the top bit, giving 0x8000000300000007.
        int lo = Math.Min(x.id, y.id), hi = Math.Max(x.id, y.id);
        return (((long)lo << 32) | (uint)hi) ^ (trigger ? long.MinValue : 0);
    }

    /// <summary>
    /// Finds or creates the pair and marks it as seen this step. swapped is true when x has the
    /// higher id and so became b; a caller with directional data must then flip it. A second report
    /// in the same step finds the same pair, so only one enter results.
    /// </summary>
    Pair Touch(Collider x, Collider y, bool trigger, out bool swapped)
    {
        swapped = x.id > y.id;
        var a = swapped ? y : x;
        var b = swapped ? x : y;
        long key = PairKey(x, y, trigger);
        if (!pairs.TryGetValue(key, out var p))
        {
            p = new Pair { a = a, b = b, key = key, trigger = trigger, live = true };
            pairs[key] = p;
            newPairs.Add(p);
        }
        p.seen = stepStamp;
        // Refreshed on each touch and kept in the pair, so an exit can still reach the body's
        // object after the collider has lost its entry.
        p.rbA = a.entry?.rb;
        p.rbB = b.entry?.rb;
        return p;
    }

    void FindTriggerPairs()
    {
        if (triggersDirty)
        {
            triggersDirty = false;
            triggerList.Clear();
            foreach (var c in colliders) if (c.shape != null && c.shape.IsTrigger) triggerList.Add(c);
        }
        if (triggerList.Count == 0) return;
        // the shapes that can move: only they meet a static volume
        moving.Clear();
        foreach (var e in movers)
            foreach (var c in e.colliders)
                if (c.shape != null) moving.Add(c.shape);
        var tree = jw!.DynamicTree;
        var sink = new TriggerSink { module = this };
        foreach (var c in triggerList)
        {
            var sh = c.shape;
            var ce = c.entry;
            if (sh == null || ce == null) continue;
            sink.trigger = c;
            sink.shape = sh;
            sink.box = sh.WorldBoundingBox;
            // A still trigger only walks the movers' shapes; a moving one asks the tree, because
            // it can also meet still volumes.
            if (ce.rb == null && !ce.movedStatic)
            {
                for (int k = 0; k < moving.Count; k++) sink.Add(moving[k]);
            }
            else
            {
                sink.movingTrigger = true;
                tree.Query(ref sink, sink.box);
                sink.movingTrigger = false;
            }
        }
    }

    struct TriggerSink : Jitter2.DataStructures.ISink<IDynamicTreeProxy>
    {
        public PhysicsModule module;
        public Collider trigger;
        public ColliderShape shape;
        public JBoundingBox box;
        public bool movingTrigger;

        public void Add(in IDynamicTreeProxy proxy)
        {
            if (proxy is not ColliderShape os) return;
            var c = trigger;
            var o = os.Owner;
            var oe = o.entry;
            var ce = c.entry!;
            if (JBoundingBox.Disjoint(box, os.WorldBoundingBox)) return;
            if (o == c || oe == null || oe == ce) return;
            if (ce.rb == null && oe.rb == null) return; // two static volumes never meet
            if (os.IsTrigger)
            {
                // With both moving, the lower id does the test: for ids 3 and 7, the pass of 3
                // goes on and the pass of 7 returns here. With one still, only the still one's
                // pass goes on.
                bool otherStill = oe.rb == null && !oe.movedStatic;
                if (movingTrigger && otherStill) return;              // the still volume's own pass finds it
                if (movingTrigger == !otherStill && o.id < c.id) return; // two of a kind: tested once
            }
            JQuaternion qa = ce.jb.Orientation, qb = oe.jb.Orientation;
            JVector pa = ce.jb.Position, pb = oe.jb.Position;
            if (!NarrowPhase.Overlap(shape, os, qa, qb, pa, pb)) return;
            module.Touch(c, o, true, out _);
        }
    }

    void FindContactPairs()
    {
        var raw = jw!.RawData;
        // Inactive contacts are scanned too: without them a pair at rest would miss its stamp and
        // be sent an exit. Only the active scan allows a stay.
        ScanContacts(raw.ActiveContacts, true);
        ScanContacts(raw.InactiveContacts, false);
    }

    void ScanContacts(Span<ContactData> span, bool active)
    {
        for (int i = 0; i < span.Length; i++)
        {
            ref var cd = ref span[i];
            if (!shapeOwners.TryGetValue(cd.Key.Key1, out var c1) || !shapeOwners.TryGetValue(cd.Key.Key2, out var c2)) continue;
            if (c1.entry == null || c2.entry == null || c1.builtTrigger || c2.builtTrigger) continue;
            // c1 is the collider on body 1 of the contact data
            if (c1.entry.jb.Handle != cd.Body1) (c1, c2) = (c2, c1);
            // The low four bits of UsageMask flag which of the four contact slots are in use. With
            // none set, a known pair is kept alive with its old points, but a new one is not
            // started.
            bool points = (cd.UsageMask & 0xF) != 0;
            if (!points && !pairs.ContainsKey(PairKey(c1, c2, false))) continue;
            // a pair whose points were just dropped (a body placed by code) still touches: keep the last ones
            var p = Touch(c1, c2, false, out bool swapped);
            if (active) p.activeContact = true;
            if (!points) continue;
            var e1 = c1.entry; var e2 = c2.entry;
            JVector b1 = cd.Body1.Data.Position, b2 = cd.Body2.Data.Position;
            int n = 0;
            var list = p.contactBuffer;
            AddContact(ref cd.Contact0, 0, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact1, 1, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact2, 2, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            AddContact(ref cd.Contact3, 3, cd.UsageMask, b1, b2, c1, c2, swapped, list, ref n);
            p.contactCount = n;
            // When swapped, a is on body 2. If a moves at (0, -3, 0) into a resting b, relVelA is
            // (0, 3, 0): b's velocity as seen from a.
            var va = swapped ? e2.preVelocity : e1.preVelocity;
            var vb = swapped ? e1.preVelocity : e2.preVelocity;
            p.relVelA = vb - va;
        }
    }

    static void AddContact(ref ContactData.Contact con, int index, uint mask, JVector b1, JVector b2,
        Collider c1, Collider c2, bool swapped, ContactPoint[] list, ref int n)
    {
        if ((mask & (1u << index)) == 0) return;
        Vector3 p1 = b1 + con.RelativePosition1;
        Vector3 p2 = b2 + con.RelativePosition2;
        Vector3 normal = con.Normal; // pushes body 2 along it
        var mid = (p1 + p2) * 0.5f;
        // Worked case: body 1's point at y = 1, body 2's at y = 0.98 and a normal of +Y overlap by
        // 0.02. p1 - p2 is +0.02 in Y, and its dot with -Y gives -0.02. The swapped branch
        // reverses both vectors and reaches the same number.
        if (!swapped)
        {
            var n1 = -normal; // as seen from c1 (body 1)
            list[n++] = new ContactPoint(mid, n1, Vector3.Dot(p1 - p2, n1), c1, c2);
        }
        else
        {
            list[n++] = new ContactPoint(mid, normal, Vector3.Dot(p2 - p1, normal), c2, c1);
        }
    }

    /// <summary>
    /// Old pairs are handled first, so a step's stays and exits go out ahead of its enters. No
    /// callback runs here; they start only once the lists are final.
    /// </summary>
    void CollectEvents()
    {
        events.Clear();
        nextPairs.Clear();
        foreach (var p in pairList)
        {
            if (!p.live) continue;
            if (p.seen == stepStamp)
            {
                nextPairs.Add(p);
                // A resting contact gets no stay, yet its stamp keeps it from ending; a trigger
                // pair gets one at rest too.
                if (p.trigger || p.activeContact) events.Add((p, EventKind.Stay));
            }
            else
            {
                // Unlinked before the exit is sent, so a renewed touch makes a new pair with its
                // own enter.
                p.live = false;
                pairs.Remove(p.key);
                events.Add((p, EventKind.Exit));
            }
        }
        foreach (var p in newPairs)
        {
            nextPairs.Add(p);
            events.Add((p, EventKind.Enter));
        }
        newPairs.Clear();
        (pairList, nextPairs) = (nextPairs, pairList);
        foreach (var p in pairList) p.activeContact = false;
    }

    void DispatchEvents()
    {
        for (int i = 0; i < events.Count; i++)
        {
            var (p, kind) = events[i];
            if (kind != EventKind.Exit && !p.live) continue; // ended by an earlier callback: its exit went out then
            Send(p, kind);
        }
        events.Clear();
    }

    void SendExitsFor(Collider c)
    {
        List<Pair>? gone = null;
        foreach (var p in pairList)
            if (p.live && (p.a == c || p.b == c)) (gone ??= new()).Add(p);
        foreach (var p in newPairs)
            if (p.live && (p.a == c || p.b == c)) (gone ??= new()).Add(p);
        if (gone == null) return;
        // The pairs found are all unlinked before the first exit goes out, since a callback may
        // switch off another collider and come back into this method. Zeroing the count means
        // these exits carry no contact points, while those queued by CollectEvents keep the last
        // ones.
        foreach (var p in gone)
        {
            p.live = false;
            pairs.Remove(p.key);
            pairList.Remove(p);
            newPairs.Remove(p);
            p.contactCount = 0;
        }
        foreach (var p in gone)
        {
            if (p.inFlight) p.exitPending = true; // ended inside its own enter or stay: the exit follows it
            else Send(p, EventKind.Exit);
        }
    }

    /// <summary>
    /// Sends one event to both sides. A side gets an exit only after its enter; a pair that a callback ends
    /// half-way (by switching an object off) finishes the event on that side, then sends the exit, so every
    /// component's counts stay balanced.
    /// </summary>
    void Send(Pair p, EventKind kind)
    {
        if (kind != EventKind.Exit)
        {
            if (p.inFlight) return;
            p.inFlight = true;
            try { SendBoth(p, kind); }
            finally { p.inFlight = false; }
            if (p.exitPending) { p.exitPending = false; SendBoth(p, EventKind.Exit); }
        }
        else SendBoth(p, kind);
    }

    void SendBoth(Pair p, EventKind kind)
    {
        for (int side = 0; side < 2; side++)
        {
            bool isA = side == 0;
            // If a's enter callback ends the pair, enteredA is true and live is false: b is
            // skipped, and the exit that Send adds reaches a alone. A pair ended before its enter
            // was sent gives no exit to either side.
            ref bool entered = ref isA ? ref p.enteredA : ref p.enteredB;
            if (kind == EventKind.Enter) { if (!p.live || entered) continue; entered = true; }
            else if (kind == EventKind.Stay) { if (!p.live || !entered) continue; }
            else { if (!entered) continue; entered = false; }
            var me = isA ? p.a : p.b;
            var myRb = isA ? p.rbA : p.rbB;
            var other = isA ? p.b : p.a;
            if (p.trigger)
            {
                SendSide(p, me, myRb, TriggerBit(kind), other, null);
            }
            else
            {
                int bit = CollisionBit(kind);
                // The entered flag is already updated, so the balance holds without listeners; the
                // Collision and its contact array are built only when some component overrides the
                // callback.
                if (!Wants(me, myRb, bit)) continue;
                var col = new Collision
                {
                    Collider = other,
                    Rigidbody = isA ? p.rbB : p.rbA,
                    RelativeVelocity = isA ? p.relVelA : -p.relVelA,
                    Contacts = Copy(p, flip: !isA),
                };
                SendSide(p, me, myRb, bit, null, col);
            }
        }
    }

    /// <summary>A fresh array for each callback: receivers may keep it.</summary>
    static ContactPoint[] Copy(Pair p, bool flip)
    {
        if (p.contactCount == 0) return Array.Empty<ContactPoint>();
        var r = new ContactPoint[p.contactCount];
        for (int i = 0; i < r.Length; i++)
        {
            var s = p.contactBuffer[i];
            r[i] = flip ? new ContactPoint(s.Point, -s.Normal, s.Separation, s.OtherCollider, s.ThisCollider) : s;
        }
        return r;
    }

    const int TriggerEnterBit = 1, TriggerStayBit = 2, TriggerExitBit = 4, CollisionEnterBit = 8, CollisionStayBit = 16, CollisionExitBit = 32;
    static int TriggerBit(EventKind k) => k switch { EventKind.Enter => TriggerEnterBit, EventKind.Stay => TriggerStayBit, _ => TriggerExitBit };
    static int CollisionBit(EventKind k) => k switch { EventKind.Enter => CollisionEnterBit, EventKind.Stay => CollisionStayBit, _ => CollisionExitBit };

    static readonly Dictionary<Type, int> overrideMasks = new();

    /// <summary>
    /// Finds by reflection which callbacks a component type overrides and caches the answer per
    /// type. A method still declared by Component does not count; one inherited from a class in
    /// between does. Overriding OnTriggerEnter and OnCollisionExit gives 1 | 32 = 33.
    /// </summary>
    static int Mask(Type t)
    {
        if (overrideMasks.TryGetValue(t, out int m)) return m;
        static bool Has(Type t, string name, Type arg)
        {
            var mi = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public, new[] { arg });
            return mi != null && mi.DeclaringType != typeof(Component);
        }
        m = (Has(t, "OnTriggerEnter", typeof(Collider)) ? TriggerEnterBit : 0)
          | (Has(t, "OnTriggerStay", typeof(Collider)) ? TriggerStayBit : 0)
          | (Has(t, "OnTriggerExit", typeof(Collider)) ? TriggerExitBit : 0)
          | (Has(t, "OnCollisionEnter", typeof(Collision)) ? CollisionEnterBit : 0)
          | (Has(t, "OnCollisionStay", typeof(Collision)) ? CollisionStayBit : 0)
          | (Has(t, "OnCollisionExit", typeof(Collision)) ? CollisionExitBit : 0);
        lock (overrideMasks) overrideMasks[t] = m;
        return m;
    }

    static bool Wants(Collider side, Rigidbody? rb, int bit)
    {
        if (WantsObject(side.GameObject, bit)) return true;
        return rb != null && rb.GameObject != side.GameObject && WantsObject(rb.GameObject, bit);
    }

    static bool WantsObject(GameObject go, int bit)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].destroyed && (Mask(list[i].GetType()) & bit) != 0) return true;
        return false;
    }

    /// <summary>
    /// The collider's own object is served first, then the rigid body's if that is another object,
    /// so components beside the body also hear about its child colliders. Only one of other and
    /// collision is set, matching the bit.
    /// </summary>
    void SendSide(Pair p, Collider side, Rigidbody? rb, int bit, Collider? other, Collision? collision)
    {
        SendObject(p, side.GameObject, bit, other, collision);
        if (rb != null && rb.GameObject != side.GameObject) SendObject(p, rb.GameObject, bit, other, collision);
    }

    void SendObject(Pair p, GameObject go, int bit, Collider? other, Collision? collision)
    {
        var list = go.components;
        // Indexed, with Count read anew, because a callback may change the component list and that
        // would break a foreach. destroyed is tested at each turn since an earlier callback may
        // have set it.
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (comp.destroyed || !comp.awoken || (Mask(comp.GetType()) & bit) == 0) continue;
            switch (bit)
            {
                case TriggerEnterBit: World.Guard(comp, x => x.OnTriggerEnter(other!)); break;
                case TriggerStayBit: World.Guard(comp, x => x.OnTriggerStay(other!)); break;
                case TriggerExitBit: World.Guard(comp, x => x.OnTriggerExit(other!)); break;
                case CollisionEnterBit: World.Guard(comp, x => x.OnCollisionEnter(collision!)); break;
                case CollisionStayBit: World.Guard(comp, x => x.OnCollisionStay(collision!)); break;
                case CollisionExitBit: World.Guard(comp, x => x.OnCollisionExit(collision!)); break;
            }
        }
    }
}
