/*
 * Finds the verbs by reflection, runs the one that the arguments name, and turns expected failures
 * into a short message and exit code 1.
 */
using System.CommandLine;
using Trevost.Lab;

// Each class that derives from Command is one verb.
var root = new RootCommand("The workshop: checks content, takes pictures and plays the game with no window.");
var verbs = typeof(Driver).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Command)) && !type.IsAbstract);
// Each verb needs a constructor without parameters; sorting by class name keeps their order
// steady.
foreach (var verb in verbs.OrderBy(type => type.Name)) root.Add((Command)Activator.CreateInstance(verb)!);

try
{
    // With the library's own handler off, exceptions reach the catch below.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception e) when (e is DriverException or FontMissingException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
