using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// A texture on the GPU, kept in <see cref="Graphics.Texture.BackendHandle"/>, the raster
/// generation it was made for, whether it has mipmaps, and the frame it was last drawn in (a texture still on screen is
/// never let go).
/// </summary>
internal sealed class GpuTexture(Texture2D handle, int generation, bool mipped)
{
    /// <summary>Whether the texture has its mipmaps (and is sampled trilinearly).</summary>
    public bool Mipped { get; } = mipped;

    public Texture2D Handle { get; } = handle;

    public int Generation { get; } = generation;

    public int LastDrawn { get; set; }

    /// <summary>Frames the texture was drawn at less than half its size, and the last of them.</summary>
    public int FramesDrawnSmall { get; set; }

    public int LastDrawnSmall { get; set; } = -1;
}
