/*
 * Copies an object tree in two passes that share one map from each original object, transform and
 * component to its copy. CopyTree first builds the whole tree and fills the map, then Remap uses
 * reflection to redirect the fields of each copied component. OnCloned runs last, once every copy
 * has its final references. The resulting root has no parent and no world, so its Awake and
 * OnEnable do not run here.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Ragduel.Engine;

/// <summary>
/// Deep copies of object hierarchies. Component fields that refer to objects, transforms or components inside
/// the copied hierarchy are pointed at their copies; references outside it (other templates, scene objects) are kept.
/// Arrays and lists are copied, so a clone never shares a pool array with its template.
/// </summary>
internal static class Cloner
{
    private enum FieldKind { Reference, Array, List }

    private sealed record CloneField(FieldInfo Field, FieldKind Kind);

    private static readonly ConcurrentDictionary<Type, CloneField[]> FieldCache = new();

    public static GameObject Clone(GameObject source)
    {
        // Keys compare by identity, so a component type that overrides Equals cannot be mistaken
        // for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Src, Component Copy)>();
        var root = CopyTree(source, null, map, pairs);
        // Waits for the full map because a field may point forward in the walk, such as a root
        // component holding a grandchild's transform.
        foreach (var (src, copy) in pairs) Remap(copy, map);
        foreach (var (_, copy) in pairs) copy.OnCloned();
        return root;
    }

    private static GameObject CopyTree(GameObject src, GameObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) go.SetActive(false);
        go.Transform.CopyLocalFrom(src.Transform);
        map[src] = go;
        map[src.Transform] = go.Transform;
        if (parent is not null) go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (c.Destroyed) continue;
            var copy = c.CloneShallow();
            // The memberwise copy carries over the source's lifecycle state; without these resets
            // a clone of a live object would count as already awake, started and registered.
            copy.Awoken = false;
            copy.Destroyed = false;
            copy.RegistryIndex = -1;
            if (copy is Behaviour b) b.Started = false;
            go.AddClonedComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.Children) CopyTree(child.GameObject, go, map, pairs);
        return go;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(copy.GetType()))
        {
            var value = f.Field.GetValue(copy);
            if (value is null) continue;
            switch (f.Kind)
            {
                case FieldKind.Reference:
                    if (map.TryGetValue(value, out var mapped)) f.Field.SetValue(copy, mapped);
                    break;
                case FieldKind.Array:
                    var arr = (Array)value;
                    var newArr = (Array)arr.Clone();
                    // Elements of value types are never map keys, so the array clone alone is
                    // enough for them.
                    if (!arr.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < newArr.Length; i++)
                        {
                            var el = newArr.GetValue(i);
                            if (el is not null && map.TryGetValue(el, out var m)) newArr.SetValue(m, i);
                        }
                    f.Field.SetValue(copy, newArr);
                    break;
                case FieldKind.List:
                    var list = (IList)value;
                    var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    // Nulls and unmapped elements are added as they are, so indexes match the
                    // source list.
                    foreach (var el in list) newList.Add(el is not null && map.TryGetValue(el, out var m2) ? m2 : el);
                    f.Field.SetValue(copy, newList);
                    break;
            }
        }
    }

    private static CloneField[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var result = new List<CloneField>();
        // Walks up level by level because reflection on a derived type omits private base fields.
        // It stops before Behaviour and Component, whose object link Attach has already set.
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(Behaviour); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                // Other reference types, such as dictionaries, stay shared with the source unless
                // mapped; value-type fields are already copied.
                if (ft.IsArray) result.Add(new CloneField(f, FieldKind.Array));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) result.Add(new CloneField(f, FieldKind.List));
                else if (!ft.IsValueType) result.Add(new CloneField(f, FieldKind.Reference));
            }
        }
        return result.ToArray();
    });
}
