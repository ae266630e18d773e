namespace Pairloom.Engine;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> reaches 0.9 when the scene is built and held;
/// it is activated at the next frame after <see cref="AllowSceneActivation"/> becomes true.
/// </summary>
public sealed class SceneLoadOperation : IWaitInstruction
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    internal Scene? Built { get; set; }
    internal Scene? Building { get; set; }
    internal IEnumerator<float>? Steps { get; set; }

    bool IWaitInstruction.KeepWaiting => !IsDone;
}
