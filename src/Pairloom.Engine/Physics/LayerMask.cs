namespace Pairloom.Engine;

/// <summary>Builds the 32-bit layer masks that physics queries take.</summary>
public static class LayerMask
{
    /// <summary>A mask with every layer.</summary>
    public const int EVERYTHING = ~0;

    /// <summary>A mask with the given layers (0–31) set; layers outside that range are ignored.</summary>
    public static int GetMask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers)
            if (layer is >= 0 and <= 31) mask |= 1 << layer;
        return mask;
    }
}
