using Pairloom.Engine;

namespace Pairloom.WindowDemo;

/// <summary>Turns its object about the vertical axis and tilts it a little, so the preview moves.</summary>
internal sealed class Spinner : Component
{
    private float _angle;

    protected override void Update()
    {
        _angle += 90f * Time.DeltaTime;
        Transform.EulerAngles = new System.Numerics.Vector3(25f, _angle, 0f);
    }
}
