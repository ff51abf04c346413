/*
 * Builds typed objects by reflection from parsed YAML. Read picks a case by the wanted type, and
 * lists, dictionaries and records call back into it for their parts; a record is created first and
 * then filled through SetMembers. A reader with an index resolves "@" mentions from its origin.
 * The static one has neither and reads shared definitions, so their content cannot depend on the
 * node that mentions them.
 */
using System.Collections;

namespace Trevost.Engine;

/// <summary>Turns what content wrote into the value a member needs, looking for references from an origin.</summary>
sealed partial class ValueReader(Node? origin, NodeIndex? index)
{
    static readonly ValueReader outsideTrees = new(null, null);

    /// <summary>Reads a value that cannot refer to nodes.</summary>
    public static T Plain<T>(YamlValue value) => (T)Plain(value, typeof(T))!;
    public static object? Plain(YamlValue value, Type type) => outsideTrees.Read(value, type);

    public void SetMembers(object owner, YamlMap members)
    {
        foreach (var (key, value) in members.Entries)
        {
            ContentCheck.Attempt(() =>
            {
                var member = AuthoredMember.Named(owner.GetType(), key);
                try
                {
                    member.Set(owner, Read(value, member.Type));
                }
                catch (Exception e) when (e is ArgumentException or FormatException or InvalidOperationException)
                {
                    throw value.Problem($"{key.Text}: {e.Message}");
                }
            });
        }
    }

    public object? Read(YamlValue value, Type type)
    {
        if (type == typeof(YamlValue)) return value;
        if (Sequences.ItemType(type) is { } itemType) return ReadSequence(value, type, itemType);
        if (type.IsAssignableTo(typeof(SignalBase))) return ReadSignal(value, type);
        // Lists are dealt with above, so "~" gives them no items rather than null. Here it gives 0
        // for an int, and null for an int? or a class.
        if (value.IsNone) return type.IsValueType ? Activator.CreateInstance(type) : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ReadSimple(value, type) is { } simple) return simple;
        if (type.IsAssignableTo(typeof(SceneObject))) return ReadReference(value, type);
        if (IsGeneric(type, typeof(OnDemand<>))) return Activator.CreateInstance(type, Definitions.Resolve(value).Name);
        if (IsGeneric(type, typeof(Dictionary<,>))) return ReadDictionary(value.AsMap(), type);
        if (!type.IsDefined(typeof(SharedAttribute), inherit: true)) return ReadRecord(value, type);
        // Written in place, a shared type is built afresh at each mention; only a named definition
        // goes through Assets.Shared.
        if (value is not YamlText) return outsideTrees.ReadRecord(Inherited(value.AsMap()), type);

        var definition = Definitions.Resolve(value);
        return Assets.Shared(definition, type, () => outsideTrees.ReadRecord(Inherited(definition.Value.AsMap()), type));
    }

    object ReadSequence(YamlValue value, Type type, Type itemType) =>
        Sequences.Make(type, [.. value.AsItems().SelectMany(item => ReadMany(item, itemType))]);

    /// <summary>An item of a list may stand for several: "name-*" for numbered sprites, "@name*" for repeated nodes.</summary>
    IEnumerable<object?> ReadMany(YamlValue item, Type type)
    {
        // Kept as an item, so [a, ~, b] stays three long.
        if (item.IsNone) return [null];
        if (type.IsAssignableTo(typeof(SceneObject))) return ReadReferences(item, type);
        // "walk-*" is passed on as "walk".
        if (type == typeof(Sprite) && item.AsText().EndsWith("-*")) return Frames(item.AsText()[..^2], item);
        return [Read(item, type)];
    }

    SceneObject ReadReference(YamlValue value, Type type) =>
        ReadReferences(value, type) is [var one] ? one : throw value.Problem("only one node fits here");

    /// <summary>
    /// One node that lacks the wanted type fails the whole mention instead of being left out.
    /// </summary>
    List<SceneObject> ReadReferences(YamlValue value, Type type)
    {
        string text = value.AsText();
        var nodes = text.StartsWith('@') ? Resolve(text, value) : [Assets.Template(Definitions.Resolve(value))];
        return nodes.ConvertAll(node =>
            NodeIndex.View(node, type) ?? throw value.Problem($"{node.Path} has no {type.Name}; add one"));
    }

    /// <summary>
    /// The origin is used only with an index, so a reader given an index must have an origin too.
    /// </summary>
    List<Node> Resolve(string reference, YamlValue mention) =>
        index?.Resolve(origin!, reference, mention) ?? throw mention.Problem("a shared definition cannot refer to a node");

    IDictionary ReadDictionary(YamlMap map, Type type)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        // An entry set to "~" is left out, so its key is absent rather than mapped to null.
        foreach (var (key, value) in map.Entries.Where(entry => !entry.Value.IsNone))
        {
            ContentCheck.Attempt(() => dictionary[Read(key, keyType)!] = Read(value, valueType));
        }
        return dictionary;
    }

    /// <summary>A plain class or struct, from a map of its members or a list of them in the order they are declared.</summary>
    object ReadRecord(YamlValue value, Type type)
    {
        if (type.IsAbstract || (!type.IsValueType && type.GetConstructor([]) is null))
        {
            throw value.Problem($"a {type.Name} cannot be written in content; leave this out");
        }

        var members = AuthoredMember.Of(type);
        // For members X and Y, [4, 5] becomes { X: 4, Y: 5 }, and [4] leaves Y as it was on
        // creation. A type with a shorthand keeps its list whole for Spell.
        if (value is YamlList list && !type.IsDefined(typeof(ShorthandAttribute), inherit: true))
        {
            if (list.Items.Count > members.Length) throw value.Problem($"a {type.Name} has only {members.Length} members");

            var named = list.Items.Select((item, i) => (new YamlText(item.Place, members[i].Name), item));
            value = new YamlMap(list.Place, [.. named]);
        }

        // Held as object, a struct stays in one box, so the members set through it are not lost on
        // a copy.
        object record = Activator.CreateInstance(type)!;
        SetMembers(record, AuthoredMember.Spell(type, value));
        return record;
    }

    static YamlMap Inherited(YamlMap map, int depth = 0)
    {
        if (map["from"] is not { } from) return map;

        // Depth grows by one at each step up the chain, and the check has to come before the
        // recursion, which a circle would never end.
        Definitions.RefuseCircle(from, depth);

        var own = new YamlMap(map.Place, [.. map.Entries.Where(entry => entry.Key.Text != "from")]);
        // { from: base, hp: 5 } on a base of { hp: 3, speed: 2 } gives { hp: 5, speed: 2 }.
        return Inherited(Definitions.Resolve(from).Value.AsMap(), depth + 1).MergedWith(own);
    }

    static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
