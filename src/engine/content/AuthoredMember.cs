/*
 * Reflects over a type once and caches the members that may be set from content. Of builds that
 * list, Named looks a key up in it, and Spell uses Named to rewrite a content value as a map with
 * exact member names. Get and Set then reach the field or property behind a member.
 */
using System.Reflection;

namespace Trevost.Engine;

/// <summary>A field or property that content sets and copies carry.</summary>
sealed class AuthoredMember
{
    static readonly Dictionary<Type, AuthoredMember[]> byType = [];
    static readonly NullabilityInfoContext nullability = new();

    readonly FieldInfo? fieldInfo;
    readonly PropertyInfo? propertyInfo;
    readonly string? alias;
    bool? isRequired;

    AuthoredMember(MemberInfo member)
    {
        fieldInfo = member as FieldInfo;
        propertyInfo = member as PropertyInfo;
        alias = member.GetCustomAttribute<ContentNameAttribute>()?.Name;
        Name = member.Name;
        Type = fieldInfo?.FieldType ?? propertyInfo!.PropertyType;
        // The attribute can be taken as present because Of lets in only properties that bear it. A
        // property without a getter cannot be copied.
        IsCopied = propertyInfo is null || (propertyInfo.CanRead && propertyInfo.GetCustomAttribute<AuthoredAttribute>()!.Copied);
    }

    public MemberInfo Info => (MemberInfo?)fieldInfo ?? propertyInfo!;
    public string Name { get; }
    public Type Type { get; }
    public bool IsCopied { get; }
    public bool IsField => fieldInfo is not null;

    /// <summary>A field that refers to a node, component, sprite or sound and is not declared nullable.</summary>
    public bool IsRequired => isRequired ??=
        fieldInfo is not null
        && (Type.IsSubclassOf(typeof(SceneObject)) || Type == typeof(Sprite) || Type == typeof(SoundClip))
        && nullability.Create(fieldInfo).WriteState == NullabilityState.NotNull;

    public static AuthoredMember[] Of(Type type)
    {
        if (byType.TryGetValue(type, out var members)) return members;

        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        IEnumerable<MemberInfo> fields = type.GetFields(Public)
            .Where(f => !f.IsInitOnly && !f.IsDefined(typeof(RunTimeAttribute)));
        // Attribute.IsDefined also finds the attribute on the base property of an override, which
        // the property's own IsDefined would not.
        var properties = type.GetProperties(Public).Where(p => p.CanWrite && Attribute.IsDefined(p, typeof(AuthoredAttribute)));
        return byType[type] = [.. fields.Concat(properties).Select(member => new AuthoredMember(member))];
    }

    public static AuthoredMember Named(Type type, YamlText key)
    {
        var members = Of(type);
        // An exact name or alias wins over one that differs in case, so members such as "Size" and
        // "size" stay distinct.
        return Array.Find(members, member => member.Name == key.Text || member.alias == key.Text)
            ?? Array.Find(members, member => member.Name.Equals(key.Text, StringComparison.OrdinalIgnoreCase))
            ?? Array.Find(members, member => key.Text.Equals(member.alias, StringComparison.OrdinalIgnoreCase))
            ?? throw key.Problem(
                $"{type.Name} has no \"{key.Text}\"; {ContentException.Suggest(key.Text, members.Select(each => each.Name))}");
    }

    /// <summary>Gives a bare value the form of a map, and every key its member's exact name, so that overrides line up.</summary>
    public static YamlMap Spell(Type type, YamlValue value)
    {
        // A bare empty value goes on to AsMap, while a quoted empty text is handed to the
        // shorthand member.
        if (value is not (YamlMap or YamlText { Text: "", IsQuoted: false }))
        {
            // For SoundSource, whose shorthand is Clip, a bare text becomes a map with that text
            // under "Clip".
            string member = type.GetCustomAttribute<ShorthandAttribute>()?.Member
                ?? throw value.Problem($"{type.Name} takes a map here, like {{ name: value }}");
            return YamlMap.Of(new YamlText(value.Place, member), value);
        }

        var entries = new List<(YamlText, YamlValue)>();
        foreach (var (key, item) in value.AsMap().Entries)
        {
            // Each key is tried by itself, so an unknown one is logged and left out while the
            // others are kept.
            ContentCheck.Attempt(() => entries.Add((key with { Text = Named(type, key).Name }, item)));
        }
        return new YamlMap(value.Place, entries);
    }

    public object? Get(object owner) => fieldInfo is not null ? fieldInfo.GetValue(owner) : propertyInfo!.GetValue(owner);

    public void Set(object owner, object? value)
    {
        // Reflection would wrap a property setter's exception; unwrapped, a ContentException can
        // still be caught by ContentCheck.Attempt.
        if (fieldInfo is not null) fieldInfo.SetValue(owner, value);
        else propertyInfo!.SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
