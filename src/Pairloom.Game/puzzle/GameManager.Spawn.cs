using System.Collections;
using System.Numerics;
using Pairloom.Audio;
using Pairloom.Content;
using Pairloom.Engine;
using Pairloom.Engine.Tweening;
using Pairloom.Services.Haptics;
using Pairloom.Shell;

namespace Pairloom.Puzzle;

public sealed partial class GameManager
{
    private const float PILE_HEAD_PUSH = 400f;
    private const int BUTTERFLY_KINDS = 4;

    private Routine? _pour;
    private GameObject? _pouringSound;

    /// <summary>
    /// Pours a level: the chain swings out above the play area, the level's pairs are made and shuffled, and
    /// the pile head shoots them out, one in the first frame and two in every later one, while it is pushed
    /// about; then the chain swings back and play begins.
    /// </summary>
    private IEnumerator SpawnDragableObject(int objectCount, int startIndex, int specificPackIndex)
    {
        isSpawning = true;
        int butterfliesCount = LevelHasButterflies(currentLevel + 1) ? BUTTERFLY_KINDS : 0;
        if (IsSpecialPack(specificPackIndex))
            objectCount = Math.Min(objectCount, ObjectLoader.I.SpecialPack.Packs[specificPackIndex].objectList.Count);
        yield return Wait.Seconds(0.1f);

        ResetChain();
        yield return Wait.Seconds(0.1f);

        PileParent.SetActive(true);
        var anchor = Piles[0].Transform;
        anchor.Position = OriginalPilePos;
        yield return MoveChain(ToPilePos, 0.5f).WaitForCompletion();
        yield return Wait.Seconds(0.3f);

        _pouringSound = AudioSystem.playEffectLoop("icon_drop_1", 1f);
        for (int index = 0; index < objectCount; index++)
        {
            SpawnPileObject(index, startIndex, butterfliesCount, specificPackIndex);
            SpawnPileObject(index, startIndex, butterfliesCount, specificPackIndex);
        }
        yield return null;

        dragableObjects.Shuffle();
        yield return null;

        var head = PileHead.Transform;
        for (int i = 0; i < dragableObjects.Count; i++)
        {
            dragableObjects[i].InitStep2(head.Position, Vector3.Zero, head, false);
            if (i % 2 == 0) yield return null;
            PushPileHead();
            VibrateManager.I.Haptic(HapticType.LightImpact);
        }

        StopPouringSound();
        MoveChain(OriginalPilePos, 0.5f).SetDelay(0.3f).OnComplete(() =>
        {
            PileParent.SetActive(false);
            isSpawning = false;
            TutorialManager.I.CheckAndShowBoosterTut();
            UpdatePairCount();
        });
    }

    /// <summary>
    /// A level started again while its pile still pours: the old pour stops where it is (its sound and the
    /// chain's way back with it), so two pours never fill one board.
    /// </summary>
    private void StopPour()
    {
        if (_pour == null) return;
        StopRoutine(_pour);
        _pour = null;
        StopPouringSound();
        Piles[0].Transform.Kill();
        PileParent.SetActive(false);
        isSpawning = false;
    }

    private void StopPouringSound()
    {
        if (_pouringSound != null) Destroy(_pouringSound);
        _pouringSound = null;
    }

    /// <summary>
    /// Moves the chain's fixed end; the links trail behind it on their joints. The lag is what spreads the
    /// pour over the floor: the nozzle still swings out towards the far wall as the shots start, and sweeps
    /// back over the floor while they fly towards the near side.
    /// </summary>
    private Tweener<Vector3> MoveChain(Vector3 to, float duration)
    {
        var anchor = Piles[0];
        return Tweens.To(() => anchor.Transform.Position, anchor.MovePosition, to, duration).SetTarget(anchor.Transform);
    }

