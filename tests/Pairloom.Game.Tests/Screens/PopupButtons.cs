/*
 * Walks the transform tree depth first, testing an object before its children, and throws when
 * nothing matches, so a wrong name fails at the lookup.
 */
using Pairloom.Engine;
using Pairloom.Engine.UI;

namespace Pairloom.Game.Tests.Screens;

/// <summary>Finds a screen's button by its object's name anywhere under the screen.</summary>
internal static class PopupButtons
{
    public static Button Find(Transform root, string name) =>
        Search(root, name) ?? throw new InvalidOperationException($"No button '{name}' under '{root.GameObject.Name}'.");

    private static Button? Search(Transform t, string name)
    {
        // An object with the right name but no Button does not end the search; its children are
        // still tried.
        if (t.GameObject.Name == name && t.GameObject.GetComponent<Button>() is { } button) return button;
        for (int i = 0; i < t.ChildCount; i++)
            if (Search(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
