/*
 * Gathers the verbs under one root command and returns its exit code.
 */
using System.CommandLine;
using Quarrow.Tools;

var root = new RootCommand("Quarrow's tools: screenshots, benchmarks and content.");
foreach (var verb in Verbs.All)
{
    root.Subcommands.Add(verb);
}
return await root.Parse(args).InvokeAsync();
