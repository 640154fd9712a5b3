using RushLine.Engine.Core;

namespace Pooling;

/// <summary>
/// Reusable copies of a template component. Idle instances wait deactivated under <see cref="Parent"/>;
/// the pool adopts instances pushed to it and recovers from idle ones destroyed by others.
/// </summary>
public sealed class ObjectPool<T> where T : Component
{
    readonly List<T> _pulledObjects = new();
    readonly Queue<T> _inactiveObjects = new();

    public ObjectPool(T template, int capacity, Transform parent)
    {
        Parent = parent;
        Template = template;
        Capacity = capacity;
    }

    public T Template { get; set; }
    public Transform Parent { get; set; }

    public int InactiveCount => _inactiveObjects.Count;

    /// <summary>The number of owned instances; setting it creates idle ones or destroys the surplus, idle ones first.</summary>
    public int Capacity
    {
        get => _pulledObjects.Count;
        set
        {
            int target = Math.Max(0, value);
            while (_pulledObjects.Count < target)
            {
                var created = EngineObject.Instantiate(Template, Parent);
                _pulledObjects.Add(created);
                Push(created, false);
            }
            while (_pulledObjects.Count > target)
            {
                var removed = _inactiveObjects.Count > 0 ? _inactiveObjects.Dequeue() : _pulledObjects[0];
                _pulledObjects.Remove(removed);
                if (removed.IsAlive()) EngineObject.Destroy(removed.SceneObject);
            }
        }
    }

    public T Pop(bool autoEnable)
    {
        if (_inactiveObjects.Count == 0) Capacity += 1;
        var obj = _inactiveObjects.Dequeue();
        // Something else destroyed this idle instance; it stays listed, and a fresh one takes its place.
        if (!obj.IsAlive()) return Pop(true);
        if (autoEnable) obj.SceneObject.SetActive(true);
        return obj;
    }

    /// <summary>
    /// Returns an instance to the idle queue; one that is idle already is left as it is (queued twice, two
    /// later pops would hand it to two users). <paramref name="waitAnimation"/> has no effect.
    /// </summary>
    public void Push(T? obj, bool waitAnimation)
    {
        if (!obj.IsAlive() || _inactiveObjects.Contains(obj)) return;
        if (!_pulledObjects.Contains(obj)) _pulledObjects.Add(obj);
        _inactiveObjects.Enqueue(obj);
        obj.Transform.SetParent(Parent, false);
        obj.SceneObject.SetActive(false);
    }

    public void Push(T[] objects)
    {
        foreach (var o in objects) Push(o, false);
    }

    /// <summary>Returns every instance in use.</summary>
    public void PushAll()
    {
        foreach (var o in _pulledObjects.ToArray())
            if (!_inactiveObjects.Contains(o)) Push(o, false);
    }

    /// <summary>Destroys every owned instance, idle ones first.</summary>
    public void Clear() => Capacity = 0;
}
