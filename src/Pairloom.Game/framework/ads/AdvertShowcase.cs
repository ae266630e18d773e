using System.Numerics;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;

namespace Tolvane.Ads;

/// <summary>
/// A few of the game's own objects turning on a little stage far off the board, filmed into a texture the house
/// adverts show. Built the first time an advert needs it; its camera only draws while an advert is up.
/// </summary>
public sealed class AdvertShowcase : Component
{
    public const int TEXTURE_WIDTH = 480;
    public const int TEXTURE_HEIGHT = 288;

    private static readonly Vector3 Stage = new(-1000f, 0f, 0f);

    /// <summary>Which of the catalogue's kinds stand on the stage, and where.</summary>
    private static readonly (int Index, float X)[] Places = [(2, -2.05f), (9, 0f), (17, 2.05f)];

    public readonly RenderTexture Texture = new(TEXTURE_WIDTH, TEXTURE_HEIGHT);

    private Camera? _camera;
    private readonly List<Transform> _turning = new();
    private float _angle;

    public void SetShowing(bool showing)
    {
        if (showing && _camera == null) Build();
        if (_camera != null) _camera.Enabled = showing;
    }

    protected override void Update()
    {
        if (_camera == null || !_camera.Enabled) return;
        _angle += 40f * Time.UnscaledDeltaTime;
        for (int i = 0; i < _turning.Count; i++) _turning[i].LocalEulerAngles = new Vector3(-20f, _angle + i * 90f, 0f);
    }

    private void Build()
    {
        var templates = ObjectLoader.Exists ? ObjectLoader.I.Templates : [];
        foreach (var (index, x) in Places)
        {
            if (templates.Count == 0) break;
            var kind = templates[index % templates.Count].Instantiate();
            // Pictures only: the stage takes no part in the physics of the board.
            Destroy(kind.GetComponent<Collider>());
            kind.Transform.SetParent(Transform);
            kind.Transform.Position = Stage + new Vector3(x, 0f, 0f);
            kind.Transform.LocalScale = Vector3.One * 2.2f;
            _turning.Add(kind.Transform);
        }
        var eye = new GameObject("Showcase camera", Transform);
        eye.Transform.Position = Stage + new Vector3(0f, 2.4f, -5.2f);
        eye.Transform.EulerAngles = new Vector3(22f, 0f, 0f);
        _camera = eye.AddComponent<Camera>();
        _camera.FieldOfView = 38f;
        _camera.BackgroundColor = Color.FromHex("#FFF3C4");
        _camera.TargetTexture = Texture;
    }
}
