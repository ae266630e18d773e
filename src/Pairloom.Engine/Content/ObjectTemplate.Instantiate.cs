using System.Numerics;

namespace Pairloom.Engine;

public sealed partial class ObjectTemplate : ITemplate, INamedAsset
{
    private Vector3[]? _hullPoints;

    /// <summary>
    /// A new object of this kind at the scene root: one child per part with its mesh and colour, and a
    /// convex mesh collider from the hull on the root (static until a rigid body is added).
    /// </summary>
    public GameObject Instantiate()
    {
        var root = new GameObject(Name + "(Clone)");
        for (int i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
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

    /// <summary>Reads a template file for the resource loader; throws with the reason when it is no template.</summary>
    internal static ObjectTemplate FromFile(string path) => FromJson(File.ReadAllText(path));
}
