namespace Trevost.Bake;

/// <summary>The variables in force, newest first. A piece sees its caller's, which is how palettes and poses reach it.</summary>
public sealed class Scope
{
    public static readonly Scope Empty = new("", default, null);

    readonly string name;
    readonly Value value;
    readonly Scope? outer;

    Scope(string name, Value value, Scope? outer) => (this.name, this.value, this.outer) = (name, value, outer);

    public Scope With(string variable, Value newValue) => new(variable, newValue, this);

    /// <summary>Names must be interned: they are compared by reference.</summary>
    public Value? Find(string variable)
    {
        for (var scope = this; scope != null; scope = scope.outer)
        {
            if (ReferenceEquals(scope.name, variable)) return scope.value;
        }
        return null;
    }
}
