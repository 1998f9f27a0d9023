using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.Tests.Support;

/// <summary>A world renderer that only writes "Draw" to a log when the frame is drawn.</summary>
public sealed class DrawProbe : Renderer2D
{
    public EventLog? Log { get; set; }

    public override void Draw(RenderContext context, in Affine2 toScreen) => Log?.Add("Draw");
}
