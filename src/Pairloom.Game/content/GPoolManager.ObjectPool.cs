using Pairloom.Engine;

namespace Pairloom.Content;

public sealed partial class GPoolManager
{
    /// <summary>The instances of one template: idle ones on a stack, handed-out ones in hand-out order.</summary>
    public sealed class ObjectPool(ITemplate template)
    {
        private readonly Stack<GameObject> _objectPool = new();
        private readonly List<GameObject> _spawned = new();

        public ITemplate Template { get; } = template;
        public int IdleCount => _objectPool.Count;
        public int SpawnedCount => _spawned.Count;

        /// <summary>An idle instance, or a new one when the stack has run dry; now counted as handed out.</summary>
        public GameObject Get()
        {
            var instance = _objectPool.Count > 0 ? _objectPool.Pop() : Create();
            _spawned.Add(instance);
            return instance;
        }

        public GameObject Create() => Template.Instantiate();

        public void Push(GameObject instance)
        {
            _spawned.Remove(instance);
            _objectPool.Push(instance);
        }

        public bool Check(GameObject instance) => _spawned.Contains(instance);

        public List<GameObject> GetSpawned(List<GameObject> buffer)
        {
            buffer.Clear();
            buffer.AddRange(_spawned);
            return buffer;
        }
    }
}
