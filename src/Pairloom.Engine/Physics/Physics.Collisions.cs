namespace Pairloom.Engine;

public static partial class Physics
{
    private static readonly uint[] IgnoredLayers = new uint[32];
    private static readonly HashSet<long> IgnoredPairs = new();
    private static readonly List<ContactPair> PairScratch = new();
    private static int _ignoredLayerPairs;

    /// <summary>True when some layer pair or collider pair is ignored; the broad phase skips all checks otherwise.</summary>
    internal static bool HasCollisionRules => _ignoredLayerPairs > 0 || IgnoredPairs.Count > 0;

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or not), contacts and triggers alike.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (GetIgnoreLayerCollision(a, b) == ignore) return;
        if (ignore)
        {
            IgnoredLayers[a] |= 1u << b;
            IgnoredLayers[b] |= 1u << a;
            _ignoredLayerPairs++;
            DropArbiters(pair => LayersMatch(pair, a, b));
        }
        else
        {
            IgnoredLayers[a] &= ~(1u << b);
            IgnoredLayers[b] &= ~(1u << a);
            _ignoredLayerPairs--;
        }
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return (IgnoredLayers[a] & (1u << b)) != 0;
    }

    /// <summary>Makes two colliders pass through each other (or not); an existing contact between them ends.</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b) return;
        long key = ContactPair.KeyOf(a, b);
        if (!ignore)
        {
            IgnoredPairs.Remove(key);
            return;
        }
        if (IgnoredPairs.Add(key)) DropArbiters(pair => pair.Key == key);
    }

    /// <summary>Whether <see cref="IgnoreCollision"/> made these two colliders pass through each other.</summary>
    public static bool GetIgnoreCollision(Collider a, Collider b) => IgnoredPairs.Contains(ContactPair.KeyOf(a, b));

    /// <summary>Whether two colliders may touch under the layer matrix and the ignored pairs (read inside the step).</summary>
    internal static bool MayCollide(Collider a, Collider b)
    {
        if ((IgnoredLayers[a.GameObject.Layer] & (1u << b.GameObject.Layer)) != 0) return false;
        return IgnoredPairs.Count == 0 || !IgnoredPairs.Contains(ContactPair.KeyOf(a, b));
    }

    /// <summary>A destroyed collider's ignored pairs can never match again.</summary>
    internal static void ForgetIgnores(Collider c)
    {
        if (IgnoredPairs.Count == 0) return;
        IgnoredPairs.RemoveWhere(key => (int)(key >> 32) == c.Id || (int)key == c.Id);
    }

    private static void ResetCollisionRules()
    {
        Array.Clear(IgnoredLayers);
        IgnoredPairs.Clear();
        _ignoredLayerPairs = 0;
    }

    private static bool LayersMatch(ContactPair pair, int a, int b)
    {
        int la = pair.A.GameObject.Layer, lb = pair.B.GameObject.Layer;
        return (la == a && lb == b) || (la == b && lb == a);
    }

    /// <summary>Takes out the arbiters of a collider that just became a trigger (its overlaps are kept apart).</summary>
    internal static void DropSolidContacts(Collider collider)
    {
        PairScratch.Clear();
        PairScratch.AddRange(collider.Pairs);
        RemoveArbitersOf(PairScratch);
    }

    /// <summary>
    /// Takes the arbiters of matching pairs out of the world: the broad phase only stops new ones, and a
    /// resting pair would otherwise keep pushing.
    /// </summary>
    private static void DropArbiters(Func<ContactPair, bool> match)
    {
        PairScratch.Clear();
        Contacts.CopyPairs(PairScratch);
        PairScratch.RemoveAll(pair => !match(pair));
        RemoveArbitersOf(PairScratch);
    }

    /// <summary>Ends and removes the arbiters of <paramref name="pairs"/> (a scratch list, cleared after).</summary>
    private static void RemoveArbitersOf(List<ContactPair> pairs)
    {
        if (_world != null)
        {
            foreach (var pair in pairs)
            {
                if (pair.A.AttachedShape is not { } sa || pair.B.AttachedShape is not { } sb) continue;
                ulong lo = Math.Min(sa.ShapeId, sb.ShapeId), hi = Math.Max(sa.ShapeId, sb.ShapeId);
                if (!_world.GetArbiter(lo, hi, out var arbiter)) continue;
                Contacts.End(arbiter);
                _world.Remove(arbiter);
            }
        }
        pairs.Clear();
    }

    private static void CheckLayer(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(name, layer, "Layers are 0 to 31.");
    }
}
