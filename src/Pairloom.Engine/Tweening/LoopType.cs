namespace Pairloom.Engine.Tweening;

/// <summary>What a looping tween does at the end of each cycle.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards on every second cycle (time runs backwards, so the ease mirrors too).</summary>
    Yoyo,

    /// <summary>Each cycle continues from where the last one ended, adding the same change again.</summary>
    Incremental,
}
