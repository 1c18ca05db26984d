/*
 * Runs the API host until shutdown; refused arguments exit with 2.
 */
using Quarrow.Server;

var app = ServerHost.Build(args);
if (app is null)
{
    return 2;
}
await app.RunAsync();
return 0;
