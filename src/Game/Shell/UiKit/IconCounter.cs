using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.UiKit;

/// <summary>An icon with a number beside it (coins, lives, stars); screens rewrite <see cref="Count"/>.</summary>
public sealed record IconCounter(Image Icon, Label Count);