    /// <summary>The chain hangs straight down from its fixed end, one unit a segment, at rest.</summary>
    private void ResetChain()
    {
        for (int i = 0; i < Piles.Length; i++)
        {
            var segment = Piles[i];
            segment.Velocity = Vector3.Zero;
            segment.AngularVelocity = Vector3.Zero;
            segment.Transform.Rotation = Quaternion.Identity;
            if (i > 0) segment.Transform.Position = Piles[i - 1].Transform.Position + new Vector3(0f, -1f, 0f);
        }
    }

    /// <summary>A push of 400 in a random horizontal direction, so the pile head swings and spreads the pile.</summary>
    private void PushPileHead()
    {
        var direction = new Vector3(Rng.Range(-PILE_HEAD_PUSH, PILE_HEAD_PUSH), 0f, Rng.Range(-PILE_HEAD_PUSH, PILE_HEAD_PUSH));
        if (direction.LengthSquared() < 1e-6f) return;
        PileHead.AddForce(Vector3.Normalize(direction) * PILE_HEAD_PUSH);
    }

    /// <summary>
    /// One object of pair <paramref name="index"/>, inactive and frozen, appended to the list: from the level's
    /// special pack; else from the newest pack for the first 8 pairs when it holds exactly 8; then up to
    /// <paramref name="butterfliesCount"/> butterfly kinds; then the ordinary catalogue from
    /// <paramref name="startIndex"/> on.
    /// </summary>
    private void SpawnPileObject(int index, int startIndex, int butterfliesCount, int specificPackIndex)
    {
        var catalogue = ObjectLoader.I;
        ITemplate? template;
        int pairIndex = index;
        bool butterfly = false;
        if (IsSpecialPack(specificPackIndex))
        {
            var pack = catalogue.SpecialPack.Packs[specificPackIndex].objectList;
            pairIndex = index % pack.Count;
            template = pack[pairIndex];
        }
        else
        {
            var newPack = catalogue.TempTemplates;
            bool hasNewPack = newPack.Count == ObjectLoader.NEW_PACK_SIZE;
            int j = hasNewPack ? index - ObjectLoader.NEW_PACK_SIZE : index;
            if (hasNewPack && index < ObjectLoader.NEW_PACK_SIZE)
            {
                template = newPack[index];
            }
            else if (j < butterfliesCount)
            {
                template = Wrap(catalogue.ButterflyTemplates, index + startIndex);
                butterfly = true;
            }
            else
            {
                template = Wrap(catalogue.Templates, j + startIndex);
            }
        }
        AddToBoard(template, pairIndex, specificPackIndex, butterfly);
    }

    /// <summary>An instance of <paramref name="template"/> from the pool with pair index <paramref name="pairIndex"/>, appended to the list.</summary>
    private DragableObject? AddToBoard(ITemplate? template, int pairIndex, int specificPackIndex, bool butterfly)
    {
        var instance = GPoolManager.I.Spawn(template);
        if (instance == null) return null;
        var drag = instance.GetComponent<DragableObject>();
        if (drag == null)
        {
            drag = instance.AddComponent<DragableObject>();
            drag.OnFirstSpawn(specificPackIndex, butterfly);
        }
        drag.InitStep1(pairIndex);
        dragableObjects.Add(drag);
        return drag;
    }

    private static bool IsSpecialPack(int specificPackIndex) =>
        specificPackIndex >= 0 && specificPackIndex < ObjectLoader.I.SpecialPack.Packs.Count;

    // Without butterfly kinds in the catalogue a butterfly level pours ordinary kinds only.
    private static bool LevelHasButterflies(int level) => LevelManager.HasButterflyOnLevel(level) && ObjectLoader.I.ButterflyTemplates.Count > 0;

    /// <summary>The template at <paramref name="position"/> counted round the list; none from an empty list.</summary>
    private static ITemplate? Wrap(IReadOnlyList<ITemplate> list, int position) =>
        list.Count == 0 ? null : list[(position % list.Count + list.Count) % list.Count];
}
