namespace Pairloom.Engine.UI;

/// <summary>The UI's process-wide state, put back to its start for a new host.</summary>
internal static class UiRuntime
{
    public static void Reset()
    {
        Canvas.Reset();
        EventSystem.Reset();
        Resources.RegisterLoader([".png"], Sprite.FromFile);
    }
}
