using System.Runtime.InteropServices;
using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Physics;

/// <summary>
/// Trigger contacts. A pair counts when the two touch, at least one is a trigger and at least one belongs to a moving
/// body. A pair ends, with one leave reported, at the first step where it no longer touches or where either collider
/// is disabled, hidden or destroyed; the leave goes to whichever side can still receive it.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private const int ExpectedPairs = 64;

    private readonly List<ContactPair> _pairs = new(ExpectedPairs);
    private readonly List<ContactPair> _previousPairs = new(ExpectedPairs);
    private readonly HashSet<long> _pairKeys = new(ExpectedPairs);
    private readonly ColliderBuffer _contactCandidates = new(ExpectedPairs);
    private readonly List<Collider> _bodies = new(ExpectedPairs);
    private int _bodiesVersion = -1;

    public void Step()
    {
        ForgetLeftColliders();
        Refresh();
        FindPairs();
        for (int i = 0; i < _pairs.Count; i++)
        {
            var p = _pairs[i];
            bool stay = HoldsKey(_previousPairs, p.key);
            Notify(p.first, p.second, stay ? ContactEvent.Stay : ContactEvent.Enter);
            Notify(p.second, p.first, stay ? ContactEvent.Stay : ContactEvent.Enter);
        }
        for (int i = 0; i < _previousPairs.Count; i++)
        {
            var p = _previousPairs[i];
            if (HoldsKey(_pairs, p.key)) continue;
            Notify(p.first, p.second, ContactEvent.Exit);
            Notify(p.second, p.first, ContactEvent.Exit);
        }
        _previousPairs.Clear();
        for (int i = 0; i < _pairs.Count; i++) _previousPairs.Add(_pairs[i]);
    }

    /// <summary>Whether a list of pairs sorted by key, each key once, holds the key.</summary>
    private static bool HoldsKey(List<ContactPair> sorted, long key)
    {
        var pairs = CollectionsMarshal.AsSpan(sorted);
        int lo = 0, hi = pairs.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long k = pairs[mid].key;
            if (k == key) return true;
            if (k < key) lo = mid + 1;
            else hi = mid - 1;
        }
        return false;
    }

    private void FindPairs()
    {
        _pairs.Clear();
        _pairKeys.Clear();
        int bodies = BodyVersion;
        if (_bodiesVersion != bodies) ListBodies(bodies);
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.enabled || !body.IsBody(bodies)) continue;
            Gather(body._aabb, _contactCandidates);
            for (int j = 0; j < _contactCandidates.Count; j++)
            {
                var other = _contactCandidates[j];
                if (ReferenceEquals(other, body) || !other.enabled || (!body.isTrigger && !other.isTrigger)) continue;
                if (SameBody(body, other)) continue;
                var pair = new ContactPair(body, other);
                if (_pairKeys.Contains(pair.key) || !Geometry.Overlap(body._shape, other._shape)) continue;
                _pairKeys.Add(pair.key);
                _pairs.Add(pair);
            }
        }
        SortPairs();
    }

    /// <summary>
    /// The colliders that may be bodies at this body version, in list order: the bodies among the enabled ones, and
    /// every disabled one, which is asked only once it is enabled, as it would be if all were asked at each step.
    /// </summary>
    private void ListBodies(int bodies)
    {
        _bodies.Clear();
        _bodiesVersion = bodies;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!c.enabled || c.IsBody(bodies)) _bodies.Add(c);
        }
    }

    private static bool SameBody(Collider a, Collider b) =>
        a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform);

    private void SortPairs()
    {
        for (int i = 1; i < _pairs.Count; i++)
        {
            var item = _pairs[i];
            int j = i - 1;
            while (j >= 0 && _pairs[j].key > item.key) { _pairs[j + 1] = _pairs[j]; j--; }
            _pairs[j + 1] = item;
        }
    }

    private enum ContactEvent { Enter, Stay, Exit }

    private void Notify(Collider self, Collider other, ContactEvent e)
    {
        if (self.IsDestroyed) return;
        var go = self._gameObject;
        if (go is null || !go.activeInHierarchy) return;
        var comps = go._components;
        byte hook = e switch { ContactEvent.Enter => TriggerHooks.Enter, ContactEvent.Stay => TriggerHooks.Stay, _ => TriggerHooks.Exit };
        for (int i = 0; i < comps.Count; i++)
        {
            // A behaviour that leaves the hook alone would do nothing when called, and nothing would change after it.
            var component = comps[i];
            if ((self.TriggerHooksAt(i, component) & hook) == 0) continue;
            var b = (MonoBehaviour)component;
            if (b.IsDestroyed) continue;
            try
            {
                switch (e)
                {
                    case ContactEvent.Enter: b.RunTriggerEnter(other); break;
                    case ContactEvent.Stay: b.RunTriggerStay(other); break;
                    default: b.RunTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                Engine.ReportHookException(b, HookName(e), ex);
            }
            if (!go.activeInHierarchy) return;
        }
    }

    private static string HookName(ContactEvent e) => e switch
    {
        ContactEvent.Enter => "OnTriggerEnter",
        ContactEvent.Stay => "OnTriggerStay",
        _ => "OnTriggerExit",
    };
}
