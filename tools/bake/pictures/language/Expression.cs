namespace Trevost.Bake;

/// <summary>A compiled expression of a model file.</summary>
public delegate Value Expression(Scope scope);
