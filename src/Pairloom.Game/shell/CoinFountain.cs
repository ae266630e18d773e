using System.Collections;
using System.Globalization;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Engine.UI;
using Pairloom.Progress;
using Pairloom.Services.Haptics;

namespace Pairloom.Shell;

/// <summary>
/// The reward animation of the screens that hand out coins: a burst of coins flies into the coin counter,
/// then the counter counts up to the player's stock. Each screen runs it on its own coin template, target
/// and counter, after adding the coins to the stock itself.
/// </summary>
public static class CoinFountain
{
    /// <summary>No more coins than this fly, whatever the amount.</summary>
    public const int MAX_COINS = 10;

    private const float START_WAIT = 0.1f;
    private const float BURST_DURATION = 0.3f;
    private const int BURST_RADIUS = 150;
    private const float FLIGHT_DURATION = 0.5f;
    private const float FLIGHT_STAGGER = 0.02f;
    private const float FLIGHT_WAIT = 0.7f;
    private const float COUNT_DURATION = 0.3f;

    /// <summary>
    /// The fountain for <paramref name="volume"/> coins already added to the stock: the shield catches
    /// touches from the moment it starts; coins from <paramref name="coinTemplate"/> burst out of
    /// <paramref name="screen"/> and fly to <paramref name="target"/>; <paramref name="counter"/> counts from
    /// the stock before the reward to the stock; then <paramref name="onCounted"/> runs and the shield lets
    /// touches through again. Start it on the screen's component.
    /// </summary>
    public static IEnumerator C_IncreaseGem(int volume, RectTransform screen, ITemplate coinTemplate, Transform target, Text counter,
        Image shield, Action? onCounted = null)
    {
        shield.RaycastTarget = true;
        yield return Wait.Realtime(START_WAIT);

        int coins = Math.Min(volume, MAX_COINS);
        for (int i = 0; i < coins; i++) Fly(i, screen, coinTemplate, target.Position);
        yield return Wait.Realtime(FLIGHT_WAIT);

        AudioSystem.playEffect("Coin Fountain", 1f);
        int stock = GameData.GetGem();
        int from = stock - volume;
        float start = Time.UnscaledTime;
        for (float t = 0f; t < COUNT_DURATION; t = Time.UnscaledTime - start)
        {
            counter.Value = Show((int)(from + (stock - from) * (t / COUNT_DURATION)));
            yield return null;
        }
        counter.Value = Show(GameData.GetGem());
        onCounted?.Invoke();
        shield.RaycastTarget = false;
    }

    /// <summary>One coin: out to a random point around the screen's centre, then, one by one, into the target.</summary>
    private static void Fly(int i, RectTransform screen, ITemplate coinTemplate, Vector3 target)
    {
        var coin = GPoolManager.I.Spawn(coinTemplate);
        if (coin?.Transform is not RectTransform rect)
        {
            Debug.LogError($"The coin template '{coinTemplate.Name}' does not make a UI object.");
            if (coin != null) GPoolManager.I.Despawn(coin);
            return;
        }
        rect.SetParent(screen, worldPositionStays: false);
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        var burst = new Vector2(Rng.Range(-BURST_RADIUS, BURST_RADIUS), Rng.Range(-BURST_RADIUS, BURST_RADIUS));
        rect.AnchorPosTo(burst, BURST_DURATION);
        rect.MoveTo(target, FLIGHT_DURATION).SetDelay(BURST_DURATION + FLIGHT_STAGGER * i).SetEase(Ease.InBack).OnComplete(() =>
        {
            VibrateManager.I.Haptic(HapticType.LightImpact);
            GPoolManager.I.Despawn(coin);
        });
    }

    private static string Show(int coins) => coins.ToString(CultureInfo.InvariantCulture);
}
