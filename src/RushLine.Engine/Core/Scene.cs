namespace RushLine.Engine.Core;

/// <summary>A set of root objects. A scene plays once its builder has finished; the detached set never plays.</summary>
public sealed class Scene
{
    internal static readonly Scene Detached = new("(templates)", -1);
    readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsPlaying { get; internal set; }
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject obj) => roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        roots.Remove(obj);
        roots.Insert(Math.Clamp(index, 0, roots.Count), obj);
    }

    public override string ToString() => Name;
}
