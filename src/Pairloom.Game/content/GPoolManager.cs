/*
 * Lends out template instances and takes them back for reuse. Spawn looks up the template's
 * ObjectPool, adding one on first use, then activates and unparents the instance it gets. Despawn
 * finds the pool by instance and DespawnAll by template; both end in DespawnAndReset, which hands
 * the instance back to its pool. Position is not reset here, so callers set it after Spawn.
 */
using Pairloom.Engine;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// Recycles scene objects made from templates: one sub-pool per template, idle instances kept inactive under
/// this component's node, the most recently returned handed out first.
/// </summary>
public sealed partial class GPoolManager : SingletonMono<GPoolManager>
{
    private readonly List<ObjectPool> m_Pools = new();
    /// <summary>
    /// Scratch list shared by the bulk returns; it is empty between calls.
    /// </summary>
    private readonly List<GameObject> m_Buffer = new();

    public GameObject? Spawn(ITemplate? template)
    {
        if (template == null)
        {
            Debug.LogError("Error Unable Spawn null Object");
            return null;
        }
        var pool = FindPool(template);
        var instance = pool?.Get();
        if (instance == null || instance.IsDestroyed)
        {
            pool = new ObjectPool(template);
            m_Pools.Add(pool);
            instance = pool.Get();
        }
        instance.SetActive(true);
        instance.Transform.SetParent(null, worldPositionStays: true);
        return instance;
    }

    public void Despawn(GameObject? instance)
    {
        if (instance == null)
        {
            Debug.LogError("Error Unable Despawn null Object");
            return;
        }
        bool found = false;
        foreach (var pool in m_Pools)
        {
            // Check searches handed-out instances only, so returning the same one twice ends in
            // the error below.
            if (!pool.Check(instance)) continue;
            DespawnAndReset(pool, instance);
            found = true;
        }
        if (!found) Debug.LogError("Unknown Despawn Object");
    }

    public void DespawnAll(ITemplate? template)
    {
        if (template == null)
        {
            Debug.LogError("Error Unable Despawn null Object");
            return;
        }
        var pool = FindPool(template);
        if (pool == null)
        {
            Debug.LogError("Unknown Despawn Object");
            return;
        }
        ReturnAllOf(pool);
    }

    public void DespawnEverything()
    {
        foreach (var pool in m_Pools) ReturnAllOf(pool);
    }

    /// <summary>The sub-pools in order of first use (read-only view, for diagnostics and tests).</summary>
    public IReadOnlyList<ObjectPool> Pools => m_Pools;

    private ObjectPool? FindPool(ITemplate template)
    {
        // Templates match by reference, so two with equal contents get separate pools.
        foreach (var pool in m_Pools)
            if (ReferenceEquals(pool.Template, template)) return pool;
        return null;
    }

    private void ReturnAllOf(ObjectPool pool)
    {
        pool.GetSpawned(m_Buffer);
        // Walks a copy because Push removes each instance from the pool's own list, and changing a
        // list during its foreach throws.
        foreach (var instance in m_Buffer) DespawnAndReset(pool, instance);
        m_Buffer.Clear();
    }

    private void DespawnAndReset(ObjectPool pool, GameObject instance)
    {
        instance.SetActive(false);
        // Spawn undoes this parenting with a null parent.
        instance.Transform.SetParent(Transform, worldPositionStays: true);
        pool.Push(instance);
    }
}
