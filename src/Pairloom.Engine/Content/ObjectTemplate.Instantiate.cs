using System.Numerics;
using Pairloom.Engine.Meshes;

namespace Pairloom.Engine;

public sealed partial class ObjectTemplate : ITemplate, INamedAsset
{
    private Vector3[]? _hullPoints;
    private MeshData? _batchedParts;
    private bool _batchTried;

    /// <summary>
    /// A new object of this kind at the scene root: the unnamed parts drawn as one mesh on the root (each keeping
    /// its colour, so the kind costs one draw call), a child for every named part (code looks those up and may
    /// move them) with its own mesh and colour, and a convex mesh collider from the hull on the root (static until
    /// a rigid body is added).
    /// </summary>
    public GameObject Instantiate()
    {
        var root = new GameObject(Name + "(Clone)");
        var batched = BatchedParts();
        if (batched != null) root.AddComponent<MeshRenderer>().Mesh = batched;
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            if (batched != null && part.Name == null) continue;
            var child = new GameObject(part.Name ?? $"part{i}", root.Transform);
            child.Transform.LocalPosition = part.Position;
            child.Transform.LocalRotation = part.LocalRotation;
            child.Transform.LocalScale = part.Scale;
            var renderer = child.AddComponent<MeshRenderer>();
            renderer.Mesh = part.Mesh.Build();
            renderer.Color = part.Color;
        }
        root.AddComponent<MeshCollider>().SetPoints(_hullPoints ??= [.. Hull]);
        return root;
    }

    /// <summary>The unnamed parts merged with their colours, made once; null when there are none or they do not fit one mesh.</summary>
    private MeshData? BatchedParts()
    {
        if (_batchTried) return _batchedParts;
        _batchTried = true;
        var unnamed = Parts.Where(p => p.Name == null).Select(p => (p.Mesh.Build(), p.LocalMatrix, p.Color)).ToList();
        if (unnamed.Count == 0) return null;
        try
        {
            _batchedParts = MeshComposer.MergeColored(unnamed);
        }
        catch (InvalidOperationException)
        {
            // Too many vertices for one mesh: the parts are drawn one by one instead.
        }
        return _batchedParts;
    }

    /// <summary>Reads a template file for the resource loader; throws with the reason when it is no template.</summary>
    internal static ObjectTemplate FromFile(string path) => FromJson(File.ReadAllText(path));
}
