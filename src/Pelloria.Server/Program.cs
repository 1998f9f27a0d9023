using Pelloria.Server;

if (args.Length > 0 && args[0] == "demo-seed")
    return DemoSeed.Run(args[1..]);

WebApplication app = ServerApp.Build(args);
app.Run();
return 0;
