/*
 * Chooses a command by the shape of the arguments and turns the outcome into an exit code: 0 for
 * success or requested help, 1 for content mistakes, 2 for arguments that fit no command. A
 * failure with any other cause passes the filter of the catch and ends the process as an unhandled
 * exception.
 */
using Trevost.Bake;

const string Usage = """
    Turns content/ into artifacts/baked/. The build runs this by itself.

      (no arguments)                  bake whatever changed
      preview PREFIX FILE [ZOOM]      a sheet of the sprites whose names start so (several: a,b; * is a wildcard)
      sheets DIR                      contact sheets of every sprite, by family
      notices LIST DIR                the third-party notices of the shipped files that LIST names (the publish runs this)
    """;

try
{
    // Handled before the context is made, because finding the repository throws when run from
    // elsewhere.
    if (args is ["notices", var list, var into])
    {
        Notices.Write(Notices.ReadList(list), into);
        return 0;
    }

    var context = BakeContext.ForThisRepository();
    switch (args)
    {
        case []:
            Bakery.Run(context, Bakery.Steps);
            return 0;
        case ["preview", var prefixes, var file]:
            ContactSheet.Preview(context, prefixes, file, 1);
            return 0;
        // A zoom of "0" or "big" fails the guard and falls through to the usage text.
        case ["preview", var prefixes, var file, var text] when float.TryParse(text, out float zoom) && zoom > 0:
            ContactSheet.Preview(context, prefixes, file, zoom);
            return 0;
        case ["sheets", var folder] when !folder.StartsWith('-'):
            ContactSheet.WriteAll(context, folder);
            return 0;
        default:
            Console.WriteLine(Usage);
            return args.Contains("--help") ? 0 : 2;
    }
}
catch (Exception failure) when (BakeException.Within(failure) is [_, ..] problems)
{
    foreach (string problem in problems) Console.Error.WriteLine(problem);
    return 1;
}
