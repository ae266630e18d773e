namespace Pairloom.Engine;

/// <summary>
/// Something that makes fresh scene objects of one kind: an object template loaded from the assets, or a
/// builder function for UI pieces. Instances are named after the template with "(Clone)" appended.
/// </summary>
public interface ITemplate
{
    string Name { get; }

    /// <summary>A new, active object at the root of the active scene.</summary>
    GameObject Instantiate();
}
