namespace Pelloria.Game.Levels;

/// <summary>A tile on a layer that does not list its name, such as light_tile drawn on the waffle layer; it reads as nothing there.</summary>
public readonly record struct IgnoredTile(string layer, int cell, string name);
