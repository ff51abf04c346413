/*
 * Drives one property through a getter and a setter. Load must come before Show, as it fetches the
 * keys and takes hold of the property; Release and Rewind end the hold. Keys are read once per
 * track, skin and facing and shared through the clip, while the saved values belong to the
 * channel.
 */
namespace Trevost.Engine;

/// <summary>A channel of one type of value. Without a way to blend, the value switches at each key.</summary>
class Channel<T>(Func<T> get, Action<T> set, Func<T, T, float, T>? blend = null, Type? writtenType = null) : Channel
{
    readonly T original = get();
    (float Time, T Value)[] keys = [];
    Easing easing;
    T before = default!;

    public override void Load(AnimationClip clip, string track, string skin, string facing)
    {
        if (!clip.ReadKeys.TryGetValue((track, skin, facing), out object? read))
        {
            clip.ReadKeys[(track, skin, facing)] = read = ReadKeys(clip, clip.tracks[track], skin, facing);
        }
        (keys, easing) = (((float, T)[])read, clip.ease);
        // A property already held shows a clip's value, which must not be saved as its own.
        if (!IsHeld) before = get();
        IsHeld = true;
    }

    public override void Show(float time)
    {
        int after = 0;
        while (after < keys.Length && keys[after].Time <= time + Maths.Tiny) after++;
        if (after == 0)
        {
            // Before the first key a blending channel shows that key's value, while a switching
            // one leaves the property alone.
            if (blend is not null && keys.Length > 0) set(keys[0].Value);
            return;
        }

        var (from, value) = keys[after - 1];
        // With linear easing, keys of 0 at 0 s and 10 at 2 s give 2.5 at 0.5 s. After the last key
        // its value stays.
        bool blends = blend is not null && after < keys.Length;
        set(blends ? blend!(value, keys[after].Value, easing.Apply(Maths.InverseLerp(from, keys[after].Time, time))) : value);
    }

    public override void Release(bool keep)
    {
        if (IsHeld && !keep) set(before);
        IsHeld = false;
    }

    public override void Rewind()
    {
        IsHeld = false;
        set(original);
    }

    /// <summary>The values that one written value stands for.</summary>
    protected virtual IEnumerable<T> ReadValues(YamlValue value, string skin, string facing) =>
        [(T)ValueReader.Plain(value, writtenType ?? typeof(T))!];

    (float, T)[] ReadKeys(AnimationClip clip, YamlValue written, string skin, string facing)
    {
        if (written is YamlMap timed)
        {
            var pairs = timed.Entries.Select(key =>
                (Time: clip.TimeOf(key.Key.Text, key.Key), ReadValues(key.Value, skin, facing).First()));
            return [.. pairs.OrderBy(key => key.Time)];
        }

        // A Vec2 written as [1, 2] is one value, not two keys; a list of such pairs is several.
        bool isOneVector = typeof(T) == typeof(Vec2) && written is YamlList { Items: [YamlText, ..] };
        var items = isOneVector || written is YamlText ? [written] : written.AsItems();
        var values = items.SelectMany(item => ReadValues(item, skin, facing)).ToList();
        // Four switching values over 1 second start at 0, 0.25, 0.5 and 0.75, so the last is seen
        // as long as the others. Four blending ones lie at 0, 1/3, 2/3 and 1, to end on the last.
        // Max avoids dividing by zero for a single value.
        int intervals = Math.Max(1, blend is null ? values.Count : values.Count - 1);
        return [.. values.Select((value, i) => (clip.length * i / intervals, value))];
    }
}
