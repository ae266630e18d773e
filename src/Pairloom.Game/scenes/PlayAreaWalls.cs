using System.Numerics;
using Pairloom.Engine;
using Pairloom.Engine.Meshes;
using Pairloom.Engine.UI;
using Pairloom.Puzzle;

namespace Pairloom.Scenes;

/// <summary>
/// Fits the play area's walls to what the camera sees, once the level controller has placed them at its
/// limits: each wall grows inward until its inner face lies far enough inside the seen floor (inside the
/// window's sides, below the top band) that an object heaped against it is still wholly on screen; a low
/// rim drawn along that face shows where the play area ends.
/// </summary>
public sealed class PlayAreaWalls : Component
{
    /// <summary>How high objects may heap against a wall and still be seen whole: the insets allow for this much perspective.</summary>
    public const float HEAP_HEIGHT = 2.6f;
    public const float RIM_HEIGHT = 1.2f;

    /// <summary>How far the drawn rim runs outward from a wall's inner face: past the window's edge.</summary>
    private const float RIM_DEPTH = 3f;
    private const float RIM_ROUNDING = 0.25f;

    public GameManager Game = null!;

    /// <summary>The height of the in-game screen's top band on the reference canvas; the floor under it is not seen.</summary>
    public float TopBandHeight;

    public Color RimColor = Color.White;

    /// <summary>The inner faces, in world units: the floor the pile can cover.</summary>
    public float InnerLeft { get; private set; }
    public float InnerRight { get; private set; }
    public float InnerTop { get; private set; }

    protected override void Start()
    {
        var camera = Game.CameraMain;
        float height = camera.Transform.Position.Y;
        var bottomLeft = camera.ScreenToWorldPoint(new Vector3(0f, 0f, height));
        float band = TopBandHeight * MathF.Min(Screen.Width / Canvas.ReferenceResolution.X, Screen.Height / Canvas.ReferenceResolution.Y);
        var topRight = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height - band, height));

        // A point at HEAP_HEIGHT is seen this much further from the camera's axis than the floor point below it.
        float inset = (height - HEAP_HEIGHT) / height;
        var axis = camera.Transform.Position;
        InnerLeft = axis.X + (bottomLeft.X - axis.X) * inset;
        InnerRight = axis.X + (topRight.X - axis.X) * inset;
        InnerTop = axis.Z + (topRight.Z - axis.Z) * inset;

        Fit(Game.LeftBoundary, Vector3.UnitX, InnerLeft);
        Fit(Game.RightBoundary, -Vector3.UnitX, InnerRight);
        Fit(Game.TopBoundary, -Vector3.UnitZ, InnerTop);
    }

    /// <summary>
    /// Makes <paramref name="wall"/>'s box reach from its outer side (kept where it was) to the inner face at
    /// <paramref name="face"/> along <paramref name="inward"/>, and draws the rim along that face.
    /// </summary>
    private void Fit(Transform wall, Vector3 inward, float face)
    {
        var axis = Vector3.Abs(inward);
        float d = Vector3.Dot(inward, axis); // +1 or -1
        var box = wall.GameObject.GetComponent<BoxCollider>()!;
        float at = Vector3.Dot(wall.Position, axis);
        float outer = at - d * Vector3.Dot(box.Size, axis) / 2f;
        float thickness = MathF.Max(d * (face - outer), 0.1f);
        float centre = (outer + face) / 2f - at;
        box.Size = box.Size * (Vector3.One - axis) + axis * thickness;
        box.Center = new Vector3(0f, box.Size.Y / 2f, 0f) + axis * centre;

        var rimSize = box.Size * (Vector3.One - axis - Vector3.UnitY) + axis * RIM_DEPTH + Vector3.UnitY * RIM_HEIGHT;
        var rim = new GameObject("Rim", wall);
        rim.Transform.LocalPosition = axis * (face - d * RIM_DEPTH / 2f - at) + Vector3.UnitY * (RIM_HEIGHT / 2f);
        var renderer = rim.AddComponent<MeshRenderer>();
        renderer.Mesh = BoxMesh.Create(rimSize, RIM_ROUNDING);
        renderer.Color = RimColor;
        renderer.CastShadow = false;
    }
}
