/*
 * Clones a node tree together with the authored members of its components. CopyUnder first creates
 * all nodes and components and records each original with its copy, then copies members, so that a
 * reference can be redirected wherever in the tree it points. Member copying runs through
 * delegates compiled once per type, which call back into CopyValue for values that may need their
 * own copy. Copiers and type decisions are kept in static collections without locks, so copying
 * belongs on one thread.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Trevost.Engine;

/// <summary>Copies a tree's authored members. References inside the tree point into the copy; the others stay.</summary>
sealed class TreeCopier
{
    /// <summary>Plain objects nested deeper than this are taken to form a circle, and are shared.</summary>
    const int DeepestRecord = 6;

    static readonly Stack<TreeCopier> spare = [];
    static readonly Dictionary<Type, bool> sharedTypes = [];
    static readonly Dictionary<Type, Action<TreeCopier, object, object, int>> copiers = [];

    readonly Dictionary<SceneObject, SceneObject> copies = [];
    readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is in the tree, but not active yet.</summary>
    public static Node CopyUnder(Node original, Node? parent)
    {
        // Each running copy has a copier to itself, so a copy started while another runs does not
        // mix up the maps. If copying throws, the half-filled copier is dropped instead of going
        // back to the stack.
        var copier = spare.TryPop(out var idle) ? idle : new TreeCopier();
        var root = copier.CopyNodes(original, null);
        foreach (var (from, to) in copier.components) copier.CopyMembers(from, to, 0);

        // The copier is emptied and returned before the root enters the scene, so a copy started
        // from there can already reuse it.
        copier.copies.Clear();
        copier.components.Clear();
        spare.Push(copier);
        root.EnterScene(parent);
        return root;
    }

    Node CopyNodes(Node original, Node? parent)
    {
        var copy = new Node(original.Name, parent, isLoose: true)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            Source = original.Source,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copy.SetActive(original.ActiveSelf);
        copies[original] = copy;

        for (int i = 0; i < original.Components.Count; i++)
        {
            var component = original.Components[i];
            components.Add((component, copy.Attach(component.Kind)));
            copies[component] = components[^1].Copy;
        }
        for (int i = 0; i < original.ChildCount; i++) CopyNodes(original.Children[i], copy);
        return copy;
    }

    /// <summary>
    /// Both objects must have the same runtime type, because the compiled delegate casts them both
    /// to the type of the first.
    /// </summary>
    void CopyMembers(object from, object to, int depth)
    {
        if (!copiers.TryGetValue(from.GetType(), out var copy)) copiers[from.GetType()] = copy = CopierFor(from.GetType());
        copy(this, from, to, depth);
    }

    /// <summary>Every shot copies templates, so each class gets compiled assignments; reflection would box each value.</summary>
    static Action<TreeCopier, object, object, int> CopierFor(Type type)
    {
        var (copier, depth) = (Expression.Parameter(typeof(TreeCopier)), Expression.Parameter(typeof(int)));
        var (from, to) = (Expression.Parameter(typeof(object)), Expression.Parameter(typeof(object)));
        // Unbox yields a reference into the box, so assignments change the boxed struct itself;
        // Convert would change a temporary copy.
        Expression MemberOf(Expression owner, AuthoredMember member) =>
            Expression.MakeMemberAccess(
                type.IsValueType ? Expression.Unbox(owner, type) : Expression.Convert(owner, type), member.Info);

        // Listeners that code has attached belong to the original alone.
        var members = AuthoredMember.Of(type).Where(member => member.IsCopied && !member.Type.IsSubclassOf(typeof(Delegate)));
        var assignments = members.Select(member =>
        {
            var value = MemberOf(from, member);
            // Direct assignment is decided once, from the declared type, so that type must be
            // sealed: a field of an open class could hold a subclass that needs its own copy.
            // Structs count as sealed, so an int is assigned without boxing.
            if (!(member.Type.IsSealed && IsShared(member.Type)) && !member.Info.IsDefined(typeof(SharedAttribute), false))
            {
                var copied = Expression.Call(copier, nameof(CopyValue), null, Expression.Convert(value, typeof(object)), depth);
                value = Expression.Convert(copied, member.Type);
            }
            return Expression.Assign(MemberOf(to, member), value);
        });
        var body = Expression.Block(assignments);
        return Expression.Lambda<Action<TreeCopier, object, object, int>>(body, copier, from, to, depth).Compile();
    }

    object? CopyValue(object? value, int depth)
    {
        if (value is null || IsShared(value.GetType())) return value;

        // The order matters: arrays are also lists, and lists are also enumerable. Other
        // collections get a new container around the same items.
        return value switch
        {
            SceneObject reference => Redirect(reference),
            SignalBase signal => CopySignal(signal),
            Array { Length: 0 } empty => empty,
            Array array => CopyItems((Array)array.Clone(), depth),
            IList list => CopyItems((IList)Activator.CreateInstance(list.GetType(), list)!, depth),
            IEnumerable => Activator.CreateInstance(value.GetType(), value),
            _ => CopyRecord(value, depth),
        };
    }

    SceneObject Redirect(SceneObject reference) => copies.GetValueOrDefault(reference, reference);

    /// <summary>
    /// Expects a list that is already a fresh shallow copy, as it replaces the items in place.
    /// Items of a shared type can stay as they are.
    /// </summary>
    IList CopyItems(IList items, int depth)
    {
        if (IsShared(Sequences.ItemType(items.GetType())!)) return items;

        for (int i = 0; i < items.Count; i++) items[i] = CopyValue(items[i], depth);
        return items;
    }

    object CopyRecord(object record, int depth)
    {
        // A component's own records have depth 0, so six nested levels are copied and the seventh
        // is shared. Lists in between do not add to the depth.
        if (depth >= DeepestRecord) return record;

        // Reading a struct member has boxed a copy already.
        object copy = record.GetType().IsValueType ? record : Activator.CreateInstance(record.GetType())!;
        CopyMembers(record, copy, depth + 1);
        return copy;
    }

    SignalBase CopySignal(SignalBase signal)
    {
        var copy = (SignalBase)Activator.CreateInstance(signal.GetType())!;
        foreach (var binding in signal.Bindings)
        {
            // Bindings to nodes and components of the tree must act on the copy. The target is
            // null for a handler given as "Class.Method", and arguments may hold references too,
            // so they go through CopyValue.
            copy.Bindings.Add(binding with
            {
                Origin = (Node)Redirect(binding.Origin),
                Target = binding.Target is null ? null : Redirect(binding.Target),
                Arguments = (object?[])CopyValue(binding.Arguments, 0)!,
            });
        }
        return copy;
    }

    /// <summary>Whether a value of the type holds nothing that a copy needs its own of.</summary>
    static bool IsShared(Type type)
    {
        if (!sharedTypes.TryGetValue(type, out bool isShared)) sharedTypes[type] = isShared = !NeedsOwnCopy(type);
        return isShared;
    }

    static bool NeedsOwnCopy(Type type)
    {
        // Copying a struct already duplicates its plain parts; only a member of a reference type
        // other than string makes more work necessary.
        if (type.IsValueType) return AuthoredMember.Of(type).Any(part => !part.Type.IsValueType && part.Type != typeof(string));
        if (type == typeof(string) || type == typeof(Sprite) || type == typeof(SoundClip)) return false;
        if (type.IsDefined(typeof(SharedAttribute), inherit: true)) return false;

        // A class without a public parameterless constructor is shared, since CopyRecord could not
        // create it. Abstract types and interfaces count as needing a copy, so that lists of them
        // are checked item by item.
        return type.IsAssignableTo(typeof(SceneObject)) || type.IsArray || type.IsAbstract || type.GetConstructor([]) is not null;
    }
}
