/*
 * Turns the contacts and trigger overlaps of a step into enter, stay and exit calls on behaviours.
 * Report collects the current pairs into the "now" dictionaries, sends exits left over from
 * colliders that went away, then compares "now" with the previous step's pairs and swaps the two.
 * ForgetPairs ends the pairs of a leaving collider, but waits while reports are going out, since
 * handlers may switch colliders off. Pair objects are pooled, so one may be handed back only when
 * no dictionary or list still needs it.
 */
using Nightlatch.Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Nightlatch.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A pair of colliders keyed by instance ids, the smaller first.</summary>
    readonly record struct PairKey(long A, long B)
    {
        /// <summary>
        /// Ids 9 and 4 give (4, 9) whichever collider comes first, so a pair found from both sides
        /// has one key.
        /// </summary>
        public static PairKey Of(Collider x, Collider y)
            => x.InstanceId < y.InstanceId ? new(x.InstanceId, y.InstanceId) : new(y.InstanceId, x.InstanceId);
    }

    /// <summary>
    /// A and B stand in the order the pair was found, which need not be the id order of its key.
    /// </summary>
    sealed class Pair
    {
        public required Collider A;
        public required Collider B;
        public Vector3 Point;
        public Vector3 Normal; // from B towards A
    }

    /// <summary>
    /// The plain dictionaries hold the pairs of the last report, the "Now" ones those being
    /// collected. They swap after each dispatch, so both keep their storage.
    /// </summary>
    Dictionary<PairKey, Pair> _touching = new(), _touchingNow = new();
    Dictionary<PairKey, Pair> _overlapping = new(), _overlappingNow = new();
    /// <summary>
    /// Pairs ended by ForgetPairs between reports. They wait here until the next ReportNow sends
    /// their exits.
    /// </summary>
    readonly List<(Collider self, Collider other, bool trigger, Pair pair)> _pendingExits = new();
    readonly List<PairKey> _keys = new();
    // Scratch of one report, and the pairs that ended, kept for the next ones: a step allocates nothing.
    readonly List<(Collider self, Collider other, bool trigger, Pair pair)> _exitsNow = new();
    readonly List<Pair> _entered = new(), _stayed = new(), _left = new();
    readonly Stack<Pair> _sparePairs = new();

    /// <summary>The pair already tracked under the key (its point and normal are refreshed), else a spare one.</summary>
    Pair PairFor(Dictionary<PairKey, Pair> before, PairKey key, Collider a, Collider b)
    {
        // A pair that goes on is the same object in both dictionaries, so refreshing it also
        // changes what the older one shows.
        if (!before.TryGetValue(key, out var p)) p = _sparePairs.Count > 0 ? _sparePairs.Pop() : new Pair { A = a, B = b };
        p.A = a;
        p.B = b;
        p.Point = p.Normal = Vector3.Zero;
        return p;
    }
    /// <summary>
    /// True from SceneUnloading to SceneLoaded. Pairs that end in that time are dropped without an
    /// exit.
    /// </summary>
    bool _unloading;
    bool _reporting;
    readonly List<Collider> _forgetAfterReport = new();

    /// <summary>A collider leaves: every pair it was in ends, reported to the side that remains.</summary>
    void ForgetPairs(Collider c)
    {
        // A handler switched a collider off while reports go out: settle its pairs once they are out.
        if (_reporting) { _forgetAfterReport.Add(c); return; }
        Forget(_touching, false);
        Forget(_overlapping, true);

        void Forget(Dictionary<PairKey, Pair> pairs, bool trigger)
        {
            if (pairs.Count == 0) return;
            // Keys are gathered first, so that nothing is removed from the dictionary while it is
            // being walked.
            _keys.Clear();
            foreach (var (k, p) in pairs)
                if (p.A == c || p.B == c || ReferenceEquals(p.A, c) || ReferenceEquals(p.B, c)) _keys.Add(k);
            foreach (var k in _keys)
            {
                var p = pairs[k];
                pairs.Remove(k);
                if (!_unloading) _pendingExits.Add((p.A, p.B, trigger, p));
            }
            _keys.Clear();
        }
    }

    /// <summary>
    /// True for a collider carried by a Rigidbody, kinematic ones included, and for a character
    /// controller. Overlaps between two colliders that both fail this are not reported.
    /// </summary>
    static bool Moves(Collider c) => c.Host is not null || c is CharacterController;

    void Report()
    {
        // While this is set, ForgetPairs only queues, so the dictionaries stay unchanged under the
        // loops of Dispatch. The finally block clears it even when a report throws; otherwise
        // later pairs would be queued and not ended.
        _reporting = true;
        try { ReportNow(); }
        finally { _reporting = false; }
        if (_forgetAfterReport.Count == 0) return;
        // A collider switched off by a report's handler settles now; more may join while this runs.
        for (int i = 0; i < _forgetAfterReport.Count; i++) ForgetPairs(_forgetAfterReport[i]);
        _forgetAfterReport.Clear();
    }

    void ReportNow()
    {
        // Collecting comes before any handler runs, so every report of this step describes the
        // world as the step left it.
        CollectContacts();
        CollectOverlaps();

        var exits = _exitsNow;
        exits.Clear();
        exits.AddRange(_pendingExits);
        _pendingExits.Clear();
        foreach (var (a, b, trigger, pair) in exits)
        {
            if (trigger) SendTrigger(a, b, 2);
            else SendCollision(pair, 2);
        }
        // Returned to the pool only after all exits are sent, because SendCollision still reads
        // the point and normal.
        foreach (var exit in exits) _sparePairs.Push(exit.pair);
        exits.Clear();

        Dispatch(_touching, _touchingNow, trigger: false);
        (_touching, _touchingNow) = (_touchingNow, _touching);
        // After the swap this holds the older step's pairs. It must be empty before the next
        // collection, or ended pairs would seem to be touching still.
        _touchingNow.Clear();

        Dispatch(_overlapping, _overlappingNow, trigger: true);
        (_overlapping, _overlappingNow) = (_overlappingNow, _overlapping);
        _overlappingNow.Clear();
    }

    void Dispatch(Dictionary<PairKey, Pair> before, Dictionary<PairKey, Pair> now, bool trigger)
    {
        if (before.Count == 0 && now.Count == 0) return;
        // Hash sets inside the physics engine enumerate in no fixed order; reports go out in id order.
        _keys.Clear();
        _keys.AddRange(now.Keys);
        // Orders by the smaller id, then the larger: (2, 9), (4, 5), (4, 7).
        _keys.Sort((x, y) => x.A != y.A ? x.A.CompareTo(y.A) : x.B.CompareTo(y.B));
        var entered = _entered;
        var stayed = _stayed;
        var left = _left;
        entered.Clear(); stayed.Clear(); left.Clear();
        // With before {P, Q} and now {Q, R}, R enters, Q stays and P leaves.
        foreach (var k in _keys) (before.ContainsKey(k) ? stayed : entered).Add(now[k]);
        foreach (var (k, p) in before)
            if (!now.ContainsKey(k)) left.Add(p);
        // Sorted by the smaller id alone; pairs that share it have no set order among themselves.
        left.Sort((x, y) => PairKey.Of(x.A, x.B).A.CompareTo(PairKey.Of(y.A, y.B).A));
        _keys.Clear();

        foreach (var p in entered) Send(p, 0);
        foreach (var p in stayed) Send(p, 1);
        foreach (var p in left) Send(p, 2);
        // Only ended pairs go back to the pool. Those that entered or stayed live on in the "now"
        // dictionary.
        foreach (var p in left) _sparePairs.Push(p);
        entered.Clear(); stayed.Clear(); left.Clear();

        void Send(Pair p, int phase)
        {
            // Switched off by an earlier handler of this step: its exit follows, nothing else.
            if (phase < 2 && (!p.A.Registered || !p.B.Registered)) return;
            if (trigger) SendTrigger(p.A, p.B, phase);
            else SendCollision(p, phase);
        }
    }

    // phase: 0 enter, 1 stay, 2 exit
    void SendTrigger(Collider a, Collider b, int phase)
    {
        // Both colliders hear of the overlap, each receiving the other one as the argument.
        Deliver(a, b, phase);
        Deliver(b, a, phase);

        void Deliver(Collider self, Collider other, int ph)
        {
            Action<Behaviour, Collider> call = ph switch
            {
                0 => static (x, o) => x.OnTriggerEnter(o),
                1 => static (x, o) => x.OnTriggerStay(o),
                _ => static (x, o) => x.OnTriggerExit(o),
            };
            string what = ph switch { 0 => "OnTriggerEnter", 1 => "OnTriggerStay", _ => "OnTriggerExit" };
            SendTo(self, other, call, what);
        }
    }

    void SendCollision(Pair p, int phase)
    {
        // Each side gets its own velocity minus the other's. If A falls at -5 on Y onto a resting
        // B, A is told -5 and B is told +5.
        var va = VelocityOf(p.A);
        var vb = VelocityOf(p.B);
        if (HasListeners(p.A)) Deliver(p.A, new Collision(p.B, p.Point, p.Normal, va - vb));
        // The stored normal points towards A, so it is turned round to point towards B.
        if (HasListeners(p.B)) Deliver(p.B, new Collision(p.A, p.Point, -p.Normal, vb - va));

        void Deliver(Collider self, Collision c)
        {
            Action<Behaviour, Collision> call = phase switch
            {
                0 => static (x, k) => x.OnCollisionEnter(k),
                1 => static (x, k) => x.OnCollisionStay(k),
                _ => static (x, k) => x.OnCollisionExit(k),
            };
            string what = phase switch { 0 => "OnCollisionEnter", 1 => "OnCollisionStay", _ => "OnCollisionExit" };
            SendTo(self, c, call, what);
        }
    }

    // Before the step, so a landing reports the speed it landed with.
    static Vector3 VelocityOf(Collider c)
        => c.Host is { } r ? r.VelocityBeforeStep : c is CharacterController cc ? cc.Velocity : Vector3.Zero;

    /// <summary>To the collider's own object, and to its Rigidbody's object when that is another one.</summary>
    void SendTo<T>(Collider self, T arg, Action<Behaviour, T> call, string what)
    {
        // A destroyed collider on a living object still reports, so the object's other behaviours
        // get their exit.
        if (self.IsDestroyed && self.GameObject.IsDestroyed) return;
        var go = self.GameObject;
        var ctx = self.Context;
        if (HasListeners(go)) ctx.SendToBehaviours(go, arg, call, what);
        var rbGo = self.Host?.GameObject;
        if (rbGo is not null && !ReferenceEquals(rbGo, go) && HasListeners(rbGo)) ctx.SendToBehaviours(rbGo, arg, call, what);
    }

    /// <summary>
    /// Asks the same two objects SendTo would reach, so no Collision is built when nobody would
    /// receive it.
    /// </summary>
    static bool HasListeners(Collider c)
    {
        if (HasListeners(c.GameObject)) return true;
        var rbGo = c.Host?.GameObject;
        return rbGo is not null && !ReferenceEquals(rbGo, c.GameObject) && HasListeners(rbGo);
    }

    /// <summary>Walls and floors have only physics components: nothing to tell them.</summary>
    static bool HasListeners(GameObject go)
    {
        if (go.IsDestroyed) return false;
        foreach (var comp in go.Components)
            if (comp is Behaviour b && b is not Collider && b is not Rigidbody && b.IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>
    /// Walks the contacts of registered Rigidbodies only, so static bodies appear just as the other
    /// side of a pair.
    /// </summary>
    void CollectContacts()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i].Body!;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                // An arbiter can outlive its contact points; with none of the contact bits set
                // there is nothing touching.
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                var sa = FindShape(arbiter.Body1, arbiter.Body2, data.Key.Key1);
                var sb = FindShape(arbiter.Body1, arbiter.Body2, data.Key.Key2);
                if (sa is not IColliderShape ca || sb is not IColliderShape cb) continue;
                var key = PairKey.Of(ca.Collider, cb.Collider);
                // Two moving bodies list the same arbiter, and one pair of colliders may have
                // several. The first one found supplies the point and normal.
                if (_touchingNow.ContainsKey(key)) continue;
                var c0 = data.Contact0;
                var b1 = arbiter.Body1;
                var point = (b1.Position + c0.RelativePosition1).ToNumerics();
                var normal = -c0.Normal.ToNumerics(); // now from body 2 towards body 1
                // The normal points towards body 1. When the first shape sits on body 2 it is
                // flipped, so that it points towards collider A as Pair promises.
                if (!ReferenceEquals(sa.RigidBody, b1)) normal = -normal;
                var pair = PairFor(_touching, key, ca.Collider, cb.Collider);
                pair.Point = point;
                pair.Normal = normal;
                _touchingNow[key] = pair;
            }
        }
    }

    /// <summary>
    /// The ids in an arbiter's key do not say which body owns the shape, so both are searched. Null
    /// means neither carries it any more.
    /// </summary>
    static RigidBodyShape? FindShape(JBody b1, JBody b2, ulong id)
    {
        foreach (var s in b1.Shapes) if (s.ShapeId == id) return s;
        foreach (var s in b2.Shapes) if (s.ShapeId == id) return s;
        return null;
    }

    /// <summary>
    /// Contacts with triggers are filtered out of the solver, so overlaps are found here: a box
    /// query for each trigger, then an exact test.
    /// </summary>
    void CollectOverlaps()
    {
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.Shape is not { } ts || ts.RigidBody is not { } tb) continue;
            bool tMoves = Moves(t);
            _candidates.Clear();
            var box = ts.WorldBoundingBox;
            Tree.Query(_candidates, box);
            foreach (var p in _candidates)
            {
                if (p is not RigidBodyShape s || p is not IColliderShape cs || s.RigidBody is not { } sb) continue;
                var other = cs.Collider;
                // A trigger does not report itself or other colliders carried by the same body.
                if (ReferenceEquals(other, t) || ReferenceEquals(sb, tb)) continue;
                if (!tMoves && !Moves(other)) continue;
                var key = PairKey.Of(t, other);
                // Two overlapping triggers find each other in turn; the second find is skipped.
                if (_overlappingNow.ContainsKey(key)) continue;
                var ta = tb.Orientation; var oa = sb.Orientation;
                var tp = tb.Position; var op = sb.Position;
                if (!NarrowPhase.Overlap(ts, s, ta, oa, tp, op)) continue;
                _overlappingNow[key] = PairFor(_overlapping, key, t, other);
            }
            _candidates.Clear();
        }
    }
}
