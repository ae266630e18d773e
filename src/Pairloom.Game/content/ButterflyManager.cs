using System.Numerics;
using Pairloom.Engine;
using Tolvane;

namespace Pairloom.Content;

/// <summary>
/// Plays the flying counterparts of matched butterfly pairs and launches butterflies by colour. The
/// counterparts are the templates of "PackAllAnimators", each belonging to a pile kind by name; the flying
/// butterflies of "PackButterflies" are launched by colour; "PackButterflyWings" holds loose wings.
/// </summary>
public sealed class ButterflyManager : SingletonMono<ButterflyManager>
{
    public const string ANIMATORS_FOLDER = "PackAllAnimators";
    public const string BUTTERFLIES_FOLDER = "PackButterflies";
    public const string WINGS_FOLDER = "PackButterflyWings";

    // In load order: the first key found within a matched object's name wins.
    private readonly List<KeyValuePair<string, ObjectTemplate>> _allAnimators = new();
    private readonly Dictionary<string, ObjectTemplate> _butterflies = new();
    private readonly List<ObjectTemplate> _butterflyWings = new();

    /// <summary>Counterparts played since the scene started (a butterfly pair that flew away counts once).</summary>
    public int FlightsStarted { get; private set; }

    protected override void Awake()
    {
        foreach (var template in Resources.LoadAll<ObjectTemplate>(ANIMATORS_FOLDER))
        {
            if (string.IsNullOrEmpty(template.Owner)) continue;
            _allAnimators.Add(new(template.Owner, template));
            Debug.LogDebug("LoadAllAnimator " + template.Name);
        }
        _butterflyWings.AddRange(Resources.LoadAll<ObjectTemplate>(WINGS_FOLDER));
        foreach (var template in Resources.LoadAll<ObjectTemplate>(BUTTERFLIES_FOLDER)) _butterflies[template.Name] = template;
        var pool = GPoolManager.I;
        foreach (var template in _butterflies.Values)
        {
            pool.Spawn(template);
            pool.DespawnAll(template);
        }
    }

    /// <summary>
    /// Plays the counterpart of the matched object named <paramref name="name"/> at <paramref name="position"/>
    /// with variant <paramref name="type"/>; false when the kind has none (the caller then shrinks the pair away).
    /// </summary>
    public bool PlayAnimationIfNeed(string name, Vector3 position, int type, float scaleValue)
    {
        ObjectTemplate? template = null;
        foreach (var (key, animator) in _allAnimators)
        {
            if (!name.Contains(key, StringComparison.Ordinal)) continue;
            template = animator;
            break;
        }
        if (template == null) return false;
        var instance = GPoolManager.I.Spawn(template);
        if (instance == null) return false;
        var butterfly = Butterfly.Attach(instance);
        butterfly.OwnerObject = template.Owner ?? "";
        instance.Transform.Position = position;
        instance.Transform.LocalScale = butterfly.OriginScale * scaleValue;
        butterfly.Play(type);
        Debug.LogDebug("spawned " + instance.Name);
        FlightsStarted++;
        return true;
    }

    /// <summary>Launches the butterfly of the colour named in <paramref name="wingName"/> (orange, yellow or purple, in that order of precedence).</summary>
    public void SpawnButterfly(string wingName, Vector3 position)
    {
        string? key = wingName.Contains("orange", StringComparison.Ordinal) ? "butterfly_orange"
            : wingName.Contains("yellow", StringComparison.Ordinal) ? "butterfly_yellow"
            : wingName.Contains("purple", StringComparison.Ordinal) ? "butterfly_purple"
            : null;
        if (key != null) SpawnObject(key, position);
    }

    /// <summary>Launches the flying butterfly <paramref name="key"/> from <paramref name="position"/> along a curve of its quadrant.</summary>
    public void SpawnObject(string key, Vector3 position)
    {
        if (!_butterflies.TryGetValue(key, out var template)) return;
        var instance = GPoolManager.I.Spawn(template);
        if (instance == null) return;
        instance.Transform.Position = position;
        var butterfly = Butterfly.Attach(instance);
        butterfly.InitAnim();
        butterfly.FlyType(-1);
    }

    public List<ObjectTemplate> GetButterflyWings() => _butterflyWings;

    public ObjectTemplate? FindWing(string name) => _butterflyWings.Find(w => w.Name == name);
}
