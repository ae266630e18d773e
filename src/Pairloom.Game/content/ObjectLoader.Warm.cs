using Pairloom.Progress;

namespace Pairloom.Content;

public sealed partial class ObjectLoader
{
    /// <summary>Templates warmed a frame ahead of a level: six instances, a few milliseconds.</summary>
    private const int WARM_TEMPLATES_PER_FRAME = 2;

    private bool newPackWarmed;

    /// <summary>
    /// Warms the pool, a couple of templates a frame, with the ordinary kinds the given level will pour (from the
    /// stored start index on), so that the level's first frame takes its objects from the pool instead of making
    /// a whole pile at once. Kinds warmed before are skipped; the new pack's kinds are warmed too.
    /// </summary>
    public void WarmForLevel(int level)
    {
        if (!newPackWarmed && tempTemplates.Count == NEW_PACK_SIZE)
        {
            newPackWarmed = true;
            PreSpawnTemplatesByStartIndex(tempTemplates, [.. tempTemplates.Select(_ => false)], 0, WARM_TEMPLATES_PER_FRAME, NEW_PACK_SIZE);
        }
        int pairs = LevelManager.GetObjectCountByLevel(level);
        if (pairs <= 0 || templates.Count == 0) return;
        PreSpawnTemplatesByStartIndex(templates, templatesSpawnFlags, GameData.GetCurrentStartIndex(), WARM_TEMPLATES_PER_FRAME, pairs);
    }
}
