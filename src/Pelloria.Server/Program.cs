/*
 * Runs the demo seeding when asked, otherwise the web server.
 */
using Pelloria.Server;

if (args.Length > 0 && args[0] == "demo-seed")
    return await DemoSeed.RunAsync(args[1..]);

WebApplication app = ServerApp.Build(args);
await app.RunAsync();
return 0;
