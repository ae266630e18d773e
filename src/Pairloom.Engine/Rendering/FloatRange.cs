namespace Pairloom.Engine;

/// <summary>A closed range of floats a value is drawn from uniformly.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>The value a fraction <paramref name="t"/> of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;

    /// <summary>A value drawn uniformly from the range.</summary>
    public float Sample(Random random) => Lerp(random.NextSingle());

    public static implicit operator FloatRange(float value) => Constant(value);
}
