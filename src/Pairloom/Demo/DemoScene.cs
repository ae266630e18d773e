using Pairloom.Engine;

namespace Pairloom.App.Demo;

/// <summary>A small scene that shows the engine running.</summary>
public static class DemoScene
{
    public const int BUILD_INDEX = 0;

    public static void Register() => SceneManager.Register(BUILD_INDEX, "Demo", Build);

    private static void Build(Scene scene)
    {
        new GameObject("Quitter").AddComponent<QuitOnBack>();
    }
}
