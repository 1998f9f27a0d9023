using Pelloria.Platform.Core;

namespace Pelloria.Platform.UI;

/// <summary>
/// Clips the object's children to its rectangle (axis-aligned on screen). The pointer only reaches
/// children inside the rectangle.
/// </summary>
public sealed class Mask : Component
{
}
