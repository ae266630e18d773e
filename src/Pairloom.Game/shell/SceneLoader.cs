using System.Collections;
using Pairloom.Config;
using Pairloom.Engine;
using Pairloom.Engine.UI;
using Pairloom.Progress;

namespace Pairloom.Shell;

/// <summary>
/// The loading scene's one component: it loads the main scene in the background at once and holds it back
/// until the loading screen has stayed about a second and the load is done, then gives the remote
/// configuration up to 4 more seconds to arrive before the main scene takes over.
/// </summary>
public sealed class SceneLoader : Component
{
    public const float MIN_SECONDS = 1f;
    public const float FETCH_WAIT_SECONDS = 4f;
    public const float LOADED = 0.9f;

    /// <summary>How fast the bar catches up with the load (share of the bar a second).</summary>
    private const float BAR_SPEED = 1.5f;

    /// <summary>The first-run panel (scene data decides whether it shows).</summary>
    public GameObject? firstSplashPanel;

    /// <summary>The bar that follows the load.</summary>
    public Image? LoadingBar;

    public int MainSceneIndex = 1;

    /// <summary>Whether the remote configuration's start-up fetch has ended.</summary>
    public Func<bool> IsFetchFinished = () => RemoteConfigMgr.isFinish;

    public SceneLoadOperation? asyncLoad;

    /// <summary>True once the main scene has been let take over.</summary>
    public bool ActivationAllowed { get; private set; }

    protected override void Start()
    {
        asyncLoad = SceneManager.LoadSceneAsync(MainSceneIndex);
        asyncLoad.AllowSceneActivation = false;
        StartRoutine(C_LoadState());
    }

    public void AcceptClicked()
    {
        GameData.FirstSplash();
        firstSplashPanel?.SetActive(false);
    }

    /// <summary>The loader asks for no tracking consent.</summary>
    public static bool ConditionToShowAskingATT() => false;

    private IEnumerator C_LoadState()
    {
        float began = Time.RealtimeSinceStartup;
        float loadedAt = -1f;
        float t = MIN_SECONDS;
        while (true)
        {
            float d = Time.SmoothDeltaTime;
            if (loadedAt < 0f && asyncLoad!.Progress >= LOADED) loadedAt = Time.RealtimeSinceStartup;
            t -= d;
            if (t <= 0f)
            {
                if (asyncLoad!.Progress >= LOADED) break;
                t += d; // from now on the load is looked at again every frame
            }
            yield return null;
        }

        t = 0f;
        while (true)
        {
            t += Time.SmoothDeltaTime;
            if (t > FETCH_WAIT_SECONDS || IsFetchFinished())
            {
                asyncLoad.AllowSceneActivation = true;
                ActivationAllowed = true;
                float now = Time.RealtimeSinceStartup;
                Debug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"Loading: the main scene was built {loadedAt - began:F2} s in and takes over {now - began:F2} s in ({(IsFetchFinished() ? "the remote fetch has ended" : "the remote fetch is still out")})."));
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    protected override void Update()
    {
        if (LoadingBar == null || asyncLoad == null) return;
        float target = ActivationAllowed ? 1f : asyncLoad.Progress;
        LoadingBar.FillAmount = Mathf.MoveTowards(LoadingBar.FillAmount, target, BAR_SPEED * Time.UnscaledDeltaTime);
    }
}
