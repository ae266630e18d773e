using Pairloom.Engine.Meshes;

namespace Pairloom.Engine;

/// <summary>
/// Draws a mesh at the transform in one flat material colour, lit by the scene's light. Renderers that share
/// a <see cref="MeshData"/> instance are drawn together in one call, so share meshes wherever shapes repeat.
/// </summary>
public sealed class MeshRenderer : Component
{
    private static readonly List<MeshRenderer> EnabledRenderers = new();
    private MeshData? _mesh;
    private int _registryIndex = -1;

    /// <summary>The shape drawn; null draws nothing.</summary>
    public MeshData? Mesh
    {
        get => _mesh;
        set
        {
            if (ReferenceEquals(_mesh, value)) return;
            _mesh = value;
            RendererCache = null;
        }
    }

    /// <summary>The material colour (sRGB, as authored; alpha below 1 is not sorted and best avoided).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Lay a soft round shadow on the floor below this object.</summary>
    public bool CastShadow { get; set; } = true;

    /// <summary>The shadow's diameter in world units; null to size it from the mesh's bounds.</summary>
    public float? ShadowSize { get; set; }

    /// <summary>The renderer's data for <see cref="Mesh"/> (its GPU copy), kept here to skip a lookup each frame.</summary>
    internal object? RendererCache { get; set; }

    // A List, not an interface, so the renderer walks it every frame without allocating an enumerator; read only.
    internal static List<MeshRenderer> AllEnabled => EnabledRenderers;

    protected internal override void OnEnable()
    {
        _registryIndex = EnabledRenderers.Count;
        EnabledRenderers.Add(this);
    }

    protected internal override void OnDisable()
    {
        // Order does not matter to the renderer (it groups by mesh): move the last one into the gap.
        int last = EnabledRenderers.Count - 1;
        var moved = EnabledRenderers[last];
        EnabledRenderers[_registryIndex] = moved;
        moved._registryIndex = _registryIndex;
        EnabledRenderers.RemoveAt(last);
        _registryIndex = -1;
    }
}
