namespace Pairloom.Engine;

/// <summary>A template whose instances a function builds (coins, stars and other UI pieces).</summary>
public sealed class BuilderTemplate(string name, Func<GameObject> build) : ITemplate
{
    public string Name { get; } = name;

    public GameObject Instantiate()
    {
        var go = build();
        go.Name = Name + "(Clone)";
        return go;
    }

    public override string ToString() => Name;
}
