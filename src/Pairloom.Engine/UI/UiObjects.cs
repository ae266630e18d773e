namespace Pairloom.Engine.UI;

/// <summary>Checks shared by the UI components.</summary>
internal static class UiObjects
{
    /// <summary>The component's rectangle; UI components only work on objects made with one.</summary>
    public static RectTransform Rect(Component c) =>
        c.Transform as RectTransform
        ?? throw new InvalidOperationException(
            $"{c.GetType().Name} on '{c.Name}' needs a RectTransform: create the object with GameObject.Create<RectTransform>(name, parent).");
}
