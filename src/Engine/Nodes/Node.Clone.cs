/*
 * Copies a node tree in two passes that share a map from each original node or component to its
 * copy. CloneTree first builds all nodes and shallow component copies; RemapFields then redirects
 * the fields, which has to wait because a component may refer to a node that is copied later.
 * Nothing is activated meanwhile, since the copies have no scene; Instantiate attaches the
 * finished tree.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Deep copies of templates, components included.</summary>
public sealed partial class Node
{
    /// <summary>
    /// Reflected fields per concrete component type, so FieldsOf need not walk the hierarchy again
    /// for each clone.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CloneFields = new();

    /// <summary>
    /// Copies this node, its subtree and their components. Fields of the copied components that refer
    /// to nodes or components inside the template are pointed at their copies; lists and arrays are
    /// copied so that the copy never shares them with the template. The copy is detached.
    /// </summary>
    public Node Clone(string? name = null)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(map);
        foreach (var (original, clone) in map)
        {
            if (clone is Component c)
            {
                RemapFields(c, map);
                // The component's own fields are remapped by now, but other components in the copy
                // may still await their turn.
                c.OnCloned((Component)original);
            }
        }

        if (name != null)
            copy.Name = name;
        return copy;
    }

    /// <summary>Clones and attaches the copy under <paramref name="parent"/>, keeping its local placement.</summary>
    public Node Instantiate(Node parent, string? name = null)
    {
        var copy = Clone(name);
        // Under an active parent this runs Awake and OnEnable, so it must follow the remapping
        // done in Clone.
        copy.SetParent(parent, false);
        return copy;
    }

    private Node CloneTree(Dictionary<object, object> map)
    {
        var copy = new Node(Name)
        {
            _activeSelf = _activeSelf,
            _anchorMin = _anchorMin,
            _anchorMax = _anchorMax,
            _pivot = _pivot,
            _anchoredPosition = _anchoredPosition,
            _sizeDelta = _sizeDelta,
            _localScale = _localScale,
            _localRotation = _localRotation,
            Tag = Tag,
        };
        map[this] = copy;
        foreach (var component in _components)
        {
            var c = component.ShallowCopy();
            // Clears the node and the life cycle flags so that Awake and Start run anew for the
            // copy, while Enabled keeps its value. AttachTo has to come after it, or the new node
            // would be lost.
            c.ResetForClone();
            c.AttachTo(copy);
            copy._components.Add(c);
            map[component] = c;
        }

        foreach (var child in _children)
        {
            var childCopy = child.CloneTree(map);
            // Linked directly rather than through SetParent, which would also refresh scene and
            // active state; child order is kept.
            childCopy._parent = copy;
            copy._children.Add(childCopy);
        }

        return copy;
    }

    private static void RemapFields(Component clone, Dictionary<object, object> map)
    {
        foreach (var field in CloneFields.GetOrAdd(clone.GetType(), FieldsOf))
        {
            var value = field.GetValue(clone);
            if (value == null)
                continue;
            var mapped = Remap(value, map, field.FieldType);
            if (!ReferenceEquals(mapped, value))
                field.SetValue(clone, mapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map, Type declared)
    {
        // A reference to something outside the template is not in the map and stays as it is.
        if (value is Node or Component)
            return map.TryGetValue(value, out var m) ? m : value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (var i = 0; i < copy.Length; i++)
            {
                var item = copy.GetValue(i);
                if (item != null)
                    copy.SetValue(Remap(item, map, item.GetType()), i);
            }

            return copy;
        }

        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && value is IList list)
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
                copy.Add(item == null ? null : Remap(item, map, item.GetType()));
            return copy;
        }

        // Strings, boxed values, dictionaries and other objects come back unchanged, so a
        // dictionary stays shared with the template unless OnCloned replaces it.
        return value;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // Private fields of a base class are not reported for a derived type, hence the walk with
        // DeclaredOnly. It stops before Component, whose own state ResetForClone handles.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly reference fields stay in, so a readonly list also gets its own copy.
                if (!f.IsInitOnly || !f.FieldType.IsValueType)
                    fields.Add(f);
            }
        }

        return [.. fields];
    }
}
