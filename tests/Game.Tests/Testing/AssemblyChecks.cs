using Pelloria.Game.Tests.Testing;

[assembly: FailOnLoggedError]
