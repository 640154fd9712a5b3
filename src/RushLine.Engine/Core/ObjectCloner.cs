using System.Collections;
using System.Numerics;

namespace RushLine.Engine.Core;

/// <summary>
/// Copies a template hierarchy: every object and component with its fields. References that lead inside the
/// copied hierarchy are re-pointed at the copies (also inside lists, arrays, serialisable records and
/// delegates); references to assets and outside objects are kept. Fields marked [NonSerialized] start fresh.
/// </summary>
static class ObjectCloner
{
    public static SceneObject Instantiate(SceneObject template, Transform? parent, bool worldPositionStays)
    {
        var copy = Copy(template, parent);
        if (worldPositionStays && parent is not null)
        {
            copy.Transform.Position = template.Transform.Position;
            copy.Transform.Rotation = template.Transform.Rotation;
        }
        return Wake(copy);
    }

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = Copy(template, parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return Wake(copy);
    }

    public static T Instantiate<T>(T template, Transform? parent, bool worldPositionStays) where T : Component
    {
        var root = Instantiate(template.SceneObject, parent, worldPositionStays);
        return Find(template, root);
    }

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent) where T : Component
    {
        var root = Instantiate(template.SceneObject, position, rotation, parent);
        return Find(template, root);
    }

    static T Find<T>(T templateComponent, SceneObject copyRoot) where T : Component
    {
        // The copy mirrors the template, so the same object and component index lead to the copy.
        var obj = copyRoot;
        int index = templateComponent.SceneObject.components.IndexOf(templateComponent);
        return (T)obj.components[index];
    }

    static SceneObject Wake(SceneObject copy)
    {
        Lifecycle.Refresh(copy);
        return copy;
    }

    // One copy at a time reuses these; a copy started while one runs (from a constructor) gets its own.
    static Dictionary<object, object>? spareMap;
    static List<Component>? spareSources;

    static SceneObject Copy(SceneObject template, Transform? parent)
    {
        var map = spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var sources = spareSources ?? new List<Component>();
        spareMap = null;
        spareSources = null;
        try
        {
            var scene = parent?.SceneObject.scene ?? SceneManager.SceneForNewObjects;
            var root = CreateShell(template, scene, map, sources);
            if (parent is not null)
            {
                scene.RemoveRoot(root);
                parent.AttachChildUnchecked(root.Transform);
            }
            // The field copy adds copied records to the map, so walk the components gathered by the shells.
            for (int i = 0; i < sources.Count; i++)
            {
                var source = sources[i];
                CopyPlan.Of(source.GetType()).CopyFields(source, map[source], map);
            }
            root.Transform.MarkDirtyForce();
            return root;
        }
        finally
        {
            map.Clear();
            sources.Clear();
            spareMap = map;
            spareSources = sources;
        }
    }

    static SceneObject CreateShell(SceneObject template, Scene scene, Dictionary<object, object> map, List<Component> sources)
    {
        var copy = new SceneObject(template.Name, scene) { Layer = template.Layer };
        copy.activeSelf = template.activeSelf;
        map[template] = copy;
        var sourceTransform = template.Transform;
        if (sourceTransform.GetType() != typeof(Transform))
        {
            // A specialised transform (a rect transform) has fields of its own to copy.
            copy.UseTransform((Transform)CopyPlan.Of(sourceTransform.GetType()).Create());
            sources.Add(sourceTransform);
        }
        copy.Transform.CopyPlacementFrom(sourceTransform);
        map[sourceTransform] = copy.Transform;
        for (int i = 1; i < template.components.Count; i++)
        {
            var source = template.components[i];
            if (source.destroyed) continue;
            var clone = (Component)CopyPlan.Of(source.GetType()).Create();
            clone.Attach(copy);
            copy.components.Add(clone);
            if (source is Behaviour b) ((Behaviour)clone).enabled = b.enabled;
            map[source] = clone;
            sources.Add(source);
        }
        var children = template.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.SceneObject.destroyed) continue;
            var childCopy = CreateShell(child.SceneObject, scene, map, sources);
            scene.RemoveRoot(childCopy);
            copy.Transform.AttachChildUnchecked(childCopy.Transform);
        }
        return copy;
    }

    /// <summary>A field's value in the copy: references inside the hierarchy re-pointed, lists, arrays and records copied.</summary>
    internal static object? CloneValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject e: return map.TryGetValue(e, out var mapped) ? mapped : e;
            case Delegate d: return CloneDelegate(d, map);
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (map.TryGetValue(value, out var already)) return already;
        if (value is Array array)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[value] = copy;
            if (type.GetElementType()!.IsValueType) Array.Copy(array, copy, array.Length);
            else
            {
                // Arrays of references are object arrays too, so no element is boxed on the way.
                var from = (object?[])array;
                var to = (object?[])copy;
                for (int i = 0; i < from.Length; i++) to[i] = CloneValue(from[i], map);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((ICollection)value).Count)!;
            map[value] = list;
            foreach (var item in (IList)value) list.Add(CloneValue(item, map));
            return list;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsGenericType && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
        {
            // A serialisable record is part of its owner: copy it, re-pointing what it refers to.
            var plan = CopyPlan.Of(type);
            var copy = plan.Create();
            map[value] = copy;
            plan.CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    static Delegate CloneDelegate(Delegate d, Dictionary<object, object> map)
    {
        if (d.HasSingleTarget)
            return d.Target is EngineObject target && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(d.GetType(), mapped, d.Method)
                : d;
        return Delegate.Combine(d.GetInvocationList().Select(p => CloneDelegate(p, map)).ToArray())!;
    }
}
