using Quarrow.Desktop;

var root = CommandLine.Build(Desktop.Run);
var parsed = root.Parse(args);
if (parsed.Errors.Count > 0)
{
    // One line the player can act on, rather than the whole help page.
    Console.Error.WriteLine($"quarrow: {parsed.Errors[0].Message} (see --help)");
    return 2;
}
return parsed.Invoke();
