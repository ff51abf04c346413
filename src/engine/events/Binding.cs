using System.Reflection;

namespace Trevost.Engine;

/// <summary>A call that content attached to a signal of a node. Without a target, one is looked for at each call.</summary>
sealed record Binding(
    Node Origin, SceneObject? Target, Type TargetType, MethodInfo Method, object?[] Arguments, bool CarriesValue)
{
    public void Call(object? value)
    {
        var target = Method.IsStatic ? null : Target ?? FindTarget();
        if (Method.IsStatic || target != null)
        {
            NamedMethod.Call(Method, target, CarriesValue ? [value, .. Arguments[1..]] : Arguments);
        }
        else if (Target is null)
        {
            Log.Error($"{Origin.Source}: the scene has no {TargetType.Name} to call {Method.Name} on");
        }
    }

    /// <summary>An ancestor's component of the class, else the class's <c>instance</c>, else the scene's first.</summary>
    SceneObject? FindTarget()
    {
        for (var node = Origin; node is not null; node = node.Parent)
        {
            if (node.Get(TargetType) is { } above) return above;
        }

        var single = TargetType.GetField("instance", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as Component;
        return single != null ? single : World.FindAll<Component>(includeHidden: true).Find(TargetType.IsInstanceOfType);
    }
}
