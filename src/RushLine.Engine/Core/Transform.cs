/*
 * Stores placement as local position, rotation and scale plus a parent link, and derives the world
 * matrix and rotation from them on demand. Setters of world values convert into the parent's space
 * and end in the local setters, which call MarkDirty to flag the node and its children. Reading a
 * world value runs Refresh, which pulls from the parent chain first and then clears the flag.
 * SetParent keeps root lists, child lists and the subtree's scene in step, then calls
 * Lifecycle.Refresh.
 */
using System.Numerics;
using RushLine.Engine.Mathematics;

namespace RushLine.Engine.Core;

/// <summary>
/// Placement of an object relative to its parent. The field runs along +Z, X across, Y up; forward is +Z,
/// right is +X. World values are cached and recomputed when this node or a parent moves.
/// </summary>
public class Transform : Component
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    [NonSerialized] Transform? parent;
    [NonSerialized] internal readonly List<Transform> children = new(2);
    [NonSerialized] Matrix4x4 localToWorld = Matrix4x4.Identity;
    [NonSerialized] Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so the first world read fills both caches, which count only while this is false.
    /// </summary>
    [NonSerialized] bool dirty = true;

    public Transform? Parent => parent;
    public Transform Root => parent is null ? this : parent.Root;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// Hands out the live list, so reparenting a child inside a foreach over it makes the loop
    /// throw; iterate a copy instead.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        // Normalizing here stops rounding errors from piling up when rotations are multiplied
        // frame after frame.
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get { Refresh(); return localToWorld; }
    }

    /// <summary>
    /// Inverted anew on each read. A zero scale on an axis leaves no inverse, and the identity then
    /// passes world points through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Solves parent * local = value for local, the reverse of the product in Refresh.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated non-uniform parents.</summary>
    public Vector3 LossyScale => parent is null ? localScale : parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Directions.Forward, Rotation);
        set => Rotation = Rotations.LookRotation(value, Directions.Up);
    }

    public Vector3 Right => Vector3.Transform(Directions.Right, Rotation);
    public Vector3 Up => Vector3.Transform(Directions.Up, Rotation);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Directions.Up);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var direction = worldTarget - Position;
        // Within a millionth of a unit of the target there is no usable direction, so the rotation
        // stays as it was.
        if (direction.LengthSquared() < 1e-12f) return;
        Rotation = Rotations.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position, Directions.Up);

    public void Translate(Vector3 worldDelta) => Position += worldDelta;

    /// <summary>
    /// The new turn is the right-hand factor, so it applies first and turns about the object's own
    /// axes, not the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.ToQuaternion(eulerDegrees);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));
    /// <summary>A vector through rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorld);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent, itself included, and throws before anything is changed; a
        // cycle would make Root and Refresh recurse without end.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"cannot parent '{Name}' under its own child '{newParent!.Name}'");

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // World values depend on the parent, so they must be read before the links change.
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }

        var oldScene = SceneObject.scene;
        if (parent is null) oldScene.RemoveRoot(SceneObject);
        else parent.children.Remove(this);
        parent = newParent;
        if (newParent is null) oldScene.AddRoot(SceneObject);
        else newParent.children.Add(this);
        // An object that loses its parent becomes a root of the scene it was already in.
        var newScene = newParent?.SceneObject.scene ?? oldScene;
        if (newScene != oldScene) SetSceneRecursive(newScene);

        if (worldPositionStays)
        {
            // Fields are written directly so that one MarkDirty at the end covers all three.
            // Without worldPositionStays the local values stay and the object moves with its new
            // parent's space.
            localRotation = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.Rotation) * worldRot);
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
            localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
        }
        MarkDirty();
        Lifecycle.Refresh(SceneObject);
    }

    /// <summary>
    /// World scale 6 under parent scale 2 gives 3; under a parent scale of about zero the world
    /// value is kept, avoiding infinity or NaN.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Changes only the scene field down the subtree; the caller moves the root entry between
    /// scenes.
    /// </summary>
    internal void SetSceneRecursive(Scene scene)
    {
        SceneObject.scene = scene;
        foreach (var c in children) c.SetSceneRecursive(scene);
    }

    public int GetSiblingIndex() => parent is null ? SceneObject.scene.RootIndex(SceneObject) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null) { SceneObject.scene.MoveRoot(SceneObject, index); return; }
        parent.children.Remove(this);
        // Clamped after the removal: moving A to int.MaxValue in A, B, C inserts at 2 and gives B,
        // C, A.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    internal void MarkDirty()
    {
        // A world read cleans the ancestors too, so a node already dirty needs no second walk, and
        // OnPlacementChanged runs once per change from clean to dirty.
        if (dirty) return;
        dirty = true;
        OnPlacementChanged();
        foreach (var c in children) c.MarkDirty();
    }

    /// <summary>Called when this node's world placement becomes stale (rect transforms re-layout on it).</summary>
    protected virtual void OnPlacementChanged() { }

    void Refresh()
    {
        if (!dirty && (parent is null || !parent.dirty)) return;
        // Row vectors apply the left factor first: with scale 2 and position (5,0,0), unrotated,
        // local point (1,0,0) lands at (7,0,0).
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(parent.Rotation * localRotation);
        }
        dirty = false;
    }

    /// <summary>Takes the placement and hierarchy links of the transform it replaces.</summary>
    internal virtual void TakeOver(Transform old)
    {
        localPosition = old.localPosition;
        localRotation = old.localRotation;
        localScale = old.localScale;
        parent = old.parent;
        // Takes the old transform's own slot, so sibling order survives.
        if (parent is not null) parent.children[parent.children.IndexOf(old)] = this;
        children.AddRange(old.children);
        foreach (var c in children) c.parent = this;
        old.children.Clear();
        dirty = true;
    }

    /// <summary>Copies local placement from a template's transform (used when instantiating).</summary>
    internal virtual void CopyPlacementFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirtyForce();
    }

    internal void MarkDirtyForce()
    {
        // Clearing the flag gets past MarkDirty's early return, so OnPlacementChanged runs even on
        // a transform that was still dirty.
        dirty = false;
        MarkDirty();
    }

    /// <summary>
    /// Only links the two: no cycle check, scene change or removal from an earlier parent or root
    /// list, so the child must be in neither.
    /// </summary>
    internal void AttachChildUnchecked(Transform child)
    {
        child.parent = this;
        children.Add(child);
    }
}
