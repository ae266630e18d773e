/*
 * Spreads the spawning of a physics pile over many frames: Start launches a coroutine that creates
 * up to PerFrame bodies, yields until the next frame, and ends once Poured reaches Count.
 */
using System.Collections;
using System.Numerics;
using Pairloom.Engine;

namespace Pairloom.App.Demo;

/// <summary>Pours catalogue objects from above the floor, a few a frame, each a rigid body with its hull.</summary>
public sealed class PilePourer : Component
{
    public int Count = 180;
    public Vector2 Area = new(4.5f, 8f);
    public int PerFrame = 3;

    public int Poured { get; private set; }

    protected override void Start() => StartRoutine(Pour());

    private IEnumerator Pour()
    {
        var kinds = Resources.LoadAll<ObjectTemplate>("Pack00");
        // Leaving here also keeps the modulo below from dividing by zero.
        if (kinds.Count == 0)
        {
            Debug.LogError("No object templates in Resources/Pack00: nothing to pour.");
            yield break;
        }
        while (Poured < Count)
        {
            // Poured is both the running total and the index that cycles through the kinds; the
            // second test stops a batch at Count, so 10 objects at 3 a frame go 3, 3, 3, 1.
            for (int i = 0; i < PerFrame && Poured < Count; i++, Poured++)
            {
                var go = kinds[Poured % kinds.Count].Instantiate();
                go.Transform.Position = new Vector3(Rng.Range(-Area.X, Area.X), 6f + Rng.Range(0f, 3f), Rng.Range(-Area.Y, Area.Y));
                go.Transform.Rotation = Rng.RotationUniform;
                var body = go.AddComponent<Rigidbody>();
                body.Mass = 1f;
                body.AngularVelocity = Rng.InsideUnitSphere * 4f;
            }
            yield return null;
        }
    }
}
