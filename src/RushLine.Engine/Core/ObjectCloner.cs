using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace RushLine.Engine.Core;

/// <summary>
/// Copies a template hierarchy: every object and component with its fields. References that lead inside the
/// copied hierarchy are re-pointed at the copies (also inside lists, arrays, serialisable records and
/// delegates); references to assets and outside objects are kept. Fields marked [NonSerialized] start fresh.
/// </summary>
static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    static readonly FieldInfo behaviourEnabled = typeof(Behaviour).GetField("enabled", BindingFlags.Instance | BindingFlags.NonPublic)!;
    static readonly FieldInfo objectActive = typeof(SceneObject).GetField("activeSelf", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static SceneObject Instantiate(SceneObject template, Transform? parent, bool worldPositionStays)
    {
        var copy = Copy(template, parent, out _);
        if (worldPositionStays && parent is not null)
        {
            copy.Transform.Position = template.Transform.Position;
            copy.Transform.Rotation = template.Transform.Rotation;
        }
        return Wake(copy);
    }

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var copy = Copy(template, parent, out _);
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

    static SceneObject Copy(SceneObject template, Transform? parent, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.SceneObject.scene ?? SceneManager.SceneForNewObjects;
        var root = CreateShell(template, scene, map);
        if (parent is not null)
        {
            scene.RemoveRoot(root);
            parent.AttachChildUnchecked(root.Transform);
        }
        // The field copy adds copied records to the map, so walk a snapshot of the components.
        foreach (var (original, clone) in map.ToArray())
            if (original is Component source) CopyFields(source, clone, map);
        root.Transform.MarkDirtyForce();
        return root;
    }

    static SceneObject CreateShell(SceneObject template, Scene scene, Dictionary<object, object> map)
    {
        var copy = new SceneObject(template.Name, scene) { Layer = template.Layer };
        objectActive.SetValue(copy, template.ActiveSelf);
        map[template] = copy;
        var sourceTransform = template.Transform;
        if (sourceTransform.GetType() != typeof(Transform))
        {
            var method = typeof(SceneObject).GetMethod(nameof(SceneObject.UseTransform))!.MakeGenericMethod(sourceTransform.GetType());
            method.Invoke(copy, null);
        }
        copy.Transform.CopyPlacementFrom(sourceTransform);
        map[sourceTransform] = copy.Transform;
        for (int i = 1; i < template.components.Count; i++)
        {
            var source = template.components[i];
            if (source.destroyed) continue;
            var clone = (Component)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
            clone.Attach(copy);
            copy.components.Add(clone);
            if (source is Behaviour b) behaviourEnabled.SetValue(clone, b.Enabled);
            map[source] = clone;
        }
        foreach (var child in template.Transform.children)
        {
            if (child.SceneObject.destroyed) continue;
            var childCopy = CreateShell(child.SceneObject, scene, map);
            scene.RemoveRoot(childCopy);
            copy.Transform.AttachChildUnchecked(childCopy.Transform);
        }
        return copy;
    }

    static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(source.GetType()))
            field.SetValue(target, CloneValue(field.GetValue(source), map));
    }

    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur is not null && !IsEngineBase(cur); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute))) fields.Add(f);
        return fields.ToArray();
    });

    static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform);

    static object? CloneValue(object? value, Dictionary<object, object> map)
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
            for (int i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i), map), i);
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
            var copy = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is { } ctor
                ? ctor.Invoke(null)
                : RuntimeHelpers.GetUninitializedObject(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }
        return value;
    }

    static Delegate CloneDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        if (parts.Length == 1)
            return d.Target is EngineObject target && map.TryGetValue(target, out var mapped)
                ? Delegate.CreateDelegate(d.GetType(), mapped, d.Method)
                : d;
        return Delegate.Combine(parts.Select(p => CloneDelegate(p, map)).ToArray())!;
    }
}
