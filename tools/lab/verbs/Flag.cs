/*
 * Builds an option that yields the given fallback when the command line leaves it out.
 */
using System.CommandLine;

namespace Trevost.Lab;

/// <summary>Declares the verbs' options.</summary>
static class Flag
{
    public static Option<T> WithDefault<T>(string name, T fallback, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => fallback };
}
