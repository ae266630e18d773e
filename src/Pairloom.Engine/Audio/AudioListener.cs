namespace Pairloom.Engine;

/// <summary>The ears of the scene: <see cref="Pause"/> holds every sound at once (while an advert shows).</summary>
public static class AudioListener
{
    private static bool _pause;

    /// <summary>True pauses every playing source, and sources started meanwhile wait too; false resumes them.</summary>
    public static bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            AudioSource.ApplyListenerPause(value);
        }
    }

    internal static void ResetPause() => _pause = false;
}
