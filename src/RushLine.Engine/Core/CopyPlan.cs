using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace RushLine.Engine.Core;

/// <summary>
/// How to copy one type, worked out once: a factory for a blank instance and a compiled copy of its
/// serialisable fields, which moves value fields straight across (no boxing, no reflection per copy) and
/// passes references through the cloner so those inside the copied hierarchy are re-pointed. The engine's
/// own bases (object, component, behaviour, transform) are not part of it: the cloner sets their state itself.
/// </summary>
sealed class CopyPlan
{
    static readonly ConcurrentDictionary<Type, CopyPlan> plans = new();
    static readonly MethodInfo cloneValue = typeof(ObjectCloner).GetMethod(nameof(ObjectCloner.CloneValue), BindingFlags.Static | BindingFlags.NonPublic)!;

    public delegate void FieldCopy(object source, object target, Dictionary<object, object> map);

    CopyPlan(Type type)
    {
        CopyFields = BuildFieldCopy(type, SerialisableFields(type));
        var ctor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        Create = ctor is null ? () => System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type) : BuildFactory(type, ctor);
    }

    public static CopyPlan Of(Type type) => plans.GetOrAdd(type, static t => new CopyPlan(t));

    /// <summary>A blank instance: the parameterless constructor when there is one, else no constructor at all.</summary>
    public Func<object> Create { get; }

    public FieldCopy CopyFields { get; }

    static List<FieldInfo> SerialisableFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var cur = type; cur is not null && !IsEngineBase(cur); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NonSerializedAttribute))) fields.Add(f);
        return fields;
    }

    static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform);

    static FieldCopy BuildFieldCopy(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"Copy {type.Name}", null, [typeof(object), typeof(object), typeof(Dictionary<object, object>)], typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var target = il.DeclareLocal(type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, source);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, target);
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldloc, target);
            il.Emit(OpCodes.Ldloc, source);
            il.Emit(OpCodes.Ldfld, field);
            // Values and strings are copied as they are; every other reference may lead inside the copy.
            if (!field.FieldType.IsValueType && field.FieldType != typeof(string))
            {
                il.Emit(OpCodes.Ldarg_2);
                il.Emit(OpCodes.Call, cloneValue);
                if (field.FieldType != typeof(object)) il.Emit(OpCodes.Castclass, field.FieldType);
            }
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopy>();
    }

    static Func<object> BuildFactory(Type type, ConstructorInfo ctor)
    {
        var method = new DynamicMethod($"New {type.Name}", typeof(object), Type.EmptyTypes, typeof(CopyPlan).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Newobj, ctor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }
}
