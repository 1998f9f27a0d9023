namespace Pelloria.Game.Tests.Testing;

/// <summary>Marks a test that provokes the game's error log on purpose (a broken file, a missing level).</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ExpectsLoggedErrorsAttribute : Attribute;
