/*
 * Copies settings from one component to another through reflection. Copy asks PlanFor for the
 * source type's field list, worked out once per type and cached, then moves each value as its
 * CopyKind says: unchanged, remapped through the CopyMap, or into a new list or array. Classify
 * chooses the kind from the declared field type alone, so a plan holds no values and serves later
 * copies of that type too.
 */
using System.Collections;
using System.Reflection;

namespace Sward.Engine.Scenes;

/// <summary>
/// Copies the authored settings of a component onto a fresh one: public fields and fields marked
/// <see cref="AuthoredAttribute"/>. References into the copied tree are remapped; lists and arrays are new
/// containers; other objects (materials, sprites, clips) stay shared. Delegates and handles of running tweens and routines are never copied.
/// </summary>
internal static class ComponentCopier
{
    private enum CopyKind { Plain, Reference, List, Array }

    private readonly record struct CopiedField(FieldInfo Field, CopyKind Kind, bool RemapElements);

    private static readonly Dictionary<Type, CopiedField[]> plans = [];

    /// <summary>
    /// The target must have the source's type or derive from it, since the same FieldInfo objects
    /// read one and write the other.
    /// </summary>
    public static void Copy(Component source, Component target, CopyMap map)
    {
        // Bypasses the Enabled property, whose setter would have the scene object refresh the
        // component before its fields are filled.
        target.SetEnabledSilently(source.EnabledFlag);
        foreach (var f in PlanFor(source.GetType()))
        {
            object? value = f.Field.GetValue(source);
            f.Field.SetValue(target, f.Kind switch
            {
                CopyKind.Reference => map.RemapObject(value),
                CopyKind.List => CopyList((IList?)value, f.Field.FieldType, f.RemapElements, map),
                CopyKind.Array => CopyArray((Array?)value, f.RemapElements, map),
                _ => value,
            });
        }
        target.OnCopied(source, map);
    }

    private static CopiedField[] PlanFor(Type type)
    {
        if (plans.TryGetValue(type, out var plan)) return plan;
        var fields = new List<CopiedField>();
        // Reflection omits a base class's private fields when asked about a derived type, so each
        // level is read separately; DeclaredOnly keeps inherited public fields from being listed
        // twice.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                bool authored = field.IsDefined(typeof(AuthoredAttribute));
                bool wanted = authored || (field.IsPublic && !field.IsDefined(typeof(NotCopiedAttribute)));
                // An authored mark overrides both NotCopied and readonly, but not the exclusion of
                // delegates and running handles.
                if (!wanted || field.IsInitOnly && !authored || IsRunningWork(field.FieldType)) continue;
                fields.Add(Classify(field));
            }
        }
        plan = [.. fields];
        plans[type] = plan;
        return plan;
    }

    // Subscriptions and handles of running tweens and routines belong to the original only.
    private static bool IsRunningWork(Type type) =>
        typeof(Delegate).IsAssignableFrom(type) || type == typeof(Tweens.TweenHandle) || type == typeof(Tweens.SequenceHandle)
        || type == typeof(Routines.RoutineHandle);

    private static CopiedField Classify(FieldInfo field)
    {
        var type = field.FieldType;
        if (type.IsArray)
            return new CopiedField(field, CopyKind.Array, IsSceneReference(type.GetElementType()!));
        // Matches List itself only: a dictionary, or a class derived from List, becomes Plain and
        // its instance is shared by both components.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new CopiedField(field, CopyKind.List, IsSceneReference(type.GetGenericArguments()[0]));
        if (IsSceneReference(type))
            return new CopiedField(field, CopyKind.Reference, false);
        return new CopiedField(field, CopyKind.Plain, false);
    }

    private static bool IsSceneReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type);

    private static IList? CopyList(IList? source, Type listType, bool remap, CopyMap map)
    {
        if (source == null) return null;
        var list = (IList)Activator.CreateInstance(listType, source.Count)!;
        foreach (var item in source) list.Add(remap ? map.RemapObject(item) : item);
        return list;
    }

    private static Array? CopyArray(Array? source, bool remap, CopyMap map)
    {
        if (source == null) return null;
        // Uses the run-time element type, so a Component[] field that holds a Text3D[] gets a
        // Text3D[] again.
        var array = Array.CreateInstance(source.GetType().GetElementType()!, source.Length);
        for (int i = 0; i < source.Length; i++) array.SetValue(remap ? map.RemapObject(source.GetValue(i)) : source.GetValue(i), i);
        return array;
    }
}
