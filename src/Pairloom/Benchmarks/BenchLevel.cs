using System.Diagnostics;
using System.Numerics;
using Pairloom.App.Autoplay;
using Pairloom.Config;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Progress;
using Pairloom.Puzzle;
using Pairloom.Scenes;
using Tolvane.Ads;

namespace Pairloom.App.Benchmarks;

/// <summary>
/// A timed level of N pairs booted in a host and started by the bot through the home screen's play button,
/// with what the bench reads of it: how many objects are shot, whether the pile sleeps, and its bodies for
/// the bare replay. The bot waits with the poured pile until <see cref="ReleaseBot"/>.
/// </summary>
internal sealed class BenchLevel
{
    private readonly GameHost _host;
    private readonly ScriptedInput _pointer;
    private readonly int _pairs;
    private readonly Dictionary<DragableObject, (int Index, Vector3 Scale)> _mirrored;
    private bool _holdBot = true;

    public BenchLevel(GameHost host, ScriptedInput pointer, int pairs)
    {
        _host = host;
        _pointer = pointer;
        _pairs = pairs;
        _mirrored = new Dictionary<DragableObject, (int, Vector3)>(pairs * 2);
    }

    /// <summary>Objects in the level.</summary>
    public int Total => GameManager.I.DragableObjects.Count;

    /// <summary>Objects shot out of the pile head so far.</summary>
    public int ShotCount
    {
        get
        {
            var objects = GameManager.I.DragableObjects;
            int shot = 0;
            for (int i = 0; i < objects.Count; i++)
                if (objects[i].GameObject.ActiveInHierarchy) shot++;
            return shot;
        }
    }

    /// <summary>True when every poured body sleeps.</summary>
    public bool PileAsleep
    {
        get
        {
            var objects = GameManager.I.DragableObjects;
            for (int i = 0; i < objects.Count; i++)
                if (!objects[i].Rig.IsSleeping) return false;
            return true;
        }
    }

    /// <summary>Boots the main scene on level 2 (a timed level) with N pairs and lets the bot press play.</summary>
    public void Start()
    {
        GameData.ForceUpdateLevel(1);
        MainScene.Register();
        _host.Boot(MainScene.BUILD_INDEX);
        RemoteConfigMgr.RunUntilFetched(_host, TimeSpan.FromSeconds(10));
        // Beyond what a remote definition may give a player: the bench measures piles up to its own maximum.
        LevelManager.PairLimit = Math.Max(LevelManager.MAX_REMOTE_PAIRS, _pairs);
        RemoteConfigMgr.customLevel = $$"""{ "level": { "count": [{{_pairs}}], "time": [36000] } }""";
        RemoteConfigMgr.enableTapObject = false;
        var bot = new GameObject("Autoplay").AddComponent<AutoplayBot>();
        bot.Pointer = _pointer;
        bot.Levels = 1;
        bot.HoldBeforePlaying = () => _holdBot;
    }

    public void ReleaseBot() => _holdBot = false;

    /// <summary>
    /// Waits, without running frames, until the advert loads under way have been answered by the network's
    /// thread (the next frame hands the answers to the game). The first banner and video of a run arrive in
    /// real seconds, so without this they fell into the asleep frames in some runs and not in others.
    /// </summary>
    public static void WaitForAdvertLoads(TimeSpan limit)
    {
        if (AdsManager.I.Adapter?.Network is not { } network) return;
        var clock = Stopwatch.StartNew();
        while (network.IsLoading && clock.Elapsed < limit) Thread.Sleep(5);
        Thread.Sleep(20); // each answer is raised just after the network's state changes
    }

    /// <summary>The level's static boxes (floor, walls, the drop target's trigger) into the replay.</summary>
    public void AddStatics(BareReplay bare)
    {
        foreach (var box in GameObject.FindObjectsOfType<BoxCollider>())
        {
            if (box.AttachedRigidbody != null || !box.Enabled || !box.GameObject.ActiveInHierarchy) continue;
            var t = box.Transform;
            bare.AddStaticBox(t.TransformPoint(box.Center), t.Rotation, Vector3.Abs(box.Size * t.LossyScale), box.GameObject.Layer, box.IsTrigger);
        }
    }

    /// <summary>Adds the objects shot since the last call to the replay, and passes on the new scales of growing ones.</summary>
    public void MirrorSpawns(BareReplay bare)
    {
        var objects = GameManager.I.DragableObjects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.GameObject.ActiveInHierarchy) continue;
            var scale = o.Transform.LossyScale;
            if (_mirrored.TryGetValue(o, out var known))
            {
                if (known.Scale == scale) continue;
                bare.Rescale(known.Index, scale);
                _mirrored[o] = (known.Index, scale);
                continue;
            }
            var rig = o.Rig;
            float dt = Time.FixedDeltaTime;
            int index = bare.Add([.. o.MeshCollider.Points], scale, o.Transform.Position, o.Transform.Rotation, rig.Velocity,
                rig.AngularVelocity, rig.Mass, Math.Clamp(rig.Drag * dt, 0f, 1f), Math.Clamp(rig.AngularDrag * dt, 0f, 1f), o.GameObject.Layer);
            _mirrored.Add(o, (index, scale));
        }
    }
}
